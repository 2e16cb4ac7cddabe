namespace Vorn;

/// <summary>The parts of the HUD that can be hidden one by one.</summary>
[Flags]
public enum RoomUILayers
{
    TopScoreBoard = 1,
    WeaponData = 2,
    PlayerStats = 4,
    KillFeed = 8,
    Time = 16,
    Loadout = 32,
    Scoreboards = 64,
    Misc = 128,
}
