namespace Vorn.Runtime.Level;

/// <summary>A box of ammunition. It stays when none of the player's guns has a use for it.</summary>
public sealed class kv_Ammo : SupplyItem
{
    public WeaponSupplyingMode supplyMode;
    public int ForGun;
    public AmmoType forAmmoType = AmmoType.HeavyAmmo;
    public int Bullets = 30;
    public int Projectiles = 2;

    protected override int SupplyScore => kv_GameData.ScoreSettings.ScoreForAmmoSupplying;

    protected override string SupplyName => "ammo";

    protected override bool TryGive(Collider player)
    {
        var offer = new kv_EventHandler.Gameplay.AmmoPickUpData
        {
            SupplyMode = supplyMode,
            AmmoType = forAmmoType,
            GunID = ForGun,
            Bullets = Bullets,
            Projectiles = Projectiles,
        };
        return kv_EventHandler.Gameplay.onAmmoPickUp?.Invoke(offer) ?? false;
    }
}
