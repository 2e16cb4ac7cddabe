namespace Vorn.Engine;

/// <summary>How one <see cref="ClipPlayer"/> plays one clip.</summary>
public sealed class ClipSettings(MotionClip clip)
{
    public MotionClip Clip => clip;

    public float Speed { get; set; } = 1;

    public bool Loops { get; set; } = clip.Loops;
}
