/*
 * Checks the easing curves by value and then the tween components on a host whose time the test
 * moves. Those tests build one object, let frames run past the tween's duration and look at where
 * alpha, scale or position came to rest.
 */
using Vorn.Engine.UI;

namespace Vorn.Game.Tests.Lobby;

public sealed class TweenTests
{
    /// <summary>
    /// Halved modes run a curve at double speed and half height: Cubic OutIn at 0.25 is (1 - 0.5³)
    /// / 2 = 0.4375. The undefined mode 7 gives the InOut value, 2 × 0.25² = 0.125, and the
    /// undefined type 99 gives 0.5⁴. Exponential In starts at 2⁻¹⁰, not at zero.
    /// </summary>
    [Theory]
    [InlineData(EasingType.Quadratic, (EasingMode)7, 0.25f, 0.125f)]
    [InlineData(EasingType.Cubic, EasingMode.OutIn, 0.25f, 0.4375f)]
    [InlineData(EasingType.Back, EasingMode.InOut, 0.25f, -0.1875f)]
    [InlineData(EasingType.Exponential, EasingMode.In, 0, 1 / 1024f)]
    [InlineData(EasingType.Elastic, EasingMode.Out, 0.1f, 1.22700f)]
    [InlineData(EasingType.Bounce, EasingMode.Out, 4 / 11f, 1)]
    [InlineData((EasingType)99, EasingMode.In, 0.5f, 0.0625f)]
    public void Curves_pass_through_known_points(EasingType type, EasingMode mode, float t, float expected) =>
        Assert.Equal(expected, Easing.Do(t, type, mode), 0.0001f);

    [Fact]
    public void A_long_frame_leaves_a_fade_at_its_end()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("Panel");
        var group = panel.Add(new UiGroup());
        panel.Add(new kv_TweenCurveAlpha { Duration = 0.1f, m_EasingInType = EasingType.Circular });

        // One frame covers 2.5 durations. Unclamped, the circular curve would take the root of a
        // negative number.
        host.StepBy(0.25f);

        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void An_added_scale_does_not_grow_with_each_showing()
    {
        using var host = new HeadlessHost();
        var thing = new SceneObject("Thing");
        thing.Add(new kv_TweenCurveScale { m_ApplyMode = kv_TweenBase.ApplyMode.Additive });

        // The end stays at 2 only if the added scale starts from the same base at each showing,
        // not from the last result.
        for (var showing = 0; showing < 3; showing++)
        {
            thing.SetActive(true);
            host.Run(1.1f);
            Assert.Equal(new Vector3(2), thing.Transform.LocalScale);
            thing.SetActive(false);
        }
    }

    [Fact]
    public void A_slide_from_an_offset_ends_at_rest_and_hides_by_sliding_back()
    {
        using var host = new HeadlessHost();
        var thing = new SceneObject("Thing");
        thing.Transform.LocalPosition = Vector3.One;
        thing.Add(
            new kv_TweenPosition
            {
                tweenTarget = kv_TweenBase.TweenOrigin.From,
                relativePosition = true,
                vector = new(4, 0, 0),
            }
        );

        // From with a relative vector starts at 1 + 4 = 5 on X and ends at the object's own place;
        // hiding runs back to 5 and only then deactivates.
        host.Run(1.1f);
        Assert.Equal(Vector3.One, thing.Transform.LocalPosition);
        thing.SetActiveTween(false);
        host.Run(1.1f);
        Assert.Equal((new Vector3(5, 1, 1), false), (thing.Transform.LocalPosition, thing.IsActive));
    }
}
