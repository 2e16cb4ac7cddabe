namespace Vorn;

/// <summary>What a player's arms are doing.</summary>
public enum PlayerFPState : byte
{
    Idle,
    Firing,
    Reloading,
    Aiming,
    Running,
    FireAiming = 9,
}
