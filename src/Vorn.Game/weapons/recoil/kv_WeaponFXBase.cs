namespace Vorn;

/// <summary>What a weapon's muzzle shows with each shot.</summary>
public abstract class kv_WeaponFXBase : Component
{
    public abstract void PlayFireFX();
}
