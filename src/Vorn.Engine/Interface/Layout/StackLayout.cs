/*
 * Measures and places children one after another along `Direction`, and each on its own across it.
 * Along the direction, growing children divide what the others leave; across it, a fixed size
 * comes before stretching, and stretching before the preferred size.
 */
namespace Vorn.Engine.UI;

/// <summary>Lines its children up in a row from the left or a column from the top.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Direction
    {
        get;
        set => Change(ref field, value);
    } = Axis.Vertical;
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Children without a size of their own are as wide as the column or as tall as the row.</summary>
    public bool Stretch
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Gaps lie only between children, so none or one child has no gap.
    /// </summary>
    private float Gaps => Spacing * Math.Max(0, Items.Count - 1);

    private protected override float MeasureItems(int axis)
    {
        var (sum, largest) = (Gaps, 0f);
        foreach (var item in Items)
        {
            var length = UiLayout.Preferred(item, axis);
            (sum, largest) = (sum + length, MathF.Max(largest, length));
        }
        return axis == (int)Direction ? sum : largest;
    }

    private protected override void ArrangeItems(int axis, float start, float room)
    {
        if (axis == (int)Direction)
        {
            ArrangeAlong(axis, start, room);
            return;
        }

        foreach (var item in Items)
        {
            // A fixed length may exceed the room, but a preferred one is cut to it.
            var length =
                UiLayout.Fixed(item, axis) ?? (Stretch ? room : MathF.Min(room, UiLayout.Preferred(item, axis)));
            item.PlaceInLayout(axis, start + Lead(axis, room - length), length);
        }
    }

    private void ArrangeAlong(int axis, float start, float room)
    {
        // In a room of 300 with spacing 10, a child of 80 and two that grow by 1 and 3 leave 300 -
        // 20 - 80 = 200, shared as 50 and 150.
        var (spare, growth) = (room - Gaps, 0f);
        foreach (var item in Items)
        {
            growth += GrowthOf(item);
            if (GrowthOf(item) <= 0)
                spare -= UiLayout.Preferred(item, axis);
        }

        // Growing children take all the spare room, so alignment counts only without them. If the
        // children do not fit, the spare is negative, and growing ones shrink to 0.
        var pen = growth > 0 ? start : start + Lead(axis, spare);
        foreach (var item in Items)
        {
            var length =
                GrowthOf(item) > 0 ? MathF.Max(0, spare) * GrowthOf(item) / growth : UiLayout.Preferred(item, axis);
            item.PlaceInLayout(axis, pen, length);
            pen += length + Spacing;
        }
    }

    private static float GrowthOf(UiRect item) => item.Get<LayoutSize>()?.Grow ?? 0;
}
