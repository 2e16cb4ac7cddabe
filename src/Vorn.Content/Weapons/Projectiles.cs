/*
 * Assembles the template objects for bullets, grenades, bottles, rockets and shells. Of picks a
 * builder by weapon kind and passes it to Arsenal.Once under a name. All builders but the bullet's
 * start from Body, which makes the collider, rigid body and centred model, and then add their own
 * behaviour, explosion and effects. They change the rigid body only after Body has returned, since
 * it must exist before Require can find it.
 */
namespace Vorn.Content;

/// <summary>The templates of what weapons fire, throw and launch.</summary>
public static class Projectiles
{
    /// <summary>
    /// What a bullet can hit. The projectile layer that Body assigns is not in the list, so
    /// grenades and rockets in flight are not among a bullet's targets.
    /// </summary>
    private static readonly LayerMask Targets = LayerMask.Of(
        Layers.Default,
        GameLayers.Water,
        GameLayers.LocalPlayer,
        GameLayers.PlayerHitBox,
        GameLayers.BotHitBox,
        GameLayers.Ragdoll
    );

    public static SceneObject Bullet => Arsenal.Once("Bullet", BuildBullet);

    /// <summary>
    /// Kinds without a case of their own, such as Rifle or Knife, fall through to the bullet, so a
    /// new kind that throws or launches something needs its own line here.
    /// </summary>
    public static SceneObject Of(WeaponKind kind) =>
        kind switch
        {
            WeaponKind.Grenade => Arsenal.Once("Thrown grenade", () => Fused(kind, Explosions.Frag, seconds: 2.4f)),
            WeaponKind.Flash => Arsenal.Once("Thrown flash", () => Fused(kind, Explosions.Flash, seconds: 1.6f)),
            WeaponKind.Molotov => Arsenal.Once("Thrown bottle", Bottle),
            WeaponKind.RocketLauncher => Arsenal.Once("Flying rocket", Rocket),
            WeaponKind.GrenadeLauncher => Arsenal.Once("Flying shell", Shell),
            _ => Bullet,
        };

    /// <summary>A flame that is left behind as its object moves, and burns until its rate is set to nothing.</summary>
    internal static ParticleEmitter AddFlame(SceneObject parent, Vector3 position, float size) =>
        parent
            .AddChild("Flame", position)
            .Add(
                new ParticleEmitter
                {
                    Material = Sprays.Smoke,
                    Loops = true,
                    Rate = 60,
                    Shape = EmitterShape.Sphere,
                    Radius = size * 0.15f,
                    Life = new(0.15f, 0.28f),
                    Speed = size,
                    Size = size,
                    Gravity = -0.25f,
                    SizeOverLife = Curve.Linear(0, 1, 1, 0.25f),
                    ColorOverLife = new(
                        (0, Color.Hex(0xFFD27A)),
                        (0.5f, Color.Hex(0xFF7A26, 0.8f)),
                        (1, Color.Hex(0xC23A12, 0))
                    ),
                }
            );

    private static SceneObject BuildBullet()
    {
        var bullet = SceneObject.NewTemplate("Bullet");
        // Laid over what is behind it rather than added to it, since added light is lost against a bright sky. Far
        // off it keeps two pixels or so across, which reads at 30 m and still leaves a soldier there in sight.
        var tracer = new Trail
        {
            Material = new Material
            {
                Name = "Tracer",
                Blend = BlendMode.Alpha,
                Unlit = true,
                DoubleSided = true,
            },
            Life = 0.05f,
            Width = 0.022f,
            LeastSpread = 0.0035f,
            ColorAlong = new((0, Color.Hex(0xFFB347)), (0.4f, Color.Hex(0xFF8A2E, 0.8f)), (1, Color.Hex(0xFF6A1E, 0))),
        };
        // The inner Add runs while the initializer is evaluated, so the trail is already on the
        // object when the bullet component joins it and holds a reference to it.
        bullet.Add(
            new kv_Bullet
            {
                checkDamageables = true,
                HittableLayers = Targets,
                Trail = bullet.Add(tracer),
            }
        );
        return bullet;
    }

    /// <summary>
    /// Shared by the frag and flash grenades, which differ in mesh, explosion and fuse. Only the
    /// timer sets them off, so they may bounce and roll until it runs out.
    /// </summary>
    private static SceneObject Fused(WeaponKind kind, SceneObject explosion, float seconds)
    {
        // Taking the Body piece alone leaves out pieces such as a pin or lever, which would
        // otherwise fly along with the grenade.
        var grenade = Body(kind.ToString(), WeaponModels.Of(kind).MeshOf(WeaponPiece.Body), radius: 0.045f);
        // High angular drag soon stops the spin, and the low bounciness keeps a grenade near where
        // it lands.
        var body = grenade.Require<RigidBody>();
        (body.Bounciness, body.AngularDrag, body.Drag) = (0.3f, 6, 0.25f);
        Clatter.AddTo(grenade);
        grenade.Add(
            new kv_Projectile
            {
                triggerMethod = kv_Projectile.ExplosionMethod.Timer,
                timeToDetonate = seconds,
                syncDetonation = true,
                explosion = explosion,
                trailRenderer = AddVapour(grenade, width: 0.04f),
            }
        );
        return grenade;
    }

    private static SceneObject Bottle()
    {
        var model = WeaponModels.Of(WeaponKind.Molotov);
        var bottle = Body("Molotov", model.Whole, radius: 0.06f);
        AddFlame(bottle, model.Muzzle, size: 0.18f);
        // The bottle goes off at a collision, or after 5 seconds if it meets nothing, so a throw
        // into the void still ends.
        bottle.Add(
            new kv_Projectile
            {
                triggerMethod = kv_Projectile.ExplosionMethod.CollisionAndTimer,
                detonateMethod = kv_Projectile.ProjectileType.Splash,
                timeToDetonate = 5,
                explosion = Explosions.Fire,
            }
        );
        return bottle;
    }

    private static SceneObject Rocket()
    {
        // The mesh is the launcher's loaded round, which is modelled at its place in the weapon;
        // Body moves it back to the middle of the new object.
        var rocket = Body(
            "Rocket",
            WeaponModels.Of(WeaponKind.RocketLauncher).MeshOf(WeaponPiece.Round),
            radius: 0.06f
        );
        // Without gravity the rocket holds the line on which it was launched, instead of dropping
        // like the other projectiles.
        rocket.Require<RigidBody>().UseGravity = false;
        // The flame sits 0.2 m behind the middle. Its rate is raised from 60 to 150 because
        // particles are left behind, and at speed a lower rate would space them out into separate
        // puffs.
        AddFlame(rocket, Vector3.Back * 0.2f, size: 0.16f).Rate = 150;
        rocket.Add(
            new SoundSource
            {
                Clip = WeaponSounds.RocketLoop,
                Loop = true,
                PlayOnEnable = true,
                SpatialBlend = 1,
                MinDistance = 4,
            }
        );
        rocket.Add(
            new kv_Projectile
            {
                triggerMethod = kv_Projectile.ExplosionMethod.CollisionAndTimer,
                timeToDetonate = 5,
                explosion = Explosions.Rocket,
                trailRenderer = AddVapour(rocket, width: 0.22f),
            }
        );
        return rocket;
    }

    private static SceneObject Shell()
    {
        // The shell has no weapon piece to borrow, so its mesh is made here: a sphere stretched
        // along Z, the direction in which weapons point.
        var mesh = new MeshBuilder()
            .Paint(Palette.Of(Paint.Yellow))
            .Sphere(Vector3.Zero, new Vector3(0.025f, 0.025f, 0.04f));
        var shell = Body("Shell", mesh.Build("Shell"), radius: 0.04f);
        shell.Add(
            new kv_GrenadeLauncherProjectile
            {
                explosionPrefab = Explosions.Shell,
                trailRenderer = AddVapour(shell, width: 0.06f),
            }
        );
        // A limit on the shell's life that does not depend on its explosion; the other launched
        // and thrown bodies carry a timeToDetonate instead.
        shell.Add(new kv_DestroyAfter { destroyAfter = 10 });
        return shell;
    }

    // Each weighs a kilogram, so that the impulse of its gun reads as metres a second.
    private static SceneObject Body(string name, Mesh mesh, float radius)
    {
        var body = SceneObject.NewTemplate(name);
        (body.Tag, body.Layer) = ("Projectile", GameLayers.Projectile);
        body.Add(new SphereCollider { Radius = radius });
        // Leaving out the projectile and item layers keeps bodies in flight from knocking into
        // each other or into items.
        body.Add(
            new RigidBody { IsFast = true, ExcludedLayers = LayerMask.Of(GameLayers.Projectile, GameLayers.Item) }
        );
        // The shift puts the middle of the mesh on the origin, where the collider is: bounds
        // centred at z = 0.3 give a child at z = -0.3, so the model turns about its own middle.
        // The material is the bare one because the colours, finish included, are already in the
        // vertices.
        body.AddChild("Model", -mesh.Bounds.Center)
            .Add(new MeshRenderer { Mesh = mesh, Material = ModelPiece.BareMetal });
        return body;
    }

    /// <summary>
    /// The trail's length follows from speed and life: at 20 m/s, half a second leaves about 10 m
    /// of vapour, fading from 0.35 alpha to nothing.
    /// </summary>
    private static Trail AddVapour(SceneObject body, float width) =>
        body.Add(
            new Trail
            {
                Material = new Material
                {
                    Name = "Vapour",
                    Blend = BlendMode.Alpha,
                    Unlit = true,
                    DoubleSided = true,
                },
                Life = 0.5f,
                Width = width,
                ColorAlong = new((0, Color.White.WithAlpha(0.35f)), (1, Color.White.WithAlpha(0))),
            }
        );
}
