namespace Vorn.Content;

/// <summary>A two-pole band-pass filter that stays stable while its centre moves.</summary>
internal struct Resonator
{
    private const float HighestCentre = SoundClip.SampleRate * 0.45f;

    private float step;
    private float feedback;
    private float bandState;
    private float lowState;

    public void Tune(float hertz, float sharpness)
    {
        step = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestCentre) / SoundClip.SampleRate);
        feedback = 1 / (1 + step * (step + 1 / sharpness));
    }

    /// <summary>Filters one sample. The gain at the centre equals the sharpness.</summary>
    public float Pass(float input)
    {
        var band = feedback * (bandState + step * (input - lowState));
        var low = lowState + step * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return band;
    }
}
