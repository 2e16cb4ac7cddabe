namespace Vorn.Engine;

/// <summary>A body's centre of mass in the world and its inertia about its own axes: those of a box around its colliders.</summary>
internal readonly record struct MassSpread(Vector3 Center, Quaternion Rotation, Vector3 Inertia)
{
    // Thin limbs turn so easily that joints would shake them, so none counts as thinner than this.
    private const float MinSize = 0.25f;

    public static MassSpread Of(RigidBody body) => Of(body, body.OwnColliders());

    /// <param name="colliders">The body's own, as <see cref="RigidBody.OwnColliders"/> finds them.</param>
    public static MassSpread Of(RigidBody body, List<Collider> colliders)
    {
        var (position, rotation) = (body.Transform.Position, body.Transform.Rotation);
        var bounds = colliders.Count > 0 ? Bounds.Empty : default;
        foreach (var collider in colliders)
            bounds = bounds.Including(collider.Solid.RelativeTo(position, rotation).Bounds);

        var size = Vector3.Max(bounds.Size, new Vector3(MinSize));
        var inertia = (new Vector3(size.LengthSquared()) - size * size) * (body.SafeMass / 12);
        return new MassSpread(position + rotation * bounds.Center, rotation, inertia);
    }

    /// <summary>The angular velocity that an angular impulse adds.</summary>
    public Vector3 Spin(Vector3 impulse) => Rotation * (Rotation.Inverted * impulse / Inertia);
}
