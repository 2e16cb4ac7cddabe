namespace Vorn.Engine;

/// <summary>A component beside an <see cref="Animator"/> that bends the animated pose through its goals.</summary>
public interface IPoseAdjuster
{
    /// <summary>
    /// Called after the clips have posed the body, for each layer that adjusts the pose, lowest first. Goals start each
    /// call with no weight and are reached right after it.
    /// </summary>
    void AdjustPose(int layer);
}
