namespace Vorn.Engine;

/// <summary>A set of states, one of which plays. Whatever its clips leave alone shows the layers beneath.</summary>
public sealed class GraphLayer
{
    private readonly Dictionary<MotionName, GraphState> states = [];

    /// <summary>The weight that an animator starts with.</summary>
    public float Weight { get; init; } = 1;

    /// <summary>Whether its clips are offsets from the layers beneath, in place of replacing them.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>Whether an animator's <see cref="IPoseAdjuster"/> components get a turn for this layer.</summary>
    public bool AdjustsPose { get; init; }

    /// <summary>The track paths that it may move; null allows all.</summary>
    public IReadOnlySet<string>? Mask { get; init; }

    /// <summary>The state that plays first, which is the first one added.</summary>
    public GraphState? Entry { get; private set; }

    public IEnumerable<GraphState> States => states.Values;

    internal List<Transition> AnyStateTransitions { get; } = [];

    /// <summary>Adds a state. One without a motion moves nothing.</summary>
    public GraphState Add(string name, Motion? motion = null)
    {
        var state = new GraphState(name, motion);
        states.Add(name, state);
        Entry ??= state;
        return state;
    }

    /// <summary>A way into <paramref name="target"/> from every other state.</summary>
    public Transition FromAnyTo(GraphState target, float seconds)
    {
        AnyStateTransitions.Add(new Transition(target, seconds));
        return AnyStateTransitions[^1];
    }

    public GraphState? Find(MotionName name) => states.GetValueOrDefault(name);
}
