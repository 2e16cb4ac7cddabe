namespace Vorn.Engine;

/// <summary>
/// Numbers the objects that clips move, and which track of each clip goes to which. It depends on the clips alone, so every
/// animator that plays one graph shares it; one that binds a clip of its own takes a copy first.
/// </summary>
internal sealed class PoseLayout
{
    private readonly List<TrackTarget> targets;
    private readonly Dictionary<TrackTarget, int> slotOfTarget;
    private readonly Dictionary<(MotionClip, IReadOnlySet<string>?), int[]> slotsOfClip;

    public PoseLayout()
        : this([], [], []) { }

    private PoseLayout(
        List<TrackTarget> targets,
        Dictionary<TrackTarget, int> slotOfTarget,
        Dictionary<(MotionClip, IReadOnlySet<string>?), int[]> slotsOfClip
    ) => (this.targets, this.slotOfTarget, this.slotsOfClip) = (targets, slotOfTarget, slotsOfClip);

    public IReadOnlyList<TrackTarget> Targets => targets;

    /// <summary>Set once several poses use it. From then on it never changes.</summary>
    public bool IsShared { get; set; }

    public bool TryGet(MotionClip clip, IReadOnlySet<string>? mask, out int[] bound) =>
        slotsOfClip.TryGetValue((clip, mask), out bound!);

    /// <summary>Gives -1 for a track to leave out.</summary>
    public int[] Add(MotionClip clip, IReadOnlySet<string>? mask)
    {
        var bound = new int[clip.Tracks.Length];
        for (var i = 0; i < bound.Length; i++)
        {
            var target = clip.Tracks[i].Target;
            bound[i] = mask?.Contains(target.Path) == false ? -1 : SlotFor(target);
        }
        return slotsOfClip[(clip, mask)] = bound;
    }

    public PoseLayout Unshared() => new([.. targets], new(slotOfTarget), new(slotsOfClip));

    private int SlotFor(TrackTarget target)
    {
        if (slotOfTarget.TryGetValue(target, out var index))
            return index;
        targets.Add(target);
        return slotOfTarget[target] = targets.Count - 1;
    }
}
