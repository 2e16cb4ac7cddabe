/*
 * Tests and cuts upright screen areas for clipping and culling.
 */
namespace Vorn.Engine.UI;

/// <summary>An upright part of the screen, in pixels from the bottom left.</summary>
public readonly record struct PixelArea(Vector2 Min, Vector2 Max)
{
    public static PixelArea WholeScreen => new(Vector2.Zero, new Vector2(Screen.Width, Screen.Height));

    /// <summary>
    /// The upper edges are excluded, so a point on a shared border belongs to one neighbour only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    /// <summary>
    /// Areas that merely touch count as overlapping.
    /// </summary>
    public bool Overlaps(PixelArea other) =>
        Min.X <= other.Max.X && Min.Y <= other.Max.Y && other.Min.X <= Max.X && other.Min.Y <= Max.Y;

    /// <summary>
    /// Areas apart give an empty result, never a negative size: x from 0 to 10 and from 20 to 30
    /// gives 20 to 20.
    /// </summary>
    public PixelArea Intersect(PixelArea other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new PixelArea(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Rect ToRect() => new(Min.X, Min.Y, Max.X - Min.X, Max.Y - Min.Y);
}
