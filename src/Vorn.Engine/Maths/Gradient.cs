/*
 * Sorts its colour stops by time once, then blends the two stops around the requested time.
 */
namespace Vorn.Engine;

/// <summary>Colours blended along a line. Without stops it is white.</summary>
[Shared]
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    private readonly (float Time, Color Color)[] stops = [.. stops.OrderBy(stop => stop.Time)];

    public Color Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            // Before the first stop, InverseLerp clamps to 0 and gives its colour; two stops at
            // one time make a hard edge.
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        }
        return stops.Length > 0 ? stops[^1].Color : Color.White;
    }
}
