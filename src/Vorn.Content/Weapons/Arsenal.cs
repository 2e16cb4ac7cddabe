namespace Vorn.Content;

/// <summary>The game's weapons, from <c>content/weapons</c>. Each thing is made when it is first asked for.</summary>
public static class Arsenal
{
    public static AnimatorGraph GenericAnimator => MeleeClips.GenericGraph();

    public static int Count => Catalogue.Weapons.Count;

    /// <summary>Every first-person gun, for a player's weapon manager to copy from.</summary>
    public static kv_ViewWeaponsContainer Container =>
        Once("First-person guns", BuildContainer).Require<kv_ViewWeaponsContainer>();

    private static WeaponCatalogue Catalogue =>
        Once(nameof(Arsenal), () => ContentFiles.Read<WeaponCatalogue>("weapons/arsenal.yaml"));

    /// <summary>The definitions in the order of their gun ids.</summary>
    public static List<kv_GunInfo> Definitions()
    {
        foreach (var weapon in Catalogue.Weapons)
            weapon.Info.GunIcon = weapon.Model is { } kind ? WeaponModels.Of(kind).Icon : Hands.Icon;
        return [.. Catalogue.Weapons.Select(weapon => weapon.Info)];
    }

    public static kv_PlayerClassLoadout Loadout(PlayerClass playerClass) => Catalogue.Loadouts[playerClass];

    /// <summary>Null for bare hands.</summary>
    public static WeaponKind? KindOf(int gunId) => Catalogue.Weapons[gunId].Model;

    public static WeaponHold HoldOf(int gunId) => Catalogue.Weapons[gunId].Hold;

    /// <summary>The template of a first-person gun.</summary>
    public static kv_Gun Gun(int gunId)
    {
        var weapon = Catalogue.Weapons[gunId];
        return Once($"{weapon.Info.Name} in hand", () => FirstPersonGun.Build(gunId, weapon)).Require<kv_Gun>();
    }

    /// <summary>Kept among the assets, so that it lasts exactly as long as the host does.</summary>
    internal static T Once<T>(string name, Func<T> make)
        where T : EngineObject
    {
        if (!Assets.Names.Contains(name))
            Assets.Register(name, make);
        return Assets.Require<T>(name);
    }

    private static SceneObject BuildContainer()
    {
        var holder = SceneObject.NewTemplate("First-person guns");
        var container = holder.Add(new kv_ViewWeaponsContainer());
        foreach (var gun in Enumerable.Range(0, Count).Select(Gun))
        {
            container.weapons.Add(
                new()
                {
                    Name = gun.Name,
                    Weapon = gun,
                    Position = gun.Transform.LocalPosition,
                    Rotation = gun.Transform.LocalRotation,
                }
            );
        }
        return holder;
    }
}
