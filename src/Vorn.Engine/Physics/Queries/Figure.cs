namespace Vorn.Engine;

/// <summary>
/// The hit boxes of one animated, jointed body. Joints keep them within reach of the first limb, so a query that passes
/// further off than that need not know where the others are.
/// </summary>
internal sealed class Figure
{
    // Clips stretch and shift bones a little.
    private const float Allowance = 1.25f;

    private RigidBody root = null!;
    private float reach;

    public List<Collider> Limbs { get; } = [];

    public Bounds Bounds => Bounds.Around(root.Transform.Position, new Vector3(2 * reach));

    /// <summary>The first limb of the collider's chain of joints, as long as animation moves the whole chain.</summary>
    public static RigidBody? RootOf(Collider collider, out float reach)
    {
        reach = 0;
        var limb = collider.Body;
        if (limb is not { IsKinematic: true } || limb.Get<RagdollJoint>() is null)
            return null;

        reach = Vector3.Distance(collider.Bounds.Center, limb.Transform.Position) + collider.Bounds.Extents.Length();
        while (limb.Get<RagdollJoint>()?.ConnectedBody is { } next)
        {
            if (!next.IsKinematic || next == limb || !limb.Transform.IsInside(next.Transform))
                return null;

            reach += Vector3.Distance(limb.Transform.Position, next.Transform.Position);
            limb = next;
        }
        return limb;
    }

    /// <summary>Starts again for another figure, keeping the list, since the broad phase sorts anew at every spawn and death.</summary>
    public Figure For(RigidBody newRoot)
    {
        (root, reach) = (newRoot, 0);
        Limbs.Clear();
        return this;
    }

    public void Add(Collider limb, float limbReach)
    {
        Limbs.Add(limb);
        reach = MathF.Max(reach, limbReach * Allowance);
    }
}
