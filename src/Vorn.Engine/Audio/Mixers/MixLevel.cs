namespace Vorn.Engine;

/// <summary>What a snapshot does to a group.</summary>
public struct MixLevel()
{
    public const float OpenCutoff = 22000;

    /// <summary>From 0 to 1.</summary>
    public float Volume = 1;

    /// <summary>Hertz above which sound is muffled.</summary>
    public float Cutoff = OpenCutoff;

    public static MixLevel Untouched => new();

    /// <summary>The cutoff moves evenly in pitch, which is how it is heard.</summary>
    internal static MixLevel Between(MixLevel from, MixLevel to, float share) =>
        new()
        {
            Volume = Maths.Lerp(from.Volume, to.Volume, share),
            Cutoff = from.Cutoff * MathF.Pow(to.Cutoff / from.Cutoff, share),
        };
}
