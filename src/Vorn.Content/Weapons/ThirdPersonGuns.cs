namespace Vorn.Content;

/// <summary>The weapons as others see them in a soldier's hands.</summary>
public static class ThirdPersonGuns
{
    /// <summary>Seen from further away, a flash must be larger to tell where a shot came from.</summary>
    private const float FlashScale = 2;

    public static kv_WorldWeaponsContainer Container =>
        Arsenal.Once("Third-person guns", BuildContainer).Require<kv_WorldWeaponsContainer>();

    /// <summary>Lets a soldier hold weapons.</summary>
    /// <param name="grip">An object in the middle of the right palm, whose +Z is where the weapon points.</param>
    /// <param name="rig">The rig of the soldier's animator.</param>
    public static kv_RemoteWeapons AddTo(SceneObject grip, HumanRig rig)
    {
        foreach (var entry in Container.weapons.Where(entry => entry.playerSpecificDatas.All(fit => fit.Avatar != rig)))
        {
            var support = (entry.Weapon as kv_NetworkGun)?.LeftHandPosition?.LocalPosition ?? Vector3.Zero;
            entry.playerSpecificDatas.Add(
                new()
                {
                    AvatarName = "Soldier",
                    Avatar = rig,
                    LeftHandPosition = support,
                }
            );
        }
        return grip.Add(new kv_RemoteWeapons { weaponContainer = Container });
    }

    private static SceneObject BuildContainer()
    {
        var holder = SceneObject.NewTemplate("Third-person guns");
        var container = holder.Add(new kv_WorldWeaponsContainer { viewWeaponsContainer = Arsenal.Container });
        Arsenal.Container.tpWeaponContainer = container;
        for (var gunId = 0; gunId < Arsenal.Count; gunId++)
        {
            var weapon = Build(gunId);
            container.weapons.Add(
                new()
                {
                    Name = weapon.Name,
                    Weapon = weapon,
                    PickUpWeaponPrefab = GunPickUps.Of(gunId),
                }
            );
        }
        return holder;
    }

    private static kv_NetworkGun Build(int gunId)
    {
        var gun = Arsenal.Gun(gunId);
        var root = SceneObject.NewTemplate(gun.Name);
        root.Add(new SoundSource());
        var weapon = root.Add(
            new kv_NetworkGun
            {
                GunID = gunId,
                WeaponID = gunId,
                LocalGun = gun,
                Bullet = gun.bulletPrefab,
            }
        );
        if (Arsenal.KindOf(gunId) is not { } kind)
            return weapon;

        var model = WeaponModels.Of(kind).AddTo(root);
        Customizing.AddTo(root, model);
        weapon.tpFirePoint = model.Muzzle;
        if (Arsenal.HoldOf(gunId).Flash is > 0 and var flash)
        {
            weapon.MuzzleFlash = MuzzleFlashes.Add(model.Muzzle.SceneObject, flash * FlashScale);
            weapon.LeftHandPosition = root.AddChild("Left hand", model.Model.SupportHand).Transform;
        }
        return weapon;
    }
}
