namespace Vorn.Engine;

/// <summary>A ball. Its object's largest scale applies.</summary>
public sealed class SphereCollider : Collider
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

    private protected override Solid Place()
    {
        var scale = Vector3.Abs(Transform.Scale);
        return Solid.Sphere(Transform.TransformPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
