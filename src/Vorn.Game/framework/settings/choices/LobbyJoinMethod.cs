namespace Vorn;

/// <summary>Where a player goes on entering a room.</summary>
public enum LobbyJoinMethod
{
    DirectToMap = 1,
    WaitingRoom,
}
