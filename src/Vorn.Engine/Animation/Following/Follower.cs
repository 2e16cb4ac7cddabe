namespace Vorn.Engine;

/// <summary>Keeps its object with another, after the animators have run, without being its child.</summary>
public abstract class Follower : Component, IAnimated
{
    /// <summary>What to follow. Without one the object stays where it is.</summary>
    public Transform? Source;

    /// <summary>Catches up with the source now.</summary>
    public void Follow()
    {
        if (Enabled && Source.Exists())
            MoveTo(Source);
    }

    void IAnimated.Animate() => Follow();

    protected abstract void MoveTo(Transform source);

    protected override void OnEnabled() => AnimationLoop.Add(this);

    protected override void OnDisabled() => AnimationLoop.Remove(this);
}
