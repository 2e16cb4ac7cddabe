namespace Vorn;

/// <summary>The kinds of ammunition that a supply can hold.</summary>
public enum AmmoType
{
    LightAmmo,
    HeavyAmmo,
    SniperAmmo,
    ShotgunAmmo,
    LauncherAmmo,
    BoltAmmo,
}
