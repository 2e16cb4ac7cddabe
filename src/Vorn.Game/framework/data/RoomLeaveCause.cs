namespace Vorn;

/// <summary>Why the local player leaves a room.</summary>
public enum RoomLeaveCause
{
    UserAction,
    GameFinish,
    Disconnect,
    GameLogic,
}
