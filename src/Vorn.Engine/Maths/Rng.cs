/*
 * Draws every number from one shared generator, so after Seed the results repeat only if the same
 * calls come in the same order.
 */
namespace Vorn.Engine;

/// <summary>The game's one seedable source of chance.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>In [0, 1).</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            // The root spreads points evenly by area: a quarter of them fall within half the
            // radius.
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            // Bands of equal height on a sphere have equal area, so an even y gives even coverage.
            var y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var radius = MathF.Sqrt(1 - y * y);
            return new Vector3(cos * radius, y, sin * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => source = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The maximum is excluded; an empty range gives the minimum.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    /// <summary>
    /// An empty list still asks for index 0, which a standard list answers by throwing.
    /// </summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
