/*
 * Records which connection step kv_Lobby is in, for OnDisconnected to read.
 */
namespace Vorn;

public enum LobbyConnectionState
{
    Disconnected,
    Connected,
    Connecting,
    Authenticating,
    WaitingForUserName,
    ChangingRegion,
}
