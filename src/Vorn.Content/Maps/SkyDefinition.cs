namespace Vorn.Content;

/// <summary>A map's light and weather; <see cref="SceneLighting"/> explains each value.</summary>
public sealed class SkyDefinition
{
    public required Vector2 SunAngles;
    public required Color SunColor;
    public required Color SkyColor;
    public required Color HorizonColor;
    public required Color GroundColor;
    public required float HazeDistance;
}
