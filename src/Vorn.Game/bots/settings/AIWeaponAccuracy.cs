namespace Vorn.Runtime.AI;

/// <summary>How widely a bot's shots scatter.</summary>
public enum AIWeaponAccuracy
{
    Pro,
    Casual,
    Novice,
}
