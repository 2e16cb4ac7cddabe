namespace Vorn;

/// <summary>One kind of camera shake.</summary>
public sealed class ShakerPresent : Asset
{
    public enum ShakeMethod
    {
        PerlinNoise,
        RandomSet,
        Oscillation,
        Curve,
    }

    public ShakeMethod shakeMethod = ShakeMethod.PerlinNoise;

    /// <summary>Seconds.</summary>
    public float Duration = 0.4f;

    public float amplitude = 1;
    public float frequency = 0.98f;

    /// <summary>Layers of noise. Each has <see cref="persistance"/> times the strength and <see cref="lacunarity"/> times the frequency of the last.</summary>
    public int octaves = 2;

    public float persistance = 0.2f;
    public float lacunarity = 20;

    /// <summary>How often the shake swells.</summary>
    public float burstFrequency = 0.5f;

    /// <summary>How sharply the swells stand out.</summary>
    public int burstContrast = 2;

    /// <summary>Seconds.</summary>
    public float fadeInTime = 0.2f;

    public Curve curve = Curve.EaseInOut(0, 0, 1, 1);
    public bool Loop;

    // The state of a running shake, kept in the shaker's own copy.
    public float currentTime = 1;
    public float influence = 1;
    public bool starting;
}
