namespace Vorn.Engine;

/// <summary>A point of light, baked if its object is static. The sun belongs to <see cref="SceneLighting"/>.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> LiveLights = [];

    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>Metres.</summary>
    public float Range = 6;

    public static IReadOnlyList<Light> Live => LiveLights;

    protected override void OnEnabled() => LiveLights.Add(this);

    protected override void OnDisabled() => LiveLights.Remove(this);
}
