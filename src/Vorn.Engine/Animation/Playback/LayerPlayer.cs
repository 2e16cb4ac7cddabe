/*
 * Runs one layer's states through a FadeStack. Advance starts the entry state if nothing plays,
 * takes at most one transition, moves the fade and the progress on, and raises markers; AddTo then
 * mixes the result into a pose. The ClipMix is shared with the graph's other layers and refilled
 * by Describe, Advance and AddTo, so its contents hold only until the next Fill.
 */
namespace Vorn.Engine;

/// <summary>Plays one layer of a graph for one animator.</summary>
internal sealed class LayerPlayer(Animator animator, GraphLayer layer, ParameterValues parameters, ClipMix mix)
{
    private readonly FadeStack<GraphState> playing = new();
    private float weight = layer.Weight;
    private float targetWeight = layer.Weight;
    private float weightRate;

    public GraphLayer Layer => layer;

    public float Weight
    {
        get => weight;
        // Moving the target too ends any weight fade in progress.
        set => weight = targetWeight = Math.Clamp(value, 0, 1);
    }

    public bool IsFading => playing.Count > 1;

    /// <summary>During a cross-fade, the state being left.</summary>
    public StateInfo Current =>
        playing.Count > 0 ? Describe(playing.Entries[IsFading ? ^2 : ^1])
        : layer.Entry is { } entry ? Describe(new() { Item = entry })
        : default;

    public StateInfo Next => IsFading ? Describe(playing.Newest) : default;

    public void FadeWeight(float to, float seconds)
    {
        targetWeight = Math.Clamp(to, 0, 1);
        // Going from 0.2 to 1 over 0.4 seconds gives a rate of 2 per second. The floor keeps a
        // zero time from dividing by zero.
        weightRate = MathF.Abs(targetWeight - weight) / MathF.Max(seconds, 1e-6f);
    }

    /// <summary>Without a start, a state that is already looping or fading in carries on.</summary>
    public void Request(GraphState state, float seconds, float? start)
    {
        // A cross-fade needs something to fade from; alone, the new state would start at full
        // weight.
        if (seconds > 0)
            EnsureStarted();

        // A request without a start still restarts a finished or unlooped state, and one with no
        // fade time cuts a running fade short.
        var isPlaying = playing.Count > 0 && playing.Newest.Item == state;
        if (start is null && isPlaying && (IsFading ? seconds > 0 : state.Loops))
            return;
        Enter(state, seconds, start ?? 0);
    }

    /// <summary>Leaves whatever plays; the entry state takes over at the next step.</summary>
    public void Stop()
    {
        Leave();
        playing.Clear();
    }

    public void Advance(float seconds)
    {
        EnsureStarted();
        if (playing.Count == 0)
            return;

        weight = Maths.MoveTowards(weight, targetWeight, weightRate * seconds);
        // Any-state transitions win over the state's own.
        if ((Due(layer.AnyStateTransitions) ?? Due(playing.Newest.Item.Transitions)) is { } transition)
            Enter(transition.Target, transition.Seconds, 0);
        // Behaviours run inside Enter and may have emptied the stack.
        if (playing.Count == 0)
            return;
        playing.Fade(seconds);

        var before = playing.Newest.Progress;
        // Oldest first, so the mix ends up holding the newest state's clips, whose leader raises
        // the markers below.
        foreach (ref var entry in playing.Entries)
        {
            mix.Fill(entry.Item.Motion, parameters);
            var speed = entry.Item.SpeedParameter is { } parameter ? parameters[parameter] : 1;
            // Progress counts plays: half a second of a 2 second mix at speed 1 adds 0.25. A mix
            // without length counts as one second long.
            entry.Progress += seconds * speed / (mix.Length > 0 ? mix.Length : 1);
        }

        // Last, because a marker may well start another state.
        if (weight > 0)
            mix.Leader?.RaiseMarkers(animator.SceneObject, before, playing.Newest.Progress, playing.Newest.Item.Loops);
    }

    public void AddTo(Pose pose)
    {
        if (weight <= 0)
            return;

        foreach (var entry in playing.Entries)
        {
            mix.Fill(entry.Item.Motion, parameters);
            foreach (var (clip, share) in mix.Parts)
                pose.Add(clip, entry.Progress, clip.Loops, entry.Weight * share, layer.Mask);
        }
        pose.EndLayer(weight, layer.IsAdditive);
    }

    private void EnsureStarted()
    {
        if (playing.Count == 0 && layer.Entry is { } entry)
            Enter(entry, 0, 0);
    }

    /// <summary>
    /// The first transition that can be taken wins. One from any state back into the newest state
    /// is skipped, or it could restart that state at each step. Needs something playing.
    /// </summary>
    private Transition? Due(List<Transition> transitions)
    {
        var (state, progress) = (playing.Newest.Item, playing.Newest.Progress);
        var fromAnyState = transitions == layer.AnyStateTransitions;
        foreach (var transition in transitions)
            if (!(fromAnyState && transition.Target == state) && transition.TryTake(parameters, progress))
                return transition;
        return null;
    }

    /// <summary>
    /// The old state's behaviours hear OnExit as the fade begins, not when it ends.
    /// </summary>
    private void Enter(GraphState state, float seconds, float progress)
    {
        Leave();
        playing.Push(state, progress, seconds);
        // A copy, so that a behaviour that changes the stack does not alter what the others are
        // told.
        var entered = playing.Newest;
        foreach (var behaviour in state.Behaviours)
            behaviour.OnEnter(animator, Describe(entered));
    }

    private void Leave()
    {
        if (playing.Count == 0)
            return;

        var left = playing.Newest;
        foreach (var behaviour in left.Item.Behaviours)
            behaviour.OnExit(animator, Describe(left));
    }

    private StateInfo Describe(FadeStack<GraphState>.Entry entry)
    {
        mix.Fill(entry.Item.Motion, parameters);
        return new StateInfo(entry.Item.Name, mix.Length, entry.Progress);
    }
}
