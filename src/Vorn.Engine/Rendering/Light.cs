namespace Vorn.Engine;

/// <summary>A point of light. The sun belongs to <see cref="SceneLighting"/>.</summary>
public sealed class Light : Component
{
    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>Metres.</summary>
    public float Range = 6;
}
