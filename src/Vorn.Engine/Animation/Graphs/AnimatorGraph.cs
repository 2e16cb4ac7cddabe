namespace Vorn.Engine;

/// <summary>
/// The state machine that an <see cref="Animator"/> runs: parameters and layers of states. It holds no playing state,
/// so any number of animators share one.
/// </summary>
public sealed class AnimatorGraph : Asset
{
    private readonly List<GraphParameter> parameters = [];
    private readonly List<GraphLayer> layers = [];

    public AnimatorGraph(string name) => Name = name;

    public IReadOnlyList<GraphParameter> Parameters => parameters;

    /// <summary>Worked out by the first animator that plays the graph, for all the rest.</summary>
    internal PoseLayout? Layout { get; set; }

    public IReadOnlyList<GraphLayer> Layers => layers;

    public AnimatorGraph Float(MotionName parameter, float initial = 0) =>
        Declare(parameter, ParameterKind.Float, initial);

    public AnimatorGraph Integer(MotionName parameter, int initial = 0) =>
        Declare(parameter, ParameterKind.Integer, initial);

    public AnimatorGraph Bool(MotionName parameter, bool initial = false) =>
        Declare(parameter, ParameterKind.Bool, initial ? 1 : 0);

    public AnimatorGraph Trigger(MotionName parameter) => Declare(parameter, ParameterKind.Trigger, 0);

    /// <summary>Adds a layer over the earlier ones.</summary>
    public GraphLayer AddLayer(GraphLayer? layer = null)
    {
        layers.Add(layer ?? new GraphLayer());
        Layout = null;
        return layers[^1];
    }

    private AnimatorGraph Declare(MotionName parameter, ParameterKind kind, float initial)
    {
        parameters.Add(new GraphParameter(parameter, kind, initial));
        return this;
    }
}
