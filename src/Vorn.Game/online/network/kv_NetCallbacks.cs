namespace Vorn;

/// <summary>Passes the room's callbacks on as static events, for components that are not listeners themselves.</summary>
public sealed class kv_NetCallbacks : NetListener
{
    public static event Action<NetPlayer, PropertyTable>? PlayerPropertiesUpdate;
    public static event Action<NetPlayer>? PlayerLeftRoom;

    // Every bot subscribes as it spawns and leaves as it dies. A plain event copied all its handlers for each of them.
    private static readonly List<Action<NetPlayer>> EntryHandlers = [];

    public static event Action<NetPlayer>? PlayerEnteredRoom
    {
        add
        {
            if (value is not null)
                EntryHandlers.Add(value);
        }
        remove
        {
            if (value is not null && EntryHandlers.LastIndexOf(value) is >= 0 and var index)
                EntryHandlers.RemoveAt(index);
        }
    }

    public static event Action? PlayerEnteredRoomNoRef;
    public static event Action<PropertyTable>? RoomPropertiesUpdate;
    public static event Action? LeftRoom;
    public static event Action? JoinRoom;
    public static event Action<NetPlayer>? MasterClientSwitched;

    public override void OnJoinedRoom() => JoinRoom?.Invoke();

    public override void OnLeftRoom() => LeftRoom?.Invoke();

    public override void OnPlayerEnteredRoom(NetPlayer player)
    {
        // Those that a handler adds or removes are not affected until the next player enters.
        if (EntryHandlers.Count > 0)
        {
            foreach (var handler in EntryHandlers.ToArray())
                handler(player);
        }
        PlayerEnteredRoomNoRef?.Invoke();
    }

    public override void OnPlayerLeftRoom(NetPlayer player) => PlayerLeftRoom?.Invoke(player);

    public override void OnRoomPropertiesUpdate(PropertyTable changed) => RoomPropertiesUpdate?.Invoke(changed);

    public override void OnPlayerPropertiesUpdate(NetPlayer player, PropertyTable changed) =>
        PlayerPropertiesUpdate?.Invoke(player, changed);

    public override void OnMasterClientSwitched(NetPlayer newMaster) => MasterClientSwitched?.Invoke(newMaster);
}
