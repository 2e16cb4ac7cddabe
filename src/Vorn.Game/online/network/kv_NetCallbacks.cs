namespace Vorn;

/// <summary>Passes the room's callbacks on as static events, for components that are not listeners themselves.</summary>
public sealed class kv_NetCallbacks : NetListener
{
    public static event Action<NetPlayer, PropertyTable>? PlayerPropertiesUpdate;
    public static event Action<NetPlayer>? PlayerLeftRoom;
    public static event Action<NetPlayer>? PlayerEnteredRoom;
    public static event Action? PlayerEnteredRoomNoRef;
    public static event Action<PropertyTable>? RoomPropertiesUpdate;
    public static event Action? LeftRoom;
    public static event Action? JoinRoom;
    public static event Action<NetPlayer>? MasterClientSwitched;

    public override void OnJoinedRoom() => JoinRoom?.Invoke();

    public override void OnLeftRoom() => LeftRoom?.Invoke();

    public override void OnPlayerEnteredRoom(NetPlayer player)
    {
        PlayerEnteredRoom?.Invoke(player);
        PlayerEnteredRoomNoRef?.Invoke();
    }

    public override void OnPlayerLeftRoom(NetPlayer player) => PlayerLeftRoom?.Invoke(player);

    public override void OnRoomPropertiesUpdate(PropertyTable changed) => RoomPropertiesUpdate?.Invoke(changed);

    public override void OnPlayerPropertiesUpdate(NetPlayer player, PropertyTable changed) =>
        PlayerPropertiesUpdate?.Invoke(player, changed);

    public override void OnMasterClientSwitched(NetPlayer newMaster) => MasterClientSwitched?.Invoke(newMaster);
}
