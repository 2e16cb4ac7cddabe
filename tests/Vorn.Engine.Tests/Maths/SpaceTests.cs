/*
 * Checks the conventions of rotations, transforms and curves that other code builds on. Fixed
 * examples pin down the direction of each turn, and a property test tries many random angles for
 * the round trip through angles and axes. Only the reparenting test needs a running host, because
 * it creates scene objects.
 */
using CsCheck;

namespace Vorn.Engine.Tests;

public sealed class SpaceTests
{
    /// <summary>
    /// Whole degrees make exact quarter turns likely, among them a pitch of 90, where yaw and roll
    /// turn about the same axis.
    /// </summary>
    private static readonly Gen<Vector3> AnyAngles = Gen.Int[-360, 360]
        .Array[3]
        .Select(a => new Vector3(a[0], a[1], a[2]));

    [Fact]
    public void Positive_pitch_looks_down_and_positive_yaw_turns_right()
    {
        Near(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        Near(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        // Angles are read back between 0 and 360, so -10 returns as 350 and -90 as 270.
        Near(new Vector3(350, 270, 20), Quaternion.Euler(-10, -90, 20).Angles);
    }

    [Fact]
    public void Any_rotation_comes_back_from_its_angles_and_from_its_axes() =>
        AnyAngles.Sample(angles =>
        {
            var turn = Quaternion.Euler(angles);
            // Compares the rotations and not the angles, since different angles can describe the
            // same rotation.
            Assert.InRange(Quaternion.Angle(turn, Quaternion.Euler(turn.Angles)), 0, 0.1f);
            var rebuilt = Quaternion.LookRotation(turn * Vector3.Forward, turn * Vector3.Up);
            Assert.InRange(Quaternion.Angle(turn, rebuilt), 0, 0.1f);
        });

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_scale_and_then_follows_the_parent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(20, 90, 0));
        parent.LocalScale = new Vector3(2);
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(4, 5, 6);

        // The parent is moved, turned and scaled by 2, so the child's local values must all change
        // for its world pose to stay the same.
        child.SetParent(parent);
        Near(new Vector3(4, 5, 6), child.Position);
        Near(Vector3.Forward, child.Forward);
        Near(Vector3.One, child.Scale);

        // The parent moves by 1 in world space and the child moves by the same 1, not by 2,
        // because scale doesn't multiply the parent's own movement.
        parent.Position += Vector3.Up;
        Near(new Vector3(4, 6, 6), child.Position);
    }

    /// <summary>
    /// The line runs from 2 at time 0 to 6 at time 1, so 0.25 gives 2 + 0.25 * 4 = 3. Times outside
    /// that range give the nearer end's value.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25f, 3)]
    [InlineData(9, 6)]
    public void A_linear_curve_is_straight_and_holds_its_ends(float time, float value) =>
        Assert.Equal(value, Curve.Linear(0, 2, 1, 6).Evaluate(time), 1e-5f);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
