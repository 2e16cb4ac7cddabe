/*
 * Copies the legs' body, puts the collapsed upper bones back in place and sets the renderers to
 * draw into shadows only. kv_PlayerLegs owns it and drives its Animator beside that of the visible
 * legs. Hold chooses the weapon that shows in the shadow, and Fire plays the matching shot on the
 * upper layer.
 */
namespace Vorn;

/// <summary>A copy of the legs with its upper half restored, which is drawn only into shadows.</summary>
internal sealed class ShadowBody
{
    private readonly kv_RemoteWeapons? weapons;
    /// <summary>
    /// Keeps a null too, so an id without a weapon is looked up once.
    /// </summary>
    private readonly Dictionary<int, kv_NetworkGun?> held = [];

    public ShadowBody(kv_PlayerLegs legs, Animator source)
    {
        var body = source.SceneObject.Copy(source.Transform.Parent, prepare: copy => Prepare(copy, legs));
        Animator = body.Require<Animator>();
        // A body without weapons of its own gets a copy of the player's remote weapons on its
        // right hand.
        weapons = body.GetInChildren<kv_RemoteWeapons>(includeInactive: true) ?? BorrowWeapons(legs.PlayerReferences);
    }

    public Animator Animator { get; }

    public kv_NetworkGun? Hold(int gunId)
    {
        if (!held.TryGetValue(gunId, out var gun))
            held[gunId] = gun = weapons?.GetWeapon(gunId, Animator.Rig);
        gun?.AutoSetup = false;
        weapons?.ActiveOnlyThisInChild(gun);
        if (gun is null)
            return null;

        Animator.SetInteger(BodyNames.GunType, (int)gun.GetWeaponType());
        CastShadowsOnly(gun.SceneObject);
        return gun;
    }

    public void Fire(GunType type)
    {
        string? state = type switch
        {
            GunType.Machinegun => "RifleFire",
            GunType.Pistol => "PistolFire",
            GunType.Melee => "FireKnife",
            GunType.Launcher => "LauncherFire",
            _ => null,
        };
        // Starting at 0 restarts the animation when shots follow quickly.
        if (state is not null)
            Animator.Play(state, BodyNames.UpperLayer, start: 0);
    }

    private static void Prepare(SceneObject body, kv_PlayerLegs legs)
    {
        body.Name = body.Name.Replace(SceneObject.CopySuffix, "Shadow");
        // A live legs component on the copy would go on to make a shadow of its own.
        body.Get<kv_PlayerLegs>()?.RemoveNow();
        if (body.Transform.FindDeep(kv_PlayerLegs.UpperBones) is { } upper)
        {
            // Reverses the collapse: local poses are kept, so the bones return to where they were
            // before the zero scale. The array is needed because SetParent changes Children.
            foreach (var bone in upper.Children.ToArray())
                bone.SetParent(upper.Parent, keepWorldPose: false);
            upper.SceneObject.DestroyNow();
        }

        CastShadowsOnly(body);
        body.Add(new kv_PlayerShadowIK { playerLegs = legs });
    }

    private static void CastShadowsOnly(SceneObject root)
    {
        foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.Shadows = ShadowCasting.ShadowsOnly;
            // Switches effects off without switching on a renderer that was disabled.
            renderer.Enabled &= renderer is not EffectRenderer;
        }
    }

    private kv_RemoteWeapons? BorrowWeapons(kv_PlayerReferences? player) =>
        Animator.GetBone(HumanBone.RightHand) is { } hand ? player?.RemoteWeapons?.CopyObject(hand) : null;
}
