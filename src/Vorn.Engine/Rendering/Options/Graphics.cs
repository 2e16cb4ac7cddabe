namespace Vorn.Engine;

/// <summary>The player's picture options. The host reads them each frame.</summary>
public static class Graphics
{
    static Graphics()
    {
        Reset();
        Runtime.Stopped += Reset;
    }

    public static QualityLevel Quality { get; set; }

    public static Anisotropy Anisotropy { get; set; }

    /// <summary>Samples for each pixel; below 2, edges are left as they are.</summary>
    public static int Antialiasing { get; set; }

    /// <summary>Whether frames wait for the display.</summary>
    public static bool VSync { get; set; }

    public static bool Bloom { get; set; }

    /// <summary>Darkens creases around things that move. What stands still has its own baked.</summary>
    public static bool AmbientOcclusion { get; set; }

    public static bool MotionBlur { get; set; }

    public static bool ChromaticAberration { get; set; }

    private static void Reset()
    {
        (Quality, Anisotropy, Antialiasing) = (QualityLevel.Medium, Anisotropy.On, 0);
        VSync = Bloom = AmbientOcclusion = MotionBlur = ChromaticAberration = false;
    }
}
