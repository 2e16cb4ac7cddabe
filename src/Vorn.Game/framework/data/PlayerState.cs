namespace Vorn;

/// <summary>What a player's body is doing.</summary>
public enum PlayerState : byte
{
    Idle,
    Walking,
    Running,
    Crouching,
    Jumping,
    Climbing,
    Sliding,
    Dropping,
    Gliding,
    InVehicle,
    Stealth,
    Custom = 255,
}
