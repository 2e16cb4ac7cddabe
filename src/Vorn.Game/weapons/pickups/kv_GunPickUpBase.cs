namespace Vorn;

/// <summary>A weapon that lies in the world.</summary>
public abstract class kv_GunPickUpBase : kv_Behaviour
{
    public int GunID;
    public AmmoInformation Ammunition = new();

    /// <summary>Whether it vanishes when nobody takes it.</summary>
    public bool AutoDestroy = true;

    public kv_GunInfo GunInfo => kv_GameData.Instance.GetWeapon(GunID);

    public abstract void PickUp();

    public abstract void DestroyAfter(float delay);

    public sealed class AmmoInformation
    {
        public int Bullets = 30;
        public int Clips = 1;

        public int GetBullets =>
            kv_GameData.CoreSettings.AmmoType == AmmoReserveType.Bullets ? Bullets * Clips : Bullets;
    }
}
