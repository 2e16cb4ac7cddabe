namespace Vorn.Desktop;

/// <summary>A point light with its linear colour.</summary>
internal readonly record struct Lamp(Vector3 Position, Vector3 Color, float Range)
{
    public static Lamp Of(Light light) =>
        new(light.Transform.Position, light.Color.Rgb * light.Color.Rgb * light.Intensity, light.Range);

    /// <summary>The same falloff as the surface shader's.</summary>
    public float StrengthAt(Vector3 point)
    {
        var falloff = MathF.Max(1 - Vector3.DistanceSquared(point, Position) / (Range * Range), 0);
        return falloff * falloff;
    }
}
