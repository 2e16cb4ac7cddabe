namespace Vorn;

/// <summary>A component that hears when the local player looks at its collider from close by.</summary>
public interface IRayDetectable
{
    /// <summary>Called at every check that finds it, not only at the first.</summary>
    void OnRayDetectedByPlayer();

    void OnUnDetectedByPlayer();
}
