/*
 * Runs the time between joining a room and loading its map. OnJoinedRoom or ManuallyJoin starts
 * WaitUntilFullyJoin, which checks the room, picks a team and opens the window. Ready marks travel
 * as events and gather in readyPlayers on each client, while the waiting or started state is a
 * room property. When the master's StartGame changes that property, OnRoomPropertiesUpdate starts
 * MoveToMap on the clients that receive it. OnLeftRoom resets what was kept for the room.
 */
namespace Vorn;

/// <summary>Shares who is ready, and takes everyone to the map when the master starts the game.</summary>
public class kv_WaitingRoom : kv_WaitingRoomBase, INetListener
{
    private readonly HashSet<int> readyPlayers = [];
    private bool isLocalReady;

    private static kv_WaitingRoomUIBase? Window => kv_WaitingRoomUIBase.Instance;

    /// <summary>Of two writes made at the same moment, only one applies.</summary>
    public static void SetWaitingState(WaitingState state)
    {
        if (kv_Network.CurrentRoom is not { } room)
            return;
        // The write names the state this client sees now as the expected one, so it is refused if
        // another write has changed the state meanwhile.
        room.SetProperties(
            new() { [PropertiesKeys.WaitingState] = state },
            expected: new() { [PropertiesKeys.WaitingState] = room.Properties[PropertiesKeys.WaitingState] }
        );
    }

    public override void StartGame()
    {
        if (kv_Network.IsMasterClient)
            SetWaitingState(WaitingState.Started);
    }

    /// <summary>
    /// Clears the wish to watch whatever the team, so a caller that wants to watch must set
    /// EnterAsSpectator after this call, not before.
    /// </summary>
    public override void JoinToTeam(Team team)
    {
        kv_Network.LocalPlayer.SetPlayerTeam(team);
        kv_SpectatorModeBase.EnterAsSpectator = false;
    }

    public override void SetLocalPlayerReady()
    {
        isLocalReady = !isLocalReady;
        var table = new PropertyTable
        {
            [PropertiesKeys.WaitingState] = isLocalReady ? PlayerState.Ready : PlayerState.NoReady,
            [PropertiesKeys.PlayerID] = kv_Network.LocalPlayer.ActorNumber,
        };
        // Only isLocalReady has changed so far; readyPlayers changes in OnReceivePlayerState, when
        // such an event arrives.
        Network.SendEvent(PropertiesKeys.WaitingPlayerReadyEvent, table);
    }

    /// <summary>
    /// Leaves the team as it is, unlike OnJoinedRoom, which has one picked.
    /// </summary>
    public override void ManuallyJoin()
    {
        if (kv_Vorn.GameData.UsingWaitingRoom())
            StartRoutine(WaitUntilFullyJoin(autoTeam: false));
    }

    public override bool IsPlayerReady(NetPlayer player) => readyPlayers.Contains(player.ActorNumber);

    public override bool IsLocalReady() => isLocalReady;

    public void OnJoinedRoom()
    {
        if (kv_Network.OfflineMode || !kv_Vorn.GameData.UsingWaitingRoom())
            return;
        Log.Info("Connected to room, switching to waiting room.");
        StartRoutine(WaitUntilFullyJoin(autoTeam: true));
    }

    public void OnLeftRoom()
    {
        // A join routine still waiting would otherwise go on and open the window for a room that
        // has been left.
        StopRoutines();
        readyPlayers.Clear();
        isLocalReady = false;

        // The wish to watch was for that room; a match joined later, after its start, would begin with it.
        kv_SpectatorModeBase.EnterAsSpectator = false;
        Window?.SetActive(false);
        if (!kv_Network.IsConnected)
            Log.Info("Disconnected from Pre-Match");
        else if (kv_Network.InLobby)
            Log.Info("Leave Pre Match but already connected to lobby.");
        else
            Network.JoinLobby();
    }

    public void OnPlayerEnteredRoom(NetPlayer player)
    {
        Window?.UpdatePlayerCount();
        // A newcomer has missed the earlier ready events, so the master sends the whole set to
        // that player alone. Players 3 and 7 being ready travels as "3,7".
        if (kv_Network.IsMasterClient)
            Network.SendEvent(
                PropertiesKeys.WaitingInitialSyncEvent,
                new PropertyTable { [PropertiesKeys.PlayerID] = string.Join(',', readyPlayers) },
                player
            );
    }

    public void OnPlayerLeftRoom(NetPlayer player)
    {
        readyPlayers.Remove(player.ActorNumber);
        ShowPlayers();
    }

    public void OnPlayerPropertiesUpdate(NetPlayer player, PropertyTable changed) => ShowPlayers();

    /// <summary>
    /// The new master needs the start button in place of the ready button, which UpdateRoomInfoUI
    /// decides.
    /// </summary>
    public void OnMasterClientSwitched(NetPlayer newMaster) => Window?.UpdateRoomInfoUI();

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        // A change of the waiting state ends here, so the settings and the list are not redrawn
        // for it.
        if (changed.ContainsKey(PropertiesKeys.WaitingState))
        {
            if (HasStarted(changed))
                StartRoutine(MoveToMap());
            return;
        }
        Window?.UpdateRoomInfoUI();
        var touchesTeams =
            changed.ContainsKey(PropertiesKeys.GameModeKey) || changed.ContainsKey(PropertiesKeys.TeamKey);
        // A player still in Team.All has no side once the room plays in two teams, so one is
        // picked. Clients may do this at the same moment, before seeing each other's choice, so
        // the pick goes by actor number and not by team size.
        if (touchesTeams && !isOneTeamMode && kv_Network.LocalPlayer.GetPlayerTeam() == Team.All)
            AutoJoinToTeam(byId: true);
        Window?.UpdatePlayerList();
    }

    /// <summary>
    /// Both subscriptions made here are undone in OnDisabled; the two must stay matched, or events
    /// would be handled twice or by a disabled component.
    /// </summary>
    protected override void OnEnabled()
    {
        kv_Network.AddCallbackTarget(this);
        Network.EventReceived += OnEvent;
    }

    protected override void OnDisabled()
    {
        kv_Network.RemoveCallbackTarget(this);
        Network.EventReceived -= OnEvent;
    }

    private static bool HasStarted(PropertyTable properties) =>
        properties.Get<WaitingState>(PropertiesKeys.WaitingState) == WaitingState.Started;

    private static void ShowPlayers()
    {
        Window?.UpdatePlayerCount();
        Window?.UpdatePlayerList();
    }

    private static void OnLocalEnterInWaitingRoom()
    {
        var properties = new PropertyTable
        {
            [PropertiesKeys.UserRole] = kv_GameData.Instance.RolePrefix,
            [PropertiesKeys.PlayerTotalScore] = kv_Vorn.LocalPlayer.Stats.GetAllTimeScore(),
        };
        // Filters may change or add to the properties before they are set on the player.
        kv_Network.LocalPlayer.SetProperties(kv_Hook.ApplyFilters("Filter_RoomPropertiesReset", properties));
    }

    private static IEnumerator<Wait> MoveToMap()
    {
        // Holds back network messages during the fade. The window's LeaveRoom also checks this
        // flag, so leaving is refused from here on.
        kv_Network.IsMessageQueueRunning = false;
        Window?.ShowLoadingScreen(true);
        yield return Wait.Seconds(2);
        if (kv_LobbyUI.Instance is { } lobby)
            yield return Wait.For(lobby.blackScreenFader.FadeIn(0.3f));
        RoomEntrance.LoadMap();
    }

    /// <summary>
    /// The checks come before anything is shown: a room that turns the player away, or a private
    /// one not joined with a password, ends the routine early. The master then marks the room as
    /// waiting, while anyone else who finds it started goes straight to the map without a team
    /// being picked here.
    /// </summary>
    private IEnumerator<Wait> WaitUntilFullyJoin(bool autoTeam)
    {
        yield return Wait.Until(() => kv_Network.InRoom);
        if (kv_Network.CurrentRoom is not { } room || RoomEntrance.TurnAwayFrom(room))
            yield break;
        if (room.IsPrivate && kv_Lobby.Instance is not { JoinedWithPassword: true })
        {
            kv_Network.LeaveRoom(false);
            Log.Info("Leaving room because this is a private room.");
            yield break;
        }
        if (kv_Network.IsMasterClient)
            SetWaitingState(WaitingState.Waiting);
        else if (HasStarted(room.Properties))
        {
            RoomEntrance.LoadMap();
            yield break;
        }

        kv_LobbyUI.Instance?.HideAll();
        OnLocalEnterInWaitingRoom();
        if (autoTeam)
            AutoJoinToTeam(byId: false);
        yield return Wait.Seconds(0.5f);
        Window?.SetActive(true);
        kv_LobbyUI.Instance?.LiftBlackScreen(0.4f);
    }

    private void AutoJoinToTeam(bool byId)
    {
        if (isOneTeamMode)
        {
            JoinToTeam(Team.All);
            return;
        }
        var others = kv_Network.PlayerListOthers;
        // By id, odd numbers go to Team1 and even ones to Team2. Otherwise the smaller team wins,
        // not counting the local player: 3 against 2 gives Team2, and 2 against 2 gives Team1.
        var isSecond = byId
            ? int.IsEvenInteger(kv_Network.LocalPlayer.ActorNumber)
            : others.GetPlayersInTeam(Team.Team1).Length > others.GetPlayersInTeam(Team.Team2).Length;
        JoinToTeam(kv_Hook.ApplyFilters("Filter_AutoSelectedTeam", isSecond ? Team.Team2 : Team.Team1));
    }

    private void OnEvent(NetEvent raised)
    {
        if (raised.Content is not PropertyTable table)
            return;
        if (raised.Code == PropertiesKeys.WaitingPlayerReadyEvent)
            OnReceivePlayerState(table, raised.Sender);
        else if (raised.Code == PropertiesKeys.WaitingInitialSyncEvent)
            OnReceiveInitialInfo(table, raised.Sender);
    }

    /// <summary>
    /// The mark is stored under the event's sender, not under the PlayerID in the table, so a
    /// client changes only its own.
    /// </summary>
    private void OnReceivePlayerState(PropertyTable table, NetPlayer sender)
    {
        if (!table.TryGet(PropertiesKeys.WaitingState, out PlayerState state))
            return;
        if (state == PlayerState.Ready)
            readyPlayers.Add(sender.ActorNumber);
        else
            readyPlayers.Remove(sender.ActorNumber);
        Window?.UpdatePlayers();
    }

    private void OnReceiveInitialInfo(PropertyTable table, NetPlayer sender)
    {
        if (!sender.IsMasterClient)
        {
            Ignored.From(sender, "the list of ready players", "only the master sends it");
            return;
        }
        // An empty set arrives as "", which splits into one empty part that TryParse rejects.
        // Numbers are only added, so marks already received stay.
        foreach (var part in table.Get(PropertiesKeys.PlayerID, "").Split(','))
        {
            if (int.TryParse(part, out var actor))
                readyPlayers.Add(actor);
        }
        Window?.UpdatePlayers();
    }
}
