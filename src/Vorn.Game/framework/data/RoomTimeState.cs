namespace Vorn;

/// <summary>What the match clock is doing.</summary>
public enum RoomTimeState
{
    None,
    Started,
    Countdown,
    Waiting,
    StartedAfterCountdown,
}
