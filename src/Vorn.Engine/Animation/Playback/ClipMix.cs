namespace Vorn.Engine;

/// <summary>The clips that a motion comes down to at one moment, with an animator's overrides applied.</summary>
internal sealed class ClipMix(Dictionary<MotionClip, MotionClip> overrides)
{
    private const float NegligibleWeight = 1e-4f;

    public List<(MotionClip Clip, float Weight)> Parts { get; } = new(8);

    /// <summary>Seconds. Blended clips are stretched to one length, so that their steps stay together.</summary>
    public float Length { get; private set; }

    /// <summary>The clip that weighs most, whose markers alone are raised.</summary>
    public MotionClip? Leader { get; private set; }

    public void Fill(Motion? motion, ParameterValues parameters)
    {
        Parts.Clear();
        motion?.Gather(parameters, 1, this);

        (Length, Leader) = (0, null);
        var heaviest = 0f;
        foreach (var (clip, weight) in Parts)
        {
            Length += clip.Length * weight;
            if (weight > heaviest)
                (Leader, heaviest) = (clip, weight);
        }
    }

    public void Add(MotionClip clip, float weight)
    {
        if (weight > NegligibleWeight)
            Parts.Add((overrides.Count > 0 ? overrides.GetValueOrDefault(clip, clip) : clip, weight));
    }
}
