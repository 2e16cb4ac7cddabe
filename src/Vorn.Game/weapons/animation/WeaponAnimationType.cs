/*
 * Tells GetAnimationDuration which motion to time and CancelAnimation which to end.
 */
namespace Vorn;

public enum WeaponAnimationType : short
{
    TakeIn,
    TakeOut,
    Reload,
    Fire,
    AimFire,
    Bash,
}
