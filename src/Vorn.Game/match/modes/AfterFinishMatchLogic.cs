namespace Vorn;

/// <summary>Where the results screen leads.</summary>
public enum AfterFinishMatchLogic
{
    LeaveRoom,
    ReturnToWaitingRoom,
}
