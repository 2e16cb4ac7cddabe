namespace Vorn;

/// <summary>The numbers by which decisions show in a bot's trace.</summary>
internal enum BotDecision
{
    OutOfRange = 1,
    CloseIn = 2,
    BreakOff = 3,
    TakeCover = 4,
    SwitchCover = 5,
    CoverUnderFire = 6,
    CoverAtRange = 7,
    LongShot = 8,
    Patrol = 9,
    AvoidHotArea = 10,
    ContestOnTheMove = 18,
    Confront = 44,
}
