namespace Vorn;

/// <summary>The one road from a listed room to its map, whether a row or a friend leads there.</summary>
public static class RoomEntrance
{
    /// <summary>Joins a room if the ping and the seats allow it, after asking for its password if it has one.</summary>
    public static void Knock(RoomListing room)
    {
        if (!AdmitsPing(room))
            kv_LobbyUI.Instance?.ShowPopUpWindow(kv_LobbyUI.RoomPingPopUp);
        else if (room.IsPrivate)
            AskPassword(room);
        else if (IsFull(room))
            Explain(JoinFailure.RoomFull);
        else
            kv_Lobby.Instance?.JoinRoom(room.Name);
    }

    public static bool AdmitsPing(IRoomInfo room) =>
        kv_Network.GetPing() < room.Properties.Get<int>(PropertiesKeys.MaxPing);

    public static bool IsFull(IRoomInfo room) => room.MaxPlayers > 0 && room.PlayerCount >= room.MaxPlayers;

    /// <summary>Tells the player why they are still in the lobby.</summary>
    public static void Explain(JoinFailure reason)
    {
        Log.Info(TextOf(reason));
        if (reason == JoinFailure.WrongPassword && kv_LobbyRoomPasswordWindow.Instance is { } window)
            window.Refuse(TextOf(reason));
        else
            kv_LobbyUI.ShowOverAllMessage(TextOf(reason));
    }

    public static string TextOf(JoinFailure reason) =>
        reason switch
        {
            JoinFailure.InvalidName => "The room needs a name.",
            JoinFailure.NameTaken => "A room with that name already exists.",
            JoinFailure.RoomFull => "Room is full",
            JoinFailure.RoomClosed => "That room is closed.",
            JoinFailure.WrongPassword => "Wrong room password",
            JoinFailure.AlreadyInRoom => "You are in a room already.",
            JoinFailure.NickNameTaken => kv_GameTexts.NickNameTaken,
            _ => "That room no longer exists.",
        };

    /// <summary>Loads the joined room's map. Messages are held back until the map takes them up.</summary>
    public static void LoadMap()
    {
        if (kv_Network.CurrentRoom is not { } room || TurnAwayFrom(room))
            return;
        kv_AudioController.Instance?.StopBackground();
        kv_Network.IsMessageQueueRunning = false;
        kv_GlobalReferences.I.sceneLoader?.LoadMapScene(room.GetRoomInfo().GetMapInfo().RealSceneName);
    }

    /// <summary>Leaves a joined room that this game cannot play, and says whether it did.</summary>
    public static bool TurnAwayFrom(NetRoom room)
    {
        if (RoomRecipes.Read(room) is not null)
            return false;
        kv_Network.IsMessageQueueRunning = true;
        kv_Network.LeaveRoom(false);
        kv_LobbyUI.ShowOverAllMessage("That room uses a map or a mode that this game does not have.");
        return true;
    }

    private static void AskPassword(RoomListing room)
    {
        if (kv_LobbyRoomPasswordWindow.Instance is { } window)
            window.VerifyRoom(room);
        else
            Log.Warning("Room password window was not found.");
    }
}
