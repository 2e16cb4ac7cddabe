namespace Vorn.Engine;

/// <summary>What a state plays: one clip, or a blend of several.</summary>
public abstract class Motion : Asset
{
    /// <summary>Every clip that can take part.</summary>
    public abstract IEnumerable<MotionClip> Clips { get; }

    /// <summary>Adds the clips that take part now, sharing out <paramref name="weight"/> between them.</summary>
    internal abstract void Gather(ParameterValues parameters, float weight, ClipMix mix);
}
