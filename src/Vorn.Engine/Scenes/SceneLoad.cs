namespace Vorn.Engine;

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}

/// <summary>A scene on its way. In the background it is built one step a frame.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built and waits to be let in.</summary>
    public const float Ready = 0.9f;

    private readonly Action<Scene>[] steps;
    private int stepsDone;
    private Task openAfter = Task.CompletedTask;

    internal SceneLoad(string name, Action<Scene>[] steps, SceneLoadMode mode, bool inBackground)
    {
        this.steps = steps;
        Scene = new Scene(name);
        Mode = mode;
        InBackground = inBackground;
    }

    /// <summary>While true, the load stops at <see cref="Ready"/>, and so do the loads behind it.</summary>
    public bool HeldBack { get; set; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : Ready * ((stepsDone + 1f) / (steps.Length + 1));

    /// <summary>Dormant until it opens: only work that nothing else touches meanwhile may read it from another thread.</summary>
    public Scene Scene { get; }

    internal SceneLoadMode Mode { get; }

    internal bool InBackground { get; }

    /// <summary>Keeps the scene from opening until the work is done, as well as while it is held back.</summary>
    public void OpenAfter(Task work) => openAfter = Task.WhenAll(openAfter, work);

    /// <summary>Does this frame's share of the building, and answers whether the scene can open.</summary>
    internal bool Advance()
    {
        while (stepsDone < steps.Length)
        {
            steps[stepsDone++](Scene);
            if (!InBackground)
                continue;
            if (stepsDone == steps.Length)
                Scenes.OnBuilt(this);
            return false;
        }
        return !HeldBack && openAfter.IsCompleted;
    }
}
