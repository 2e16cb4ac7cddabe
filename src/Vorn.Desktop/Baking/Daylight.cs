namespace Vorn.Desktop;

/// <summary>The light that falls on a scene from outside, in linear colours.</summary>
/// <param name="Sky">What a surface open to the whole sky receives.</param>
/// <param name="Ground">What arrives from below, where the scene has no ground of its own.</param>
internal readonly record struct Daylight(Vector3 ToSun, Vector3 Sun, Vector3 Sky, Vector3 Ground)
{
    /// <summary>What a white surface gives back under a sun of intensity 1, and under the open sky.</summary>
    private const float SunStrength = 1.75f;
    private const float SkyStrength = 0.5f;

    /// <summary>The light on something that has nothing around it.</summary>
    public Ambience InTheOpen => new(Sky, Ground, 1);

    public static Daylight Of(SceneLighting lighting)
    {
        var toSun = Quaternion.Euler(lighting.SunAngles.X, lighting.SunAngles.Y, 0) * Vector3.Back;
        var sun = Linear(lighting.SunColor) * (lighting.SunIntensity * SunStrength);

        // The sky lends its hue, and how bright it is painted counts for little: shade must stay fit to play in.
        var dome = Vector3.Lerp(Linear(lighting.SkyColor), Linear(lighting.HorizonColor), 0.6f);
        var sky = dome / MathF.Max(dome.Y, 0.2f) * (lighting.SkyIntensity * SkyStrength);
        return new(toSun, sun, sky, Linear(lighting.GroundColor) * (sky + sun * (MathF.Max(toSun.Y, 0) * 0.6f)));
    }

    public static Vector3 Linear(Color color) => color.Rgb * color.Rgb;
}
