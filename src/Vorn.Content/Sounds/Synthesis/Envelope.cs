namespace Vorn.Content;

/// <summary>How a layer's loudness rises and dies away, in seconds.</summary>
public readonly record struct Envelope(float Attack, float Hold, float Decay, bool IsRounded = false)
{
    // The natural logarithm of 1000: a decay ends 60 dB down.
    private const float DecayDepth = 6.9f;

    public float Length => Attack + Hold + Decay;

    /// <summary>Starts at once and dies away.</summary>
    public static Envelope Hit(float decay) => new(0.0005f, 0, decay);

    public static Envelope Soft(float attack, float decay) => new(attack, 0, decay);

    /// <summary>Rises and falls evenly. Swells of noise that overlap by half make a steady bed.</summary>
    public static Envelope Swell(float length) => new(length / 2, 0, length / 2, IsRounded: true);

    public float At(float time)
    {
        if (IsRounded)
            return MathF.Sin(MathF.PI * time / Length);
        if (time < Attack)
            return time / Attack;
        return MathF.Exp(-DecayDepth * MathF.Max(0, time - Attack - Hold) / Decay);
    }
}
