namespace Vorn.Engine;

/// <summary>Turns the mix down at once when it would clip, holds that level briefly, and lets it back up slowly.</summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.97f;

    // Longer than a cycle of the lowest tone, or the gain would ripple with the wave and distort it.
    private const int HoldFrames = SoundClip.SampleRate / 40;
    private const float Recovery = 1 / (0.15f * SoundClip.SampleRate);

    private float gain = 1;
    private int held;

    public Vector2 Pass(Vector2 frame)
    {
        var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
        // One source at an impossible position must not silence the game for good.
        if (!float.IsFinite(peak))
            return Vector2.Zero;

        if (held > 0)
            held--;
        else
            gain += (1 - gain) * Recovery;

        if (peak * gain > Ceiling)
            (gain, held) = (Ceiling / peak, HoldFrames);
        return frame * gain;
    }
}
