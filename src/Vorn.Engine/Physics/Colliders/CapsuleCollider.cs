namespace Vorn.Engine;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Metres, before scaling.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>Metres from tip to tip, before scaling.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    /// <summary>In the object's own space.</summary>
    public CapsuleAxis Axis
    {
        get;
        set => Change(ref field, value);
    } = CapsuleAxis.Y;

    private protected override Solid Place()
    {
        var axis = (int)Axis;
        var scale = Vector3.Abs(Transform.Scale);
        var radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        var half = Transform.Rotation * Vector3.Zero.WithElement(axis, MathF.Max(0, Height * scale[axis] / 2 - radius));
        var center = Transform.TransformPoint(Center);
        return Solid.Capsule(center - half, center + half, radius);
    }
}
