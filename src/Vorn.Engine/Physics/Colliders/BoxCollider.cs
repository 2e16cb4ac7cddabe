namespace Vorn.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Metres from side to side, before scaling.</summary>
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override Solid Place() =>
        Solid.Box(Transform.TransformPoint(Center), Vector3.Abs(Size * Transform.Scale) / 2, Transform.Rotation);
}
