namespace Vorn;

/// <summary>How one weapon gives way to the next.</summary>
public enum ChangeWeaponStyle
{
    HideAndDraw,
    InstantSwitch,
    HideCompletelyAndThenDraw,
}
