namespace Vorn;

public sealed partial class kv_Network
{
    public static new NetPlayer LocalPlayer => Network.LocalPlayer;

    public static string NickName
    {
        get => Network.NickName;
        set
        {
            Network.NickName = value;
            kv_EventHandler.Lobby.onPlayerNameChanged?.Invoke();
        }
    }

    public static new bool IsConnected => Network.IsConnected;
    public static bool IsConnectedAndReady => Network.IsConnectedAndReady;
    public static bool IsConnectedInRoom => IsConnected && InRoom;
    public static bool IsMasterClient => Network.IsMasterClient;
    public static bool InRoom => Network.InRoom;
    public static bool InLobby => Network.InLobby;
    public static NetRoom? CurrentRoom => Network.CurrentRoom;
    public static NetPlayer[] PlayerList => Network.PlayerList;
    public static NetPlayer[] PlayerListOthers => Network.PlayerListOthers;

    /// <summary>The room's shared clock, in seconds.</summary>
    public static double Time => Network.ServerTime;

    public static bool OfflineMode
    {
        get => Network.OfflineMode;
        set => Network.OfflineMode = value;
    }

    /// <summary>False holds incoming messages back, as is needed while a map loads.</summary>
    public static bool IsMessageQueueRunning
    {
        get => Network.IsDispatching;
        set => Network.IsDispatching = value;
    }

    /// <param name="becomeInactive">Makes no difference: the relay keeps no seat for a player who has left.</param>
    public static bool LeaveRoom(bool becomeInactive = false) => Network.LeaveRoom();

    public static void Disconnect() => Network.Disconnect();

    public static void AddCallbackTarget(INetListener target) => Network.AddListener(target);

    public static void RemoveCallbackTarget(INetListener target) => Network.RemoveListener(target);

    public static NetView? FindView(int viewID) => NetObjects.Find(viewID);

    /// <summary>Destroys a networked object on every client.</summary>
    public static void Destroy(SceneObject target) => NetObjects.Destroy(target);

    public static bool FindFriends(IEnumerable<string> names) => Network.FindFriends(names);

    /// <summary>The round trip in milliseconds.</summary>
    public static int GetPing() => Network.Ping;

    /// <summary>Empty outside a room.</summary>
    public static PropertyTable GetRoomProperties() => CurrentRoom?.Properties ?? [];

    /// <param name="expected">The write applies only if the room holds these values.</param>
    public static void SetRoomProperties(PropertyTable toSet, PropertyTable? expected = null) =>
        CurrentRoom?.SetProperties(toSet, expected);

    public static object? GetRoomCustomProperties(string key) => CurrentRoom?.Properties[key];

    /// <summary>Opens and lists the room, or closes and hides it. Only the master can.</summary>
    public static void SetRoomAvailable(bool available)
    {
        if (IsMasterClient)
            CurrentRoom?.SetAccess(available, available);
    }

    /// <summary>Withdraws what this client has left in the room for later joiners.</summary>
    public static void CleanBuffer() => Network.ForgetBufferedCalls();
}
