namespace Vorn.Net;

/// <summary>Hears of the connection, lobby and room once given to <see cref="Network.AddListener"/>. Implement only what matters.</summary>
public interface INetListener
{
    /// <summary>The relay has answered; <see cref="OnConnectedToMaster"/> follows at once.</summary>
    void OnConnected() { }

    /// <summary>Connected and in no room: after connecting, and after leaving a room.</summary>
    void OnConnectedToMaster() { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedLobby() { }

    void OnLeftLobby() { }

    /// <summary>Every room after joining the lobby, and from then on those that changed.</summary>
    void OnRoomListUpdate(List<RoomListing> rooms) { }

    void OnLobbyStatisticsUpdate() { }

    void OnFriendListUpdate(List<FriendInfo> friends) { }

    void OnCreatedRoom() { }

    void OnCreateRoomFailed(JoinFailure reason) { }

    void OnJoinedRoom() { }

    void OnJoinRoomFailed(JoinFailure reason) { }

    void OnJoinRandomFailed(JoinFailure reason) { }

    /// <summary>Also raised when the connection ends inside a room.</summary>
    void OnLeftRoom() { }

    void OnPlayerEnteredRoom(NetPlayer player) { }

    void OnPlayerLeftRoom(NetPlayer player) { }

    /// <summary>Raised before the old master is reported as having left.</summary>
    void OnMasterClientSwitched(NetPlayer newMaster) { }

    void OnRoomPropertiesUpdate(PropertyTable changed) { }

    void OnPlayerPropertiesUpdate(NetPlayer player, PropertyTable changed) { }
}
