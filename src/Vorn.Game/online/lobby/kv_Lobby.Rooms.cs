namespace Vorn;

// The ways into a room: creating one, joining one by name, and quick play.
public partial class kv_Lobby
{
    private const float SeekSeconds = 3;

    private bool isSeekingMatch;

    // A room asked for by name, whose answer the lobby waits for under its busy cover. The relay may take seconds
    // to judge a password, and a screen that went dark meanwhile would flash when the answer is no.
    private bool isAwaitingSeat;

    /// <summary>Lets other components add properties to a room that is about to be created.</summary>
    public event Action<PropertyTable>? onBerforeRoomHashtable;

    /// <summary>The room that this client is creating, which its own list leaves out.</summary>
    public string justCreatedRoomName { get; set; } = "";
    public bool JoinedWithPassword { get; set; }

    public void ServerList(List<RoomListing> rooms) =>
        kv_LobbyRoomListBase.Instance?.SetRoomList(kv_Hook.ApplyFilters("Filter_RoomList", rooms));

    public void CreateRoom()
    {
        if (kv_LobbyRoomCreator.Instance is { } creator)
            CreateRoom(creator.BuildRoomInfo());
    }

    public void CreateRoom(VornRoomInfo info)
    {
        if (!CanEnterRoom())
            return;
        SetLobbyChat(false);
        (justCreatedRoomName, JoinedWithPassword) = (info.roomName, true);
        PrepareEntry();

        var setup = info.ToSetup();
        onBerforeRoomHashtable?.Invoke(setup.Properties);
        setup = setup with { ListedKeys = [.. setup.Properties.Keys.Select(key => $"{key}")] };
        if (!Network.CreateRoom(justCreatedRoomName, setup))
            return;
        AwaitSeat();
        kv_AudioController.Instance?.StopBackground();
    }

    /// <summary>Asks the relay for a seat. <see cref="RoomEntrance.Knock"/> makes the checks that come before.</summary>
    public void JoinRoom(string name, string password = "")
    {
        if (!CanEnterRoom())
            return;
        JoinedWithPassword = password.Length > 0;
        PrepareEntry();
        if (Network.JoinRoom(name, password))
            AwaitSeat();
    }

    /// <summary>Joins any public room that the ping allows, or creates one.</summary>
    public void AutoMatch()
    {
        if (!isSeekingMatch && CanEnterRoom())
            StartRoutine(SeekMatch());
    }

    public void OnNoRoomsToJoin()
    {
        Log.Info("No games to join found on matchmaking, creating one.");
        var room = RoomRecipes.RandomPublic(NickName, GetGameModes(), MaxPing[CurrentMaxPing]);
        CreateRoom(kv_Hook.ApplyFilters("Filter_AutoCreatedRoomProps", room));
    }

    public virtual void OnRoomListUpdate(List<RoomListing> rooms)
    {
        Log.Info($"Room list updated, total rooms: {rooms.Count}");
        ServerList(rooms);
    }

    public virtual void OnJoinRandomFailed(JoinFailure reason) => OnNoRoomsToJoin();

    public virtual void OnCreateRoomFailed(JoinFailure reason)
    {
        kv_AudioController.Instance?.PlayBackground(fromStart: true);
        TurnBack(reason);
    }

    public virtual void OnJoinRoomFailed(JoinFailure reason) => TurnBack(reason);

    public virtual void OnJoinedRoom()
    {
        SetLobbyChat(false);
        // The windows go now, and a fade would show the bare scene behind them first: the room comes up from black.
        if (isAwaitingSeat)
            Windows.blackScreenFader.SetAlpha(1);
        EndWait();
        if (kv_Network.OfflineMode || kv_Vorn.GameData.UsingWaitingRoom())
            return;
        Log.Info($"Local client joined to the room '{kv_Network.CurrentRoom?.Name}'");
        RoomEntrance.LoadMap();
    }

    public virtual void OnLeftRoom()
    {
        ForgetEntry();
        kv_AudioController.Instance?.PlayBackground(fromStart: true);
    }

    private static void PrepareEntry()
    {
        // A player's properties go along into the next room, where the last one's team means nothing.
        kv_Network.LocalPlayer.SetPlayerTeam(Team.None);
        kv_EventHandler.Lobby.onBeforeJoiningRoom?.Invoke();
    }

    // The menu stays usable without a connection, for offline play; whatever needs one asks for it again.
    private bool CanEnterRoom()
    {
        if (!IsConnectedToServer)
            ConnectToServer();
        return kv_Network.IsConnectedAndReady && !kv_Network.InRoom;
    }

    private IEnumerator<Wait> SeekMatch()
    {
        isSeekingMatch = true;
        Windows.SeekingMatchUI.SetActive(true);
        yield return Wait.Seconds(SeekSeconds);
        PrepareEntry();
        Network.JoinRandomRoom(above: new() { [PropertiesKeys.MaxPing] = kv_Network.GetPing() });
        isSeekingMatch = false;
        Windows.SeekingMatchUI.SetActive(false);
    }

    private void TurnBack(JoinFailure reason)
    {
        ForgetEntry();
        Windows.LiftBlackScreen(0.3f);
        SetLobbyChat(true);
        RoomEntrance.Explain(reason);
    }

    private void AwaitSeat()
    {
        isAwaitingSeat = true;
        kv_LobbyUI.ShowEmptyLoading(true);
    }

    private void EndWait()
    {
        isAwaitingSeat = false;
        kv_LobbyUI.ShowEmptyLoading(false);
    }

    private void ForgetEntry()
    {
        EndWait();
        (justCreatedRoomName, JoinedWithPassword) = ("", false);
    }
}
