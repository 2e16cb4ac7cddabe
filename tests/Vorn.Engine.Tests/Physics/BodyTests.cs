/*
 * Runs rigid bodies, joints, triggers and layer rules through the stepped host, above the floor
 * that the fixture provides. Drop makes a collider with a body, Limb builds one jointed bone, and
 * Ear writes down the trigger and contact messages its object receives. Tests set up the scene,
 * let time pass until a condition or a fixed span is met, and then compare positions or the
 * messages heard. Settling is awaited through IsAsleep, with a time limit.
 */
namespace Vorn.Engine.Tests;

public sealed class BodyTests : PhysicsFixture
{
    private sealed class Ear : Component, ITriggerListener, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Name}");

        /// <summary>
        /// Rounding can leave a negative zero, which would print as -0; adding Zero turns it into
        /// plain 0, so the text can be compared.
        /// </summary>
        public void OnContact(Contact contact) => Heard.Add($"touch {Vector3.Round(contact.Normal) + Vector3.Zero}");
    }

    [Fact]
    public void Boxes_stack_and_settle_and_fall_when_the_floor_goes()
    {
        var boxes = Enumerable
            .Range(0, 5)
            .Select(i => Drop(new BoxCollider(), new(i * 0.03f, 0.6f + i * 1.1f, 0)))
            .ToList();

        Host.Run(0.1f);
        Host.RunUntil(() => boxes.All(box => box.IsAsleep), within: 8);
        Assert.All(boxes, (box, i) => AssertNear(new(i * 0.03f, 0.5f + i, 0), box.Transform.Position, 0.1f));

        // The boxes are asleep at this point, so losing their support has to wake them.
        Floor.SceneObject.Destroy();
        Host.Run(1);
        Assert.All(boxes, box => Assert.True(box.Velocity.Y < -5));
    }

    [Fact]
    public void A_jointed_figure_follows_its_bones_then_falls_and_rests_in_one_piece()
    {
        // Limbs are wired to one another in the template; adding it to the scene makes a copy, so
        // the bodies have to be read from that copy and not from the locals above.
        var root = SceneObject.NewTemplate("Figure");
        var hips = Limb(root, new(0, 1, 0), null, 0);
        var chest = Limb(hips.SceneObject, new(0, 0.42f, 0), hips, 25);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var arm = Limb(chest.SceneObject, new(side * 0.25f, 0, 0), chest, 70);
            var thigh = Limb(hips.SceneObject, new(side * 0.12f, -0.2f, 0), hips, 50);
            Limb(arm.SceneObject, new(0, -0.35f, 0), arm, 0);
            Limb(thigh.SceneObject, new(0, -0.38f, 0), thigh, 0);
        }
        // Parents come before their children, branch by branch: 0 is the hips, 1 the chest, 2 the
        // arm on the negative X side and 3 its lower arm.
        var limbs = Scenes.Active.Add(root).GetAllInChildren<RigidBody>();
        var offsets = limbs.Select(limb => limb.Transform.LocalPosition).ToList();
        // The ray ends at height 0.5, so it cannot reach the floor; a hit could only be a limb.
        Assert.False(Physics.Raycast(new(0.25f, 3, 0.6f), Vector3.Down, out _, 2.5f));
        limbs[2].Transform.LocalAngles = new(-90, 0, 0);
        limbs[0].Transform.Position += Vector3.Right * 10;
        // Turned by -90 degrees, the arm points forward. Its lower part starts 0.35 out and is 0.4
        // long, so it covers Z 0.35 to 0.75, and the ray at 0.6 meets it. X is 10 - 0.25 = 9.75
        // after the hips moved. No frame has passed, so queries must follow the bones at once.
        Assert.True(Physics.Raycast(new(9.75f, 3, 0.6f), Vector3.Down, out _, 2.5f));
        limbs[2].Transform.LocalAngles = new(-30, 0, 0);

        limbs.ForEach(limb => limb.IsKinematic = false);
        limbs.ForEach(limb => limb.AddExplosionForce(1000, new(10, 1, -2), 10));
        Host.Run(0.1f);
        Host.RunUntil(() => limbs.All(limb => limb.IsAsleep), within: 8);

        Assert.All(limbs, limb => Assert.InRange(limb.Transform.Position.Y, 0, 0.5f));
        // A limb keeps its local offset only if its joint holds. The hips are left out because
        // they move freely, hence offsets[i + 1] for the limb at i.
        Assert.All(limbs[1..], (limb, i) => AssertNear(offsets[i + 1], limb.Transform.LocalPosition, 0.03f));
        Assert.All(
            limbs.Where(limb => limb.Require<RagdollJoint>() is { SwingLimit: 0, ConnectedBody: not null }),
            hinge => Assert.InRange(Maths.DeltaAngle(0, hinge.Transform.LocalAngles.X), -5, 65)
        );
    }

    [Fact]
    public void A_fast_projectile_reports_a_thin_wall_once_and_stays_before_it()
    {
        Block(new(0, 5, 10), new(20, 20, 0.05f));
        var shell = Drop(new SphereCollider { Radius = 0.05f }, new(0, 5, 0));
        var ear = shell.SceneObject.Add(new Ear());
        (shell.IsFast, shell.UseGravity, shell.Mass) = (true, false, 2);

        // An impulse of 300 on a mass of 2 gives 150 units per second, or 2.5 in a sixtieth of a
        // second, while the wall is only 0.05 thick.
        shell.AddForce(Vector3.Forward * 300, Push.Impulse);
        Host.Run(0.5f);

        // The wall's near face is at 9.975, so a sphere of radius 0.05 touches it with its centre
        // at about 9.925.
        Assert.InRange(shell.Transform.Position.Z, 9, 10);
        Assert.Equal(["touch <0, 0, -1>"], ear.Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_bounces_on_terrain(bool isFast)
    {
        Loose(
            new TerrainCollider
            {
                Data = new TerrainData { Size = new(8, 1, 8), Heights = new float[9, 9] },
            },
            new(-4, 2, -4)
        );
        var ball = Drop(new SphereCollider { Radius = 0.15f }, new(0.3f, 4, 0.2f));
        (ball.Bounciness, ball.IsFast) = (0.5f, isFast);

        Host.RunUntil(() => ball.Velocity.Y > 2, within: 1);
        Host.RunUntil(() => ball.IsAsleep, within: 6);

        AssertNear(new(0.3f, 2.15f, 0.2f), ball.Transform.Position, 0.1f);
    }

    [Fact]
    public void Ignored_pairs_parted_layers_and_excluded_layers_fall_through()
    {
        var boxes = Enumerable.Range(0, 4).Select(i => Drop(new BoxCollider(), new(i * 3, 1, 0))).ToList();
        // Three boxes each lose the floor in a different way: as a pair, by a layer rule, and by
        // the body's own excluded layers. The fourth is left alone to show that the floor still
        // carries.
        Physics.IgnoreCollision(Floor, boxes[0].Require<Collider>());
        Physics.SetLayersCollide(boxes[1].SceneObject.Layer = 7, Layers.Default, false);
        boxes[2].ExcludedLayers = LayerMask.Of(Layers.Default);

        Host.Run(1.5f);

        Assert.Equal([true, true, true, false], boxes.Select(box => box.Transform.Position.Y < -2));
    }

    [Fact]
    public void Characters_and_kinematic_bodies_enter_triggers_and_the_destroyed_send_no_exit()
    {
        var ear = Loose(new BoxCollider { IsTrigger = true, Size = new(2) }, new(0, 0.5f, 5))
            .SceneObject.Add(new Ear());
        var motor = Character(default);
        var lift = Drop(new BoxCollider(), new(9, 1, 5));
        (lift.IsKinematic, lift.SceneObject.Name) = (true, "Lift");
        // The trigger reaches from Z 4 to 6. The character walks from 0 to 5 and then to 10,
        // giving an enter and an exit; the lift jumps in from the side and is destroyed inside,
        // which must stay silent.
        Action[] moves =
        [
            () => motor.Move(Vector3.Forward * 5),
            () => motor.Move(Vector3.Forward * 5),
            () => lift.Transform.Position = new(0, 1, 5),
            () => lift.SceneObject.Destroy(),
        ];

        foreach (var move in moves)
        {
            move();
            // Lets physics steps pass after each move, so that its enter or exit is noticed before
            // the next one.
            Host.Run(0.1f);
        }

        Assert.Equal(["enter CharacterMotor", "exit CharacterMotor", "enter Lift"], ear.Heard);
    }

    /// <summary>
    /// The shape is passed on as a plain Collider, so the new object is named Collider; a test that
    /// needs another name must set it.
    /// </summary>
    private static RigidBody Drop(Collider shape, Vector3 position) =>
        Loose(shape, position).SceneObject.Add(new RigidBody());

    /// <summary>
    /// A swing above 0 gives a joint that swings up to that angle, and 0 gives a hinge from 0 to 60
    /// degrees. The capsule hangs 0.2 below the bone, half its height, which puts the pivot at its
    /// upper end.
    /// </summary>
    private static RigidBody Limb(SceneObject parent, Vector3 offset, RigidBody? above, float swing)
    {
        var bone = parent.AddChild("Limb", offset);
        bone.Add(
            new CapsuleCollider
            {
                Radius = 0.1f,
                Height = 0.4f,
                Center = Vector3.Down * 0.2f,
            }
        );
        bone.Add(
            swing > 0
                ? new RagdollJoint
                {
                    ConnectedBody = above,
                    Axis = Vector3.Up,
                    SwingLimit = swing,
                }
                : new RagdollJoint
                {
                    ConnectedBody = above,
                    MinAngle = 0,
                    MaxAngle = 60,
                }
        );
        return bone.Add(new RigidBody { Mass = 6, IsKinematic = true });
    }
}
