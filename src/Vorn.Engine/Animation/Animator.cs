namespace Vorn.Engine;

/// <summary>
/// Runs an <see cref="AnimatorGraph"/> on the objects below it. Parameters last as long as the graph does; the states
/// start afresh after it has been switched off.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    /// <summary>Names the bones of a humanoid; without one there is no bone look-up and no inverse kinematics.</summary>
    public HumanRig? Rig;

    /// <summary>Multiplies the passing of time.</summary>
    public float Speed = 1;

    /// <summary>Whether it goes on while the game's time is slowed or stopped.</summary>
    public bool UsesUnscaledTime;

    [Copied]
    private AnimatorGraph? graph;

    private GraphPlayer? player;
    private Pose? pose;
    private Skeleton? skeleton;
    private Vector3? lastPosition;

    /// <summary>Swapping it starts the new one from its entry states, with fresh parameters and no overrides.</summary>
    public AnimatorGraph? Graph
    {
        get => graph;
        set
        {
            player?.Stop();
            pose?.Write();
            (graph, player, pose) = (value, null, null);
        }
    }

    /// <summary>How fast its object moved through the world over the last frame, in metres a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where an <see cref="IPoseAdjuster"/> says what the head, hands and feet should do.</summary>
    public PoseGoals Goals => Skeleton.Goals;

    private GraphPlayer Player => player ??= new GraphPlayer(this, graph);

    private Skeleton Skeleton => skeleton ??= new Skeleton(Transform, Rig);

    public Transform? GetBone(HumanBone bone) => Skeleton[bone];

    public void SetFloat(MotionName name, float value) => Player.Parameters[name] = value;

    public void SetInteger(MotionName name, int value) => Player.Parameters[name] = value;

    public void SetBool(MotionName name, bool value) => Player.Parameters[name] = value ? 1 : 0;

    public void SetTrigger(MotionName name) => SetBool(name, true);

    public void ResetTrigger(MotionName name) => SetBool(name, false);

    public float GetFloat(MotionName name) => Player.Parameters[name];

    public int GetInteger(MotionName name) => (int)Player.Parameters[name];

    public bool GetBool(MotionName name) => Player.Parameters[name] != 0;

    public bool HasParameter(MotionName name) => Player.Parameters.KindOf(name) is not null;

    public bool HasState(int layer, MotionName state) => Player[layer]?.Layer.Find(state) is not null;

    /// <summary>Cuts to a state. See <see cref="CrossFade"/>.</summary>
    public bool Play(MotionName state, int? layer = null, float? start = null) => CrossFade(state, 0, layer, start);

    /// <summary>Fades to a state, and answers whether the graph has it.</summary>
    /// <param name="state">The state's name.</param>
    /// <param name="seconds">How long the fade takes.</param>
    /// <param name="layer">Without one, the first layer that has the state.</param>
    /// <param name="start">
    /// The share of its length to start at. Without one, a state that is already looping or fading in carries on, so
    /// the call can be made every frame.
    /// </param>
    public bool CrossFade(MotionName state, float seconds, int? layer = null, float? start = null)
    {
        for (var i = 0; i < Player.Layers.Length; i++)
        {
            if ((layer ?? i) != i || Player.Layers[i].Layer.Find(state) is not { } found)
                continue;
            Player.Layers[i].Request(found, seconds, start);
            return true;
        }
        return false;
    }

    /// <summary>The state that plays; during a cross-fade, the one being left.</summary>
    public StateInfo CurrentState(int layer = 0) => Player[layer]?.Current ?? default;

    /// <summary>The state that is fading in, if any.</summary>
    public StateInfo NextState(int layer = 0) => Player[layer]?.Next ?? default;

    public bool IsInTransition(int layer = 0) => Player[layer]?.IsFading ?? false;

    public float GetLayerWeight(int layer) => Player[layer]?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => Player[layer]?.Weight = weight;

    /// <summary>Moves a layer's weight evenly from where it is, in place of any such fade under way.</summary>
    public void FadeLayerWeight(int layer, float weight, float seconds) => Player[layer]?.FadeWeight(weight, seconds);

    /// <summary>The clip that this animator plays in place of <paramref name="original"/>, if any.</summary>
    public MotionClip? GetOverride(MotionClip original) => Player.Overrides.GetValueOrDefault(original);

    /// <summary>Plays another clip wherever the graph has <paramref name="original"/>, on this animator alone.</summary>
    public void SetOverride(MotionClip original, MotionClip? replacement)
    {
        if (replacement is null)
            Player.Overrides.Remove(original);
        else
            Player.Overrides[original] = replacement;
    }

    /// <summary>Advances by hand and poses the objects, as each frame does.</summary>
    public void Step(float seconds)
    {
        var layers = Player.Layers;
        var target = pose ??= Player.Bind(Transform);
        foreach (var layer in layers)
            layer.Advance(seconds * Speed);
        foreach (var layer in layers)
            layer.AddTo(target);
        target.Write();

        for (var i = 0; i < layers.Length; i++)
            if (layers[i].Layer.AdjustsPose)
                AdjustPose(i);
    }

    void IAnimated.Animate()
    {
        var position = Transform.Position;
        if (Time.Delta > 0)
            Velocity = (position - (lastPosition ?? position)) / Time.Delta;
        lastPosition = position;
        Step(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    protected override void OnEnabled()
    {
        pose?.Rebind();
        (skeleton, lastPosition) = (null, null);
        AnimationLoop.Add(this);
    }

    protected override void OnDisabled()
    {
        AnimationLoop.Remove(this);
        player?.Stop();
    }

    private void AdjustPose(int layer)
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPoseAdjuster adjuster && components[i].IsLive)
                adjuster.AdjustPose(layer);
        Skeleton.ReachGoals();
    }
}
