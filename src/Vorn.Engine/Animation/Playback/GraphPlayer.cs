namespace Vorn.Engine;

/// <summary>One animator's run of a graph: its parameter values, clip overrides and layers.</summary>
internal sealed class GraphPlayer
{
    private readonly AnimatorGraph? graph;

    public GraphPlayer(Animator animator, AnimatorGraph? graph)
    {
        this.graph = graph;
        Parameters = new ParameterValues(graph?.Parameters ?? []);
        var mix = new ClipMix(Overrides);
        Layers = [.. (graph?.Layers ?? []).Select(layer => new LayerPlayer(animator, layer, Parameters, mix))];
    }

    public ParameterValues Parameters { get; }

    public Dictionary<MotionClip, MotionClip> Overrides { get; } = [];

    public LayerPlayer[] Layers { get; }

    public LayerPlayer? this[int layer] => (uint)layer < Layers.Length ? Layers[layer] : null;

    /// <summary>Binds every clip ahead of play, so that each object's rest is noted before anything has moved it.</summary>
    public Pose Bind(Transform root)
    {
        if (graph?.Layout is { } shared)
            return new Pose(root, shared);

        var pose = new Pose(root);
        foreach (var layer in Layers.Select(player => player.Layer))
        foreach (var clip in layer.States.SelectMany(state => state.Motion?.Clips ?? []))
            pose.Bind(clip, layer.Mask);
        graph?.Layout = pose.Share();
        return pose;
    }

    public void Stop()
    {
        foreach (var layer in Layers)
            layer.Stop();
    }
}
