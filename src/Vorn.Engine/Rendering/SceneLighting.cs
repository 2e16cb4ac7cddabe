namespace Vorn.Engine;

/// <summary>The sun, sky and haze of a scene.</summary>
public sealed class SceneLighting : Component
{
    private static readonly List<SceneLighting> Live = [];

    /// <summary>Pitch and yaw of the direction in which the sunlight travels, in degrees.</summary>
    public Vector2 SunAngles = new(42, 35);

    public Color SunColor = Color.Hex(0xFFE9C8);
    public float SunIntensity = 1;
    public Color SkyColor = Color.Hex(0x4F86C6);
    public Color HorizonColor = Color.Hex(0xCFDDE6);

    /// <summary>The colour of the light that the ground throws back.</summary>
    public Color GroundColor = Color.Hex(0x8A7F70);

    /// <summary>The share of the sky under cloud, 0 to 1.</summary>
    public float CloudCover = 0.4f;

    /// <summary>Metres at which the haze hides most of a thing's own colour.</summary>
    public float HazeDistance = 320;

    /// <summary>How bright the shade is.</summary>
    public float SkyIntensity = 1;

    public float Exposure = 1;

    /// <summary>Where light and shadow are worked out in full. Without it, the middle of what is static.</summary>
    public Bounds? Area;

    /// <summary>The one that was enabled last.</summary>
    public static SceneLighting? Current => Live.Count > 0 ? Live[^1] : null;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
