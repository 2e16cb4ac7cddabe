/*
 * Assembles the object tree of a first-person weapon, with its hands, clips, effects and renderer
 * list. Build makes the frame and then takes one of two ways: an entry with a model goes through
 * AddModel and Arm, which treats knives, thrown weapons and firearms apart, while an entry without
 * one gets bare fists. Later steps rely on earlier ones: hands and clips need the model on the
 * rig, and the layer and renderer passes need every part in place. The result is returned
 * inactive.
 */
namespace Vorn.Content;

/// <summary>
/// Builds a gun's template. The gun's own object moves to aim, "View" under it to sprint, and "Rig" under that with
/// the clips; the model and both hands ride on the rig.
/// </summary>
internal static class FirstPersonGun
{
    /// <summary>Where the left hand waits, out of sight, when one hand is enough.</summary>
    public static readonly Vector3 IdleLeftHand = new(-0.3f, -0.3f, -0.05f);

    public static SceneObject Build(int gunId, WeaponEntry weapon)
    {
        var root = SceneObject.NewTemplate(weapon.Info.Name);
        root.Layer = GameLayers.FirstPerson;
        root.Transform.SetLocalPose(weapon.Hold.Hip, Quaternion.Euler(weapon.Hold.Angles));
        root.Add(new SoundSource { Volume = 0.8f });
        var gun = root.Add(weapon.Gun);
        gun.GunID = gunId;
        GunVoices.Give(gun, weapon.Model);

        var view = root.AddChild("View");
        var rig = view.AddChild(HoldClips.Rig);
        view.Add(Sprint(weapon.Info.Type));
        // No model means bare hands. AddModel runs as an argument, so the gun has its muzzle and
        // projectile before Arm starts.
        if (weapon.Model is { } kind)
            Arm(gun, weapon, AddModel(gun, kind, rig), view);
        else
            LeaveBare(gun, rig, view);

        // This and the renderer list reach only what exists by now, so parts must be added above.
        // Inactive children are included, so a piece that starts hidden also loses its shadow.
        root.SetLayerInChildren(GameLayers.FirstPerson);
        gun.weaponRenders = [.. root.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        foreach (var renderer in gun.weaponRenders)
            renderer.Shadows = ShadowCasting.Off;

        // A copy must be put in its place before it wakes, because it takes that place as its rest pose.
        root.SetActive(false);
        return root;
    }

    private static WeaponObject AddModel(kv_Gun gun, WeaponKind kind, SceneObject rig)
    {
        var model = WeaponModels.Of(kind).AddTo(rig);
        gun.muzzlePoint = model.Muzzle;
        gun.bulletPrefab = Projectiles.Of(kind);
        return model;
    }

    private static void Arm(kv_Gun gun, WeaponEntry weapon, WeaponObject model, SceneObject view)
    {
        // The rig is found as the model's parent, so the model must hang directly on it.
        var (kind, rig) = (model.Model.Kind, model.Root.Transform.Parent!.SceneObject);
        // A null left grip means that no left hand is made, as with the knife. Kinds not named
        // here are held by trigger and forend.
        var (right, left) = kind switch
        {
            WeaponKind.Knife => (Grip.Hilt, null),
            WeaponKind.Grenade or WeaponKind.Flash or WeaponKind.Molotov => (Grip.Bottle, Grip.LeftFist),
            WeaponKind.Pistol => (Grip.Trigger, Grip.Cupping),
            WeaponKind.RocketLauncher or WeaponKind.GrenadeLauncher => (Grip.Trigger, Grip.Foregrip),
            _ => (Grip.Trigger, (Grip?)Grip.Forend),
        };
        // Follows the entry's type, while the grips above follow the model's kind, so a new thrown
        // weapon must be covered in both.
        var isThrown = weapon.Info.Type == GunType.Grenade;
        Hands.Add(rig, Hands.Right, Vector3.Zero, right);
        if (left is not null)
            Hands.Add(rig, Hands.Left, isThrown ? IdleLeftHand : model.Model.SupportHand, left);

        if (kind == WeaponKind.Knife)
        {
            MeleeClips.AddKnife(view);
        }
        else if (isThrown)
        {
            gun.OnAmmoLauncher = [model.Root];
            ThrowClips.Add(view, model, gun);
        }
        else
        {
            // Runs once the model and hands are on the rig: the scope collects the rig's children,
            // and the clips move those same parts.
            FitFirearm(gun, weapon, model);
            new FirearmClips(weapon, model).AddTo(view);
            Customizing.AddTo(gun.SceneObject, model);
        }
    }

    private static void FitFirearm(kv_Gun gun, WeaponEntry weapon, WeaponObject model)
    {
        var kind = model.Model.Kind;
        // Places the gun so that its sight lands straight ahead of the origin at the eye relief.
        // With the sight at (0, 0.06, 0.1) and a relief of 0.2, the gun goes to (0, -0.06, 0.1),
        // and adding the sight gives (0, 0, 0.2).
        gun.AimPosition = Vector3.Forward * weapon.Hold.EyeRelief - model.Model.Sight;
        gun.muzzleFlash = MuzzleFlashes.Add(model.Muzzle.SceneObject, weapon.Hold.Flash);
        // Launchers keep only the plain flash, with no effect sets or ejected cases. The sets are
        // built from gun.muzzleFlash, so that must be assigned first.
        if (weapon.Info.Type != GunType.Launcher)
        {
            gun.weaponFX = MuzzleFlashes.AddSets(model.Muzzle.SceneObject, gun.muzzleFlash, weapon.Hold.Flash);
            gun.shell = MuzzleFlashes.AddCases(model.Root, model.Model.Ejector, isShell: kind == WeaponKind.Shotgun);
        }

        // For this kind the entry's Range serves as the blast radius, so changing it changes the
        // explosion.
        if (kind == WeaponKind.GrenadeLauncher)
            gun.customWeapon = gun.SceneObject.Add(new kv_GrenadeLauncher { explosionRadious = weapon.Info.Range });
        if (kind == WeaponKind.Sniper)
            AddScope(gun, model);
    }

    private static void AddScope(kv_Gun gun, WeaponObject model)
    {
        var rig = model.Root.Transform.Parent!.SceneObject;
        // The list is taken here and holds the rig's direct children, the model and the hands. A
        // part put on the rig later would not be in it.
        gun.SceneObject.Add(
            new kv_SniperScope
            {
                scopeTexture = HudPictures.Scope,
                transitionDuration = 0.07f,
                fadeInDelay = 0.16f,
                OnScopeDisable = [.. rig.Transform.Children.Select(part => part.SceneObject)],
            }
        );

        // The scope is drawn as a full-screen picture; this records where its glass sits for tools that draw into it.
        gun.SceneObject.Add(
            new kv_ScopePShell
            {
                GlassPosition = model.Model.Sight,
                GlassScale = Vector3.One,
                DefaultGlass = model.Root,
            }
        );
    }

    private static void LeaveBare(kv_Gun gun, SceneObject rig, SceneObject view)
    {
        // With no model there is no muzzle, so the rig itself stands in as the point.
        gun.muzzlePoint = rig.Transform;
        Hands.Add(rig, Hands.Right, Vector3.Zero, Grip.RightFist);
        Hands.Add(rig, Hands.Left, new(-0.32f, -0.005f, 0.03f), Grip.LeftFist);
        // Fists use the Generic type with a punch as their fire clip, and get no animator graph
        // here.
        view.Add(
            new kv_WeaponAnimation
            {
                m_AnimationType = kv_WeaponAnimation.AnimationType.Generic,
                DrawSpeed = 2,
                SoloFireClip = MeleeClips.Punch(),
            }
        );
    }

    private static kv_WeaponMovements Sprint(GunType type)
    {
        // Offsets for the View object while sprinting. Pistols mainly pitch, by 38 degrees, while
        // long weapons mainly swing sideways, by 32, and thrown and melee weapons barely move.
        var (position, angles) = type switch
        {
            GunType.Pistol => (new Vector3(0.02f, -0.05f, -0.03f), new Vector3(-38, -8, 6)),
            GunType.Grenade or GunType.Melee => (new(0.01f, -0.04f, -0.03f), new(8, 0, 0)),
            _ => (new(-0.01f, 0, -0.01f), new(11, -32, 18)),
        };
        return new()
        {
            settings = Arsenal.Once("Weapon sprint", () => WeaponMotion.Read().Sprint),
            moveTo = position,
            rotateTo = angles,
            moveToReload = new(0, -0.015f, 0),
            rotateToReload = new(4, -4, 0),
        };
    }
}
