/*
 * Checks how overlay plates find room on the screen and how marks fade near its middle. A claim
 * returns the wanted rectangle, or one moved up until it clears the earlier claims. The last test
 * goes through the draw list, which asks each drawer in the scene to claim its plate, and the
 * nested component records what it got.
 */
using Vorn.Engine.UI;

namespace Vorn.Engine.Tests;

public sealed class OverlayTests
{
    private static readonly Rect Plate = new(100, 200, 60, 20);

    [Fact]
    public void An_area_that_would_cover_an_earlier_one_is_stacked_above_it_and_one_clear_of_them_stays()
    {
        var overlay = new Overlay(new UiDrawList());
        var first = overlay.Claim(Plate);
        // Spans 130 to 190 and so covers part of the first plate, which spans 100 to 160.
        var second = overlay.Claim(Plate with { X = 130 });
        // Crosses both earlier plates. Moving up just past the first would land it on the second,
        // so it has to go higher still.
        var third = overlay.Claim(Plate with { X = 90, Y = 205 });
        var aside = overlay.Claim(Plate with { X = 400 });

        Assert.Equal(Plate, first);
        Assert.Equal(Plate with { X = 400 }, aside);
        // Plates move only up or down, so each stays in the column it asked for.
        Assert.Equal((130f, 90f), (second.X, third.X));
        Rect[] stacked = [first, second, third];
        // Compares each pair once by skipping the plates up to and including the current one.
        foreach (var (a, b) in stacked.SelectMany((a, i) => stacked.Skip(i + 1).Select(b => (a, b))))
            Assert.False(a.Overlaps(b), $"{a} covers {b}");
        Assert.True(third.Y < second.Y && second.Y < first.Y, "each is stacked above the one it would cover");
    }

    /// <summary>
    /// Touching edges don't count: a square at x 10 beside one that ends at 10 shares no area. The
    /// last row crosses the whole square without a corner of either lying inside the other.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, true)]
    [InlineData(9, 9, 10, 10, true)]
    [InlineData(10, 0, 10, 10, false)]
    [InlineData(0, -10, 10, 10, false)]
    [InlineData(-5, 2, 30, 2, true)]
    public void Areas_overlap_only_when_they_share_some_area(float x, float y, float width, float height, bool overlaps)
    {
        var square = new Rect(0, 0, 10, 10);
        var other = new Rect(x, y, width, height);
        Assert.Equal(overlaps, square.Overlaps(other));
        Assert.Equal(overlaps, other.Overlaps(square));
    }

    /// <summary>
    /// Opacity depends on the distance from the middle: 0.25 close by, 1 far out and a ramp between
    /// them. At 75 it is 0.625, halfway between the two.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.25f)]
    [InlineData(30, 0, 0.25f)]
    [InlineData(0, -75, 0.625f)]
    [InlineData(110, 0, 1)]
    [InlineData(-400, 300, 1)]
    public void A_mark_fades_as_it_nears_the_middle_of_the_screen(float x, float y, float opacity)
    {
        var middle = Screen.Size / 2;
        Assert.Equal(opacity, Overlay.FadeNearMiddle(middle + new Vector2(x, y)), 3);
    }

    [Fact]
    public void The_drawer_of_lowest_order_keeps_its_place_and_every_frame_starts_with_nothing_claimed()
    {
        using var host = new HeadlessHost();
        // Added first but with the higher order, so the result shows that order decides rather
        // than the time of adding.
        var far = Scenes.Active.Add("Far").Add(new Claimer { OverlayOrder = 9 });
        var near = Scenes.Active.Add("Near").Add(new Claimer { OverlayOrder = 1 });
        var list = new UiDrawList();

        // The second round would fail if claims outlived a frame, because the near plate would
        // then be pushed off its own old place.
        for (var frame = 0; frame < 2; frame++)
        {
            list.Build();
            Assert.Equal(Plate, near.Got);
            Assert.True(far.Got.Y + far.Got.Height <= Plate.Y, $"frame {frame}: the far plate is at {far.Got}");
        }
    }

    private sealed class Claimer : Component, IOverlayDrawer
    {
        public float OverlayOrder { get; init; }

        public Rect Got { get; private set; }

        public void DrawOverlay(Overlay overlay) => Got = overlay.Claim(Plate);
    }
}
