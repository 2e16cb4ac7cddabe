/*
 * Runs capture the flag over two kv_FlagPoint objects. Initialize registers for network messages
 * only when this mode is being played, and LateUpdate then lets both flags look for captures.
 * Incoming messages pass through OnNetworkMessage, which handles a full sync itself and sends the
 * rest to OnFlagCommand and, for state changes, OnFlagStateChanged. A flag changes there only if
 * the sender has the right to do it: the master, the carrier, or the player taking it.
 */
namespace Vorn;

/// <summary>Each team scores by bringing the other's flag to its own, while that is at home.</summary>
public sealed class kv_CaptureOfFlag : TeamGoalMode
{
    private static kv_CaptureOfFlag? instance;

    /// <summary>Metres between the two flags at which the carried one is captured.</summary>
    public float captureAreaRange = 3;

    /// <summary>Whether a carried flag sways with its carrier's body.</summary>
    public bool moveFlagWithCarrierMotion = true;

    // These three are given on the client of the player who did it.
    public Signal onPickUp = new();
    public Signal onCapture = new();
    public Signal onRecover = new();

    /// <summary>What the map shows only in this mode.</summary>
    public SceneObject Content;

    public kv_FlagPoint Team1Flag;
    public kv_FlagPoint Team2Flag;

    /// <summary>
    /// Decided in Initialize. LateUpdate and OnDisabled rely on it to leave the flags and the
    /// callback alone in other modes.
    /// </summary>
    private bool isActive;

    public static kv_CaptureOfFlag? Instance => Scenes.Find(ref instance);

    public static Team GetOppositeTeam(Team team) => team == Team.Team1 ? Team.Team2 : Team.Team1;

    /// <summary>
    /// Any value other than Team1 gives the second flag, so a team read from a message always leads
    /// to one of the two.
    /// </summary>
    public kv_FlagPoint GetFlag(Team team) => team == Team.Team1 ? Team1Flag : Team2Flag;

    public override void Initialize()
    {
        isActive = IsThisModeActive(GameMode.CTF);
        Content.SetActive(isActive);
        if (!isActive)
        {
            kv_UIReferences.SafeUIInvoke(() => kv_CaptureOfFlagUI.Instance?.Hide());
            return;
        }

        kv_Network.AddNetworkCallback(PropertiesKeys.CaptureOfFlagMode, OnNetworkMessage);

        // Nobody else will come to an offline room.
        int required = kv_Network.OfflineMode ? 1 : MatchRules.Current?.RequiredPlayersToStart ?? 1;
        // One player is enough offline, and also when there are no match rules to give a number.
        kv_GameManager.Instance?.WaitForPlayers(required);
        kv_UIReferences.SafeUIInvoke(() => kv_CaptureOfFlagUI.Instance?.ShowUp());
        kv_UIReferences.SafeUIInvoke(ShowScores);
    }

    public override void OnOtherPlayerEnter(NetPlayer newPlayer)
    {
        // Only the master answers, so the newcomer gets one account of the flags and not one from
        // each player.
        if (!kv_Network.IsMasterClient)
            return;

        // Both flags share this table, kept apart by the prefixes "f1" and "f2"; SyncFlags must
        // read with the same ones.
        var data = new PropertyTable { ["cmd"] = FlagCommand.Sync };
        Team1Flag.WriteState(data, "f1");
        Team2Flag.WriteState(data, "f2");
        kv_Network.Instance?.SendDataOverNetworkToPlayer(PropertiesKeys.CaptureOfFlagMode, data, newPlayer);
    }

    protected override void ShowScores(int team1, int team2) => kv_CaptureOfFlagUI.Instance?.SetScores(team1, team2);

    protected override void OnRoundReset()
    {
        base.OnRoundReset();
        Team1Flag.SetFlagToOrigin();
        Team2Flag.SetFlagToOrigin();
    }

    protected override void LateUpdate()
    {
        if (!isActive)
            return;

        Team1Flag.HandleFlagCapture();
        Team2Flag.HandleFlagCapture();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Matches Initialize, which registers the callback only in this mode.
        if (isActive)
            kv_Network.RemoveNetworkCallback(OnNetworkMessage);
    }

    private static void OnFlagStateChanged(kv_FlagPoint flag, PropertyTable data, NetPlayer sender)
    {
        if (!data.TryGet("state", out kv_FlagPoint.FlagState state) || !data.TryGet<NetPlayer>("player", out var actor))
            return;

        // A message without a view reads as -1, and the pickup test below gets that value.
        int view = data.Get("viewID", -1);
        // Going home is sent by the master in another player's name, so the actor isn't compared
        // with the sender; pickup and capture demand that they match. If player 3 reports a
        // capture while player 5 carries the flag, IsCarriedBy fails and the message is ignored
        // with its rule. A state outside the enum matches no branch and changes nothing.
        if (state == kv_FlagPoint.FlagState.InHome && sender.IsMasterClient)
            flag.Recover(actor);
        else if (state == kv_FlagPoint.FlagState.PickUp && actor == sender && !Ignored.IsSomeoneElses(view, sender))
            flag.OnPickup(actor, view);
        else if (state == kv_FlagPoint.FlagState.Captured && actor == sender && flag.IsCarriedBy(sender))
            flag.OnCapture(actor);
        else if (Enum.IsDefined(state))
            Ignored.From(sender, $"the flag's change to {state}", RuleFor(state));
    }

    private static string RuleFor(kv_FlagPoint.FlagState state) =>
        state switch
        {
            kv_FlagPoint.FlagState.InHome => "only the master sends a flag home",
            kv_FlagPoint.FlagState.Captured => "only its carrier captures a flag, for himself",
            _ => "a player takes a flag for himself alone",
        };

    private void OnNetworkMessage(PropertyTable data, NetPlayer sender)
    {
        // A table without a command is dropped silently.
        if (!data.TryGet("cmd", out FlagCommand command))
            return;

        // Unknown numbers are sorted out first, so the later branches see only defined commands.
        // Sync comes before the team is read because it concerns both flags and needs none.
        if (!Enum.IsDefined(command))
            Log.Info($"Not defined command: {(int)command}");
        else if (command == FlagCommand.Sync && sender.IsMasterClient)
            SyncFlags(data);
        else if (command == FlagCommand.Sync)
            Ignored.From(sender, "the flags' states", "only the master sends them");
        else if (data.TryGet("team", out Team team))
            OnFlagCommand(command, GetFlag(team), data, sender);
    }

    private static void OnFlagCommand(FlagCommand command, kv_FlagPoint flag, PropertyTable data, NetPlayer sender)
    {
        // The guarded cases that act come first, and the two that report a sender are reached only
        // when those guards have failed.
        switch (command)
        {
            case FlagCommand.StateChange:
                OnFlagStateChanged(flag, data, sender);
                break;
            // The master can also drop a flag that someone else carries, but not one that nobody
            // holds.
            case FlagCommand.Drop when flag.IsCarriedBy(sender) || (sender.IsMasterClient && flag.IsCarried):
                flag.DropFlag(data);
                break;
            // A carried flag isn't returned, even for the master; it has to be dropped first.
            case FlagCommand.Return when sender.IsMasterClient && !flag.IsCarried:
                flag.SetFlagToOrigin();
                break;
            // Limited to other senders, so a master's drop for a flag no longer carried matches no
            // case and passes without a report.
            case FlagCommand.Drop when !sender.IsMasterClient:
                Ignored.From(sender, "a flag's drop", "only its carrier, or the master, drops a carried flag");
                break;
            case FlagCommand.Return when !sender.IsMasterClient:
                Ignored.From(sender, "a flag's return", "only the master returns a flag");
                break;
        }
    }

    /// <summary>
    /// Reached only for a message from the master, since it replaces the state of both flags
    /// without asking who carries them.
    /// </summary>
    private void SyncFlags(PropertyTable data)
    {
        Team1Flag.ReadState(data, "f1");
        Team2Flag.ReadState(data, "f2");
    }
}
