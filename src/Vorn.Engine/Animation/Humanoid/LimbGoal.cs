namespace Vorn.Engine;

/// <summary>Where a hand or foot should be, in world space. Weights run from 0, as animated, to 1.</summary>
public struct LimbGoal
{
    public Vector3 Position;
    public float PositionWeight;
    public Quaternion Rotation;
    public float RotationWeight;

    /// <summary>A point for the elbow or knee to bend towards.</summary>
    public Vector3 Hint;
    public float HintWeight;

    /// <summary>
    /// Stands in for <see cref="Position"/> and <see cref="Rotation"/>, and is read only when the limb's turn comes, so
    /// the left hand meets a grip that the look and the right hand have just moved.
    /// </summary>
    public Transform? Anchor;
}
