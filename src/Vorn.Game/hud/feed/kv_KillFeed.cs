/*
 * Turns kills, plain messages and highlighted messages into property tables, sends them, and turns
 * received tables back into lines for the feed's list. A table's kind number decides which keys it
 * must hold. Tables from the network pass MaySend first, which compares the names in them with the
 * sender, while local notices go straight to the parser. A table that lacks a value its kind needs
 * is logged and dropped.
 */
namespace Vorn;

/// <summary>Carries kills and notices to every client's feed.</summary>
public sealed class kv_KillFeed : kv_KillFeedBase
{
    private const string KindKey = "mt";
    private const string KillerKey = "killer";
    private const string KilledKey = "killed";
    private const string GunKey = "gunid";
    private const string TeamKey = "team";
    private const string HeadShotKey = "headshot";
    private const string MessageKey = "message";

    /// <summary>Whether kills are announced. The game mode's setting replaces it.</summary>
    public bool showKillFeed = true;

    public override void SendKillMessageEvent(FeedData feedData)
    {
        // The setting stops only kills, and only where they are sent: messages and highlights
        // still go out, and a kill that arrives from another client is still shown.
        if (!showKillFeed)
            return;

        // Both "gunid" and "headshot" are read by indexer below, so a missing key throws here at
        // the caller instead of sending a table that receivers would drop.
        var details = feedData.Data ?? throw new ArgumentException("A kill needs its details.", nameof(feedData));
        Send(
            new PropertyTable
            {
                [KillerKey] = feedData.LeftText,
                [KilledKey] = feedData.RightText,
                [GunKey] = details[GunKey],
                [TeamKey] = (int)feedData.Team,
                [HeadShotKey] = details[HeadShotKey],
                [KindKey] = (int)KillFeedMessageType.WeaponKillEvent,
            }
        );
    }

    public override void SendMessageEvent(string message, bool localOnly = false)
    {
        // Receivers accept a sent message from a client other than the master only if it starts
        // with that client's nickname and a blank. From Ann, "Ann joined" passes and "Anna joined"
        // does not.
        var notice = new PropertyTable { [MessageKey] = message, [KindKey] = (int)KillFeedMessageType.Message };
        if (localOnly)
            OnMessageReceive(notice);
        else
            Send(notice);
    }

    /// <summary>
    /// The highlighted text travels under the killer key, and MaySend compares it with the sender's
    /// nickname. Anything but the caller's own nickname is refused by receivers, even when the
    /// master sends it.
    /// </summary>
    public override void SendTeamHighlightMessage(string teamHighlightMessage, string normalMessage, Team playerTeam) =>
        Send(
            new PropertyTable
            {
                [KillerKey] = teamHighlightMessage,
                [MessageKey] = normalMessage,
                [TeamKey] = (int)playerTeam,
                [KindKey] = (int)KillFeedMessageType.TeamHighlightMessage,
            }
        );

    /// <summary>
    /// Checks no sender. Local notices call it directly, and network ones reach it through the
    /// overload below.
    /// </summary>
    public override void OnMessageReceive(PropertyTable data)
    {
        if (!data.TryGet<int>(KindKey, out var kind))
        {
            Log.Warning("Dropped a kill-feed notice of no known kind.");
            return;
        }

        var line = (KillFeedMessageType)kind switch
        {
            KillFeedMessageType.WeaponKillEvent => ReadKill(data),
            KillFeedMessageType.TeamHighlightMessage => ReadHighlight(data),
            KillFeedMessageType.Message => ReadMessage(data),
            _ => null,
        };
        // An undefined kind such as 7 also yields null but gets no log line; the warning is for a
        // known kind whose reader found a value missing or of another type. With no list in the
        // scene, a good line is dropped silently.
        if (line is not null)
            kv_KillFeedUIBase.Instance?.SetKillFeed(line);
        else if (Enum.IsDefined((KillFeedMessageType)kind))
            Log.Warning($"Dropped a kill-feed notice of kind {(KillFeedMessageType)kind} without all its values.");
    }

    public override void OnMessageReceive(PropertyTable data, NetPlayer sender)
    {
        if (MaySend(data, sender))
            OnMessageReceive(data);
        else
            Ignored.From(sender, "a kill-feed notice", "it names players that the sender may not speak for");
    }

    /// <summary>
    /// The join notice begins with the nickname and a blank, as MaySend demands. It goes through
    /// SafeUIInvoke, so it waits for the interface hub to start if there is none yet.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();

        // In a one-team mode the game manager announces the join in the same words.
        if (Network.InRoom && !kv_Vorn.RoomGameMode.IsOneTeamMode)
            kv_UIReferences.SafeUIInvoke(() => SendMessageEvent($"{Network.NickName} {kv_GameTexts.JoinedInMatch}"));
    }

    protected override void Start()
    {
        // Outside a room, or without mode data, the field keeps the value it was given.
        if (Network.InRoom && kv_Vorn.RoomGameMode.CurrentGameModeData is { } mode)
            showKillFeed = mode.ShowKillFeed;
    }

    protected override void OnEnabled() => kv_NetCallbacks.PlayerLeftRoom += OnPlayerLeft;

    protected override void OnDisabled() => kv_NetCallbacks.PlayerLeftRoom -= OnPlayerLeft;

    private static void Send(PropertyTable notice) =>
        kv_Vorn.Network.SendNetworkCall(PropertiesKeys.KillFeedEvent, notice);

    // A client reports its own kills and deaths and its own doings; the master reports the bots' fights too.
    private static bool MaySend(PropertyTable data, NetPlayer sender)
    {
        data.TryGet<string>(KillerKey, out var first);
        data.TryGet<string>(KilledKey, out var second);
        var own = sender.NickName;
        // A kill passes if the sender is the killer, or is the victim of a name that no player
        // bears, or is the master and neither name is a player's. So a player killed by another
        // player cannot report it; the killer must. A missing kind reads as -1 and passes, because
        // the parser then drops it with a warning.
        return data.Get(KindKey, -1) switch
        {
            (int)KillFeedMessageType.WeaponKillEvent => first == own
                || (second == own && !Ignored.IsPlayersName(first))
                || (sender.IsMasterClient && !Ignored.IsPlayersName(first) && !Ignored.IsPlayersName(second)),
            (int)KillFeedMessageType.TeamHighlightMessage => first == own,
            (int)KillFeedMessageType.Message => sender.IsMasterClient
                || (
                    data.TryGet<string>(MessageKey, out var text)
                    && text.StartsWith($"{own} ", StringComparison.Ordinal)
                ),
            _ => true,
        };
    }

    /// <summary>
    /// Message stays empty for a kill, which makes the line's widget look up the weapon or icon by
    /// GunID.
    /// </summary>
    private static KillFeed? ReadKill(PropertyTable data) =>
        data.TryGet<string>(KillerKey, out var killer)
        && data.TryGet<string>(KilledKey, out var killed)
        && data.TryGet<int>(GunKey, out var gunId)
        && data.TryGet<int>(TeamKey, out var team)
        && data.TryGet<bool>(HeadShotKey, out var headShot)
            ? new KillFeed
            {
                Killer = killer,
                Killed = killed,
                GunID = gunId,
                HeadShot = headShot,
                KillerTeam = (Team)team,
                messageType = KillFeedMessageType.WeaponKillEvent,
            }
            : null;

    private static KillFeed? ReadHighlight(PropertyTable data) =>
        data.TryGet<string>(KillerKey, out var name)
        && data.TryGet<string>(MessageKey, out var message)
        && data.TryGet<int>(TeamKey, out var team)
            ? new KillFeed
            {
                Killer = name,
                Message = message,
                KillerTeam = (Team)team,
                messageType = KillFeedMessageType.TeamHighlightMessage,
            }
            : null;

    private static KillFeed? ReadMessage(PropertyTable data) =>
        data.TryGet<string>(MessageKey, out var message)
            ? new KillFeed { Message = message, messageType = KillFeedMessageType.Message }
            : null;

    /// <summary>
    /// Shown locally because a sent copy would start with the leaver's name, which receivers accept
    /// only from the master.
    /// </summary>
    private void OnPlayerLeft(NetPlayer player) =>
        SendMessageEvent($"{player.NickName} {kv_GameTexts.LeftOfMatch}", localOnly: true);
}
