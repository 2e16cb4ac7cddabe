/*
 * Checks how pose goals bend a humanoid's arms, head and chest. The constructor builds a bone
 * hierarchy under a model that is moved off the world origin and turned by 90 degrees, so that
 * mixing up local and world space shows in the results. Each test hands a callback to the nested
 * component, steps the host once and compares the resulting world poses. During that step the
 * engine calls the component back, and the callback fills the animator's goals.
 */
namespace Vorn.Engine.Tests;

public sealed class InverseKinematicsTests : IDisposable
{
    private static readonly Vector3 Origin = new(10, 0, -4);

    private readonly HeadlessHost host = new();
    private readonly Animator animator;
    private readonly Adjuster adjuster;

    public InverseKinematicsTests()
    {
        var model = new SceneObject("Model");
        model.Transform.SetPose(Origin, Quaternion.Euler(0, 90, 0));
        var chest = model.AddChild("Spine").AddChild("Chest");
        chest.AddChild("Head");
        // Both bones of each arm are 0.3 long, so a hand reaches at most 0.6 from its shoulder.
        // The expected distances below rest on these lengths.
        foreach (var (side, x) in new[] { ("Left", -0.2f), ("Right", 0.2f) })
            chest
                .AddChild($"{side}UpperArm", new(x, 0, 0))
                .AddChild($"{side}LowerArm", new(0, -0.3f, 0))
                .AddChild($"{side}Hand", new(0, -0.3f, 0));

        var graph = new AnimatorGraph("Test");
        graph.AddLayer(new GraphLayer { AdjustsPose = true }).Add("Rest");
        animator = model.Add(new Animator { Graph = graph, Rig = new HumanRig() });
        adjuster = model.Add(new Adjuster());
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A goal 5 away is out of reach, so the hand stops at 0.6 with the arm straight. A goal at 0.4
    /// is met exactly and the elbow bends.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(5, 0.6f)]
    public void A_hand_reaches_as_far_as_the_arm_allows_with_the_elbow_towards_its_hint(float wanted, float reached)
    {
        var shoulder = Bone(HumanBone.RightUpperArm).Position;
        adjuster.Adjust = goals =>
            goals[Limb.RightHand] = new LimbGoal
            {
                Position = shoulder + Vector3.UnitX * wanted,
                PositionWeight = 1,
                Hint = shoulder + Vector3.UnitY,
                HintWeight = 1,
            };

        host.Step();

        AssertNear(shoulder + Vector3.UnitX * reached, Bone(HumanBone.RightHand).Position);
        // Half the reach, a 0.3 bone and the elbow's rise form a right triangle: for 0.4 the rise
        // is sqrt(0.09 - 0.04), about 0.224. At 0.6 it is zero, and Max keeps a rounding error
        // from giving the root of a negative number.
        var rise = MathF.Sqrt(MathF.Max(0, 0.09f - reached * reached / 4));
        AssertNear(shoulder + new Vector3(reached / 2, rise, 0), Bone(HumanBone.RightLowerArm).Position);
    }

    /// <summary>
    /// The left goal depends on the right hand's result within the same step: right hand, then
    /// grip, then follower, then left hand. Solving both arms from the poses before the step would
    /// miss the expected point.
    /// </summary>
    [Fact]
    public void The_left_hand_meets_a_follower_of_what_the_right_has_just_moved()
    {
        var grip = Bone(HumanBone.RightHand).SceneObject.AddChild("Grip", new(0, 0, 0.2f)).Transform;
        var follower = new SceneObject("Follower").Add(new ParentFollower { Source = grip });
        adjuster.Adjust = goals =>
        {
            goals[Limb.RightHand] = new LimbGoal { Position = Origin + new Vector3(0.2f, 0, 0), PositionWeight = 1 };
            goals[Limb.LeftHand] = new LimbGoal { Anchor = follower.Transform, PositionWeight = 1 };
        };

        host.Step();

        // The right hand stands 0.2 along X and the grip 0.2 ahead of it. The model faces along X,
        // which adds up to 0.4.
        AssertNear(Origin + new Vector3(0.4f, 0, 0), Bone(HumanBone.LeftHand).Position);
    }

    /// <summary>
    /// The point lies 45 degrees up from straight ahead. The chest takes two thirds of that, 30
    /// degrees, hence (0.866, 0.5), and the head turns the rest of the way to face the point fully.
    /// </summary>
    [Fact]
    public void The_head_faces_its_point_and_the_chest_takes_its_share()
    {
        adjuster.Adjust = goals =>
            goals.Look = new LookGoal(Origin + new Vector3(5, 5, 0), 1, Body: 2f / 3, Head: 1, Clamp: 0.4f);

        host.Step();

        AssertNear(new Vector3(1, 1, 0).Normalized, Bone(HumanBone.Head).Forward);
        AssertNear(new Vector3(0.866f, 0.5f, 0), Bone(HumanBone.Chest).Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"{actual} is not {expected}");

    private Transform Bone(HumanBone bone) => Assert.IsType<Transform>(animator.GetBone(bone));

    private sealed class Adjuster : Component, IPoseAdjuster
    {
        /// <summary>
        /// Null until a test sets it, and then a step leaves the goals untouched.
        /// </summary>
        public Action<PoseGoals>? Adjust;

        public void AdjustPose(int layer) => Adjust?.Invoke(Require<Animator>().Goals);
    }
}
