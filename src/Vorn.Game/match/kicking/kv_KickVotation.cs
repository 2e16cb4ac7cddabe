/*
 * Runs a vote as messages: RequestKick and SendVote only send, and OnNetworkReceived turns what
 * arrives into VoteStart, OnVote and EndVotation, so each client's counts follow from the same
 * messages. On the master, CountVotes looks at these counts in each frame and sends one verdict,
 * which closes the vote through EndVotation. TargetPlayer is the state they share: while it is
 * null no vote is open, and ballots and verdicts are dropped.
 */
namespace Vorn;

/// <summary>Lets the room vote a player out. Every client counts along, and the master decides.</summary>
public sealed class kv_KickVotation : kv_Behaviour
{
    private const int FewestPlayers = 3;

    private static kv_KickVotation? instance;

    public Key YesKey = Key.F1;
    public Key NoKey = Key.F2;

    /// <summary>Seconds after which a vote without a majority fails.</summary>
    public float VoteTime = 30;

    // Who was in the room when the vote began, and has not voted yet.
    private readonly HashSet<NetPlayer> undecided = [];
    private NetPlayer? TargetPlayer;
    private int AllVoters;
    private bool Voted;
    private bool isVerdictSent;
    private float deadline;

    public enum CallType
    {
        VoteStart,
        Vote,
        VoteEnd,
    }

    public static kv_KickVotation? Instance => Scenes.Find(ref instance);

    public bool IsOpen => TargetPlayer is not null;

    public int YesCount { get; private set; }

    public int NoCount { get; private set; }

    private kv_KickVotationUI? UI => Scenes.Find(ref field);

    public void RequestKick(NetPlayer? player)
    {
        if (IsOpen || player is null)
            return;

        if (kv_Network.PlayerList.Length < FewestPlayers)
            Log.Info("there are not enough players.");
        else if (player.IsLocal)
            Log.Info("You can not send a vote for yourself.");
        else
            Send(CallType.VoteStart, new() { ["player"] = player, ["by"] = LocalPlayer });
    }

    public void SendVote(bool yes)
    {
        Voted = true;
        Send(CallType.Vote, new() { ["vote"] = yes });
        UI?.OnSendLocalVote(yes);
    }

    public void ResetVotation() => (YesCount, NoCount, Voted, isVerdictSent) = (0, 0, false, false);

    public override void OnUpdate()
    {
        if (TargetPlayer is not { } target)
            return;

        // Comes before the early return below, because a master who has voted, or is himself the
        // target, must still count.
        if (kv_Network.IsMasterClient && !isVerdictSent)
            CountVotes(target);
        if (target.IsLocal || Voted || kv_GameData.isChatting)
            return;

        if (Input.Pressed(YesKey))
            SendVote(true);
        else if (Input.Pressed(NoKey))
            SendVote(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_Network.AddNetworkCallback(PropertiesKeys.VoteEvent, OnNetworkReceived);
        kv_NetCallbacks.PlayerLeftRoom += OnPlayerLeft;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_Network.RemoveNetworkCallback(OnNetworkReceived);
        kv_NetCallbacks.PlayerLeftRoom -= OnPlayerLeft;
    }

    private static void Send(CallType type, PropertyTable data)
    {
        data["type"] = type;
        kv_Vorn.Network.SendNetworkCall(PropertiesKeys.VoteEvent, data);
    }

    private void OnNetworkReceived(PropertyTable data, NetPlayer sender)
    {
        if (!data.TryGet("type", out CallType type))
            return;

        if (type == CallType.VoteStart && !IsOpen && data.TryGet<NetPlayer>("player", out var target))
            VoteStart(target, sender);
        else if (type == CallType.Vote && IsOpen && data.TryGet("vote", out bool yes))
            OnVote(sender, yes);
        else if (type == CallType.VoteEnd && IsOpen && sender.IsMasterClient && data.TryGet("kick", out bool kick))
            EndVotation(kick);
        else if (type == CallType.VoteEnd && !sender.IsMasterClient)
            Ignored.From(sender, "a vote's end", "only the master counts the votes");
    }

    private void VoteStart(NetPlayer target, NetPlayer requester)
    {
        if (kv_Network.PlayerList.Length < FewestPlayers || !kv_Network.PlayerList.Contains(target))
            return;

        ResetVotation();
        TargetPlayer = target;
        // EndVotation left the set empty, so this fills it with just the players present now,
        // without the target; whoever joins later is not in it and has no vote.
        undecided.UnionWith(kv_Network.PlayerList.Where(player => player != target));
        // Stays fixed for the whole vote: a voter who leaves still counts towards the majority
        // that is needed.
        AllVoters = undecided.Count;
        deadline = Time.Now + VoteTime;
        UI?.OpenVotatation(target, requester);
    }

    private void OnVote(NetPlayer voter, bool yes)
    {
        // The removal is also the test of the right to vote: a second vote, the target's own or a
        // latecomer's finds nothing to remove and is dropped.
        if (!undecided.Remove(voter))
            return;

        if (yes)
            YesCount++;
        else
            NoCount++;
        UI?.OnReceiveVote(YesCount, NoCount);
    }

    private void CountVotes(NetPlayer target)
    {
        // Five players give 4 voters and a half of 2, so 3 yes votes kick. Two no votes leave at
        // most 2 yes and fail it early; 1 yes with 3 undecided keeps it open until the deadline.
        int half = AllVoters / 2;
        bool kick = YesCount > half;
        if (!kick && YesCount + undecided.Count > half && Time.Now < deadline)
            return;

        // The vote stays open here until the verdict arrives, so without this mark each frame
        // until then would send another.
        isVerdictSent = true;
        Send(CallType.VoteEnd, new() { ["kick"] = kick });
        if (kick)
            kv_Network.KickPlayer(target);
    }

    private void EndVotation(bool kicked)
    {
        (TargetPlayer, Voted) = (null, true);
        undecided.Clear();
        UI?.OnFinish(kicked);
    }

    private void OnPlayerLeft(NetPlayer player)
    {
        undecided.Remove(player);
        // A target who leaves ends the vote without the master's message; a verdict that comes
        // afterwards finds no open vote.
        if (player == TargetPlayer)
            EndVotation(true);
    }
}
