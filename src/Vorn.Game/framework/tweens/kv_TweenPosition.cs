/*
 * Lets VectorTween animate the local position, so vector is measured in the parent's space and is
 * added to the rest position when relativePosition is set.
 */
namespace Vorn;

/// <summary>Moves an object within its parent.</summary>
public class kv_TweenPosition : VectorTween
{
    public bool relativePosition;
    public Vector3 vector;

    protected override Vector3 Property
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }
    protected override Vector3 Value => vector;
    protected override bool IsRelative => relativePosition;
}
