/*
 * Assembles a soldier's scene objects from the rig, the uniforms, the animator graph and the
 * weapons. AddBody and AddLegs both start from AddFigure, which makes a complete figure, and then
 * add the components that suit their view. AddBody reads the player's hub and hands the finished
 * model back to it. Materials are shared between soldiers through one dictionary.
 */
namespace Vorn.Content;

/// <summary>Puts the soldier together: the body that others see and shoot at, and the legs that its owner looks down on.</summary>
public static class Soldier
{
    private const float RimStrength = 1.8f;

    /// <summary>
    /// One material for each uniform, made on first use and kept. Soldiers in the same uniform
    /// share it, so changing it for one changes it for all.
    /// </summary>
    private static readonly Dictionary<Uniform, Material> Cloth = [];

    /// <summary>Gives a player its third-person body, and fills in the hub's references to it.</summary>
    public static void AddBody(kv_PlayerReferences hub, Team team)
    {
        var model = hub.SceneObject.AddChild("Soldier");
        var (animator, bones) = AddFigure(model, hub, team);
        SoldierRagdoll.AddTo(bones);

        // The hub's health manager is read at this moment, so it must be set before AddBody is
        // called.
        var hitBoxes = model.Add(new kv_HitBoxManager { healthManager = hub.playerHealthManager });
        hitBoxes.SetupHitboxes(animator);

        model.Add(new kv_PlayerAnimations { Animator = animator, settings = NewAnimationSettings() });
        model.Add(NewKinematics());
        var ragdoll = model.Add(new kv_PlayerRagdoll { playerReferences = hub });

        // The description is fetched only once the hit boxes, animations, kinematics and ragdoll
        // are on the model, and the hub is set up from it after that. A new component of the body
        // belongs above this line.
        var description = model.Add(new kv_PlayerModel());
        description.FetchInfo();
        description.SetupInPlayer(hub);
        ragdoll.SetUpHitBoxes();
    }

    /// <summary>Gives a player the legs of the first-person view, from which its shadow is made too.</summary>
    public static void AddLegs(kv_PlayerReferences hub, Team team)
    {
        var holder = hub.SceneObject.AddChild("Legs");
        // The legs are a whole figure with its own bones and animator, driven by the same graph as
        // the body. The blend smoothness equals that in NewAnimationSettings, which keeps the two
        // in step.
        var (animator, _) = AddFigure(holder.AddChild("Figure"), hub, team);
        holder.Add(new kv_PlayerLegs { Animator = animator, blendSmoothness = 25 }).SetupLegs();
    }

    /// <summary>Bones, every uniform with the team's own showing, the animator, and the weapons in the right hand.</summary>
    public static (Animator Animator, Transform[] Bones) AddFigure(
        SceneObject model,
        kv_PlayerReferences? hub,
        Team team
    )
    {
        var bones = SoldierRig.AddTo(model);
        // The default skin is an index into Uniform.All, so the loop below must add the skins in
        // that same order. Without a hub, the figure simply has no player to refer to.
        var skins = new kv_PlayerModelSkins { playerReferences = hub, defaultSkin = Uniform.SkinOf(team) };
        foreach (var uniform in Uniform.All)
        {
            var skin = model
                .AddChild("Uniform")
                .Add(
                    new SkinnedRenderer
                    {
                        MakeMesh = uniform.ToMesh,
                        Material = ClothOf(uniform),
                        Bones = bones,
                    }
                );
            skins.skins.Add(new() { skinObjects = [new() { renderer = skin }] });
        }
        // The default can only be shown once the list of skins is full.
        model.Add(skins).SetDefaultSkin();

        ThirdPersonGuns.AddTo(bones[(int)HumanBone.RightHand].SceneObject.AddChild("Weapons"), SoldierRig.Asset);
        return (model.Add(new Animator { Rig = SoldierRig.Asset, Graph = SoldierAnimators.Player }), bones);
    }

    // The outline and marks glow in the side's colour, so that a soldier's side reads far off.
    private static Material ClothOf(Uniform uniform)
    {
        if (!Cloth.TryGetValue(uniform, out var cloth))
            Cloth[uniform] = cloth = new()
            {
                Name = "Soldier",
                Gloss = 0.08f,
                Rim = uniform.Mark with { A = RimStrength },
            };
        return cloth;
    }

    /// <summary>
    /// Searches the arsenal at each read and takes the lowest matching id. First throws if the
    /// arsenal has no such weapon.
    /// </summary>
    private static int RocketLauncherId =>
        Enumerable.Range(0, Arsenal.Count).First(id => Arsenal.KindOf(id) == WeaponKind.RocketLauncher);

    private static kv_PlayerAnimationSettings NewAnimationSettings() =>
        new()
        {
            blendSmoothness = 25,
            overrideClips =
            [
                new()
                {
                    // The graph gives launchers the rifle's clips, and this swaps the hold for the
                    // tube's. Hold keeps its clip after the first read, so the one named here is
                    // the same object that the graph was built with.
                    Reason = kv_PlayerAnimationSettings.TriggerReason.WeaponId,
                    WhenValue = RocketLauncherId,
                    DefaultClip = Carry.Rifle.Hold,
                    OverrideClip = Carry.Tube.Hold,
                },
            ],
        };

    /// <summary>
    /// Hand positions are relative to the head. The rifle's grip comes out at (0.13, -0.17, 0.2),
    /// and aiming moves it to (0.09, -0.06, 0.2), inwards and up. The rocket launcher has the same
    /// position for both, so aiming leaves it where it is.
    /// </summary>
    private static kv_PlayerIK NewKinematics()
    {
        var pistolId = Enumerable.Range(0, Arsenal.Count).First(id => Arsenal.KindOf(id) == WeaponKind.Pistol);
        return new()
        {
            Weight = 1,
            Body = 0.85f,
            Head = 1,
            globalRightHandPosition = Carry.Rifle.GripFromHead,
            GlobalWeaponAimPosition = Carry.Rifle.GripFromHead + new Vector3(-0.04f, 0.11f, 0),
            rightPolePosition = new(0.7f, 0.8f, -0.2f),
            customWeaponAimPositions =
            [
                new()
                {
                    GunID = pistolId,
                    IdlePosition = Carry.Pistol.GripFromHead,
                    AimPosition = new(0.04f, 0.02f, 0.36f),
                },
                new()
                {
                    GunID = RocketLauncherId,
                    IdlePosition = Carry.Tube.GripFromHead,
                    AimPosition = Carry.Tube.GripFromHead,
                },
            ],
            FootLayers = LayerMask.Of(Layers.Default),
            TerrainOffset = SoldierRig.AnkleHeight,
            leftKneeTarget = new(-0.15f, 0.7f, 1),
            rightKneeTarget = new(0.45f, 0.7f, 1),
        };
    }
}
