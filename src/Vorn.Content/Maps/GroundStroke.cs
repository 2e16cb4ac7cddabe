namespace Vorn.Content;

/// <summary>Levels or resurfaces the ground along a path: a road, a river bed, a hill, a building plot.</summary>
public sealed class GroundStroke
{
    /// <summary>(x, z) points; a single one makes a disc.</summary>
    public Vector2[] Path = [];

    /// <summary>Metres from the path that get the whole effect.</summary>
    public float Radius = 2;

    /// <summary>Metres beyond the radius over which the effect fades.</summary>
    public float Fade = 2;
    public float? Height;
    public Surface? Surface;
    public Paint? Paint;

    internal float StrengthAt(Vector2 point) =>
        TilingNoise.Ramp(Radius + Fade, Radius, MathF.Min(DistanceTo(point), DistanceTo(-point)));

    private float DistanceTo(Vector2 point)
    {
        var nearest = Vector2.Distance(point, Path[0]);
        for (var i = 1; i < Path.Length; i++)
        {
            var leg = Path[i] - Path[i - 1];
            var along = Math.Clamp(Vector2.Dot(point - Path[i - 1], leg) / leg.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(point, Path[i - 1] + leg * along));
        }
        return nearest;
    }
}
