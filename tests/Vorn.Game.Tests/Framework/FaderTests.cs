using Vorn.Engine.UI;

namespace Vorn.Game.Tests;

public sealed class FaderTests
{
    [Theory]
    // A fade out that cuts a fade in short goes down from where the fade in had come to.
    [InlineData(true, 0.5f, 0.5f, 0.25f)]
    // A fade in that cuts a fade out short goes up from there.
    [InlineData(false, 0.5f, 0.5f, 0.75f)]
    // From the full or the empty panel each goes the whole way.
    [InlineData(true, 1, 1, 0.5f)]
    [InlineData(false, 1, 0, 0.5f)]
    public void A_fade_starts_from_the_alpha_that_the_panel_has(
        bool outAfterIn,
        float firstSeconds,
        float reached,
        float halfway
    )
    {
        using var host = new HeadlessHost();
        var fader = new SceneObject("Black").Add(new UiGroup()).SceneObject.Add(new kv_CanvasGroupFader());
        fader.fadeCurve = Curve.Linear(0, 0, 1, 1);
        var group = fader.Require<UiGroup>();
        fader.SetAlpha(outAfterIn ? 0 : 1);

        Action<float> first = outAfterIn ? length => fader.FadeIn(length) : length => fader.FadeOut(length);
        Action<float> second = outAfterIn ? length => fader.FadeOut(length) : length => fader.FadeIn(length);
        first(1);
        host.Run(firstSeconds);
        Assert.Equal(reached, group.Alpha, 0.02f);

        second(1);
        var seen = new List<float>();
        for (var frame = 0; frame < host.FrameRate + 2; frame++)
        {
            host.Step();
            seen.Add(group.Alpha);
        }

        Assert.Equal(halfway, seen[(int)host.FrameRate / 2 - 1], 0.02f);
        Assert.All(
            seen.Zip(seen.Skip(1)),
            pair => Assert.True(outAfterIn ? pair.Second <= pair.First : pair.Second >= pair.First)
        );
        Assert.Equal(outAfterIn ? 0 : 1, seen[^1], 0.001f);
        Assert.Equal(!outAfterIn, fader.SceneObject.IsActive);
    }
}
