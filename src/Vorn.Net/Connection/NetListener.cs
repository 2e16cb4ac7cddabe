/*
 * Ties network callbacks to a component's enabled state: OnEnabled registers it with Network and
 * OnDisabled removes it, while the callbacks have empty bodies for subclasses to override.
 */
namespace Vorn.Net;

/// <summary>A component that hears the network callbacks while it is enabled.</summary>
public abstract class NetListener : NetComponent, INetListener
{
    /// <summary>
    /// Default interface methods are not members of the implementing class, so without these
    /// virtual methods a subclass would have nothing to override.
    /// </summary>
    public virtual void OnConnected() { }

    public virtual void OnConnectedToMaster() { }

    public virtual void OnDisconnected(DisconnectCause cause) { }

    public virtual void OnJoinedLobby() { }

    public virtual void OnLeftLobby() { }

    public virtual void OnRoomListUpdate(List<RoomListing> rooms) { }

    public virtual void OnLobbyStatisticsUpdate() { }

    public virtual void OnFriendListUpdate(List<FriendInfo> friends) { }

    public virtual void OnCreatedRoom() { }

    public virtual void OnCreateRoomFailed(JoinFailure reason) { }

    public virtual void OnJoinedRoom() { }

    public virtual void OnJoinRoomFailed(JoinFailure reason) { }

    public virtual void OnJoinRandomFailed(JoinFailure reason) { }

    public virtual void OnLeftRoom() { }

    public virtual void OnPlayerEnteredRoom(NetPlayer player) { }

    public virtual void OnPlayerLeftRoom(NetPlayer player) { }

    public virtual void OnMasterClientSwitched(NetPlayer newMaster) { }

    public virtual void OnRoomPropertiesUpdate(PropertyTable changed) { }

    public virtual void OnPlayerPropertiesUpdate(NetPlayer player, PropertyTable changed) { }

    /// <summary>
    /// A subclass that overrides this must call the base, or it is not registered; the same goes
    /// for OnDisabled and removal.
    /// </summary>
    protected override void OnEnabled() => Network.AddListener(this);

    protected override void OnDisabled() => Network.RemoveListener(this);
}
