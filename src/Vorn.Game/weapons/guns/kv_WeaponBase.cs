namespace Vorn;

/// <summary>What first-person guns and third-person weapons have in common.</summary>
public abstract class kv_WeaponBase : kv_Behaviour
{
    [Flags]
    public enum FireType
    {
        Auto = 1,
        Single = 2,

        /// <summary>A burst for each pull of the trigger.</summary>
        Semi = 4,
    }

    /// <summary>The weapon's place in the game data's weapon list.</summary>
    public int GunID;

    private kv_GunInfo? info;
    private int magazine;

    /// <summary>The bullets in the magazine.</summary>
    public int bulletsLeft
    {
        get => magazine;
        set
        {
            magazine = value;
            kv_EventHandler.DispatchLocalPlayerAmmoUpdate(value);
        }
    }

    public bool isAiming { get; set; }

    public bool isFiring { get; set; }

    public virtual kv_GunInfo Info
    {
        get => info ??= kv_GameData.Instance.GetWeapon(GunID);
        set => info = value;
    }

    public virtual int GetGunID() => GunID;

    public virtual void Initialized() { }

    public virtual FireType GetFireType() => FireType.Auto;

    public virtual GunType GetWeaponType() => GunType.None;

    public virtual void SetActive(bool active) => SceneObject.SetActive(active);

    public virtual bool IsVisible() => SceneObject.IsActive;
}
