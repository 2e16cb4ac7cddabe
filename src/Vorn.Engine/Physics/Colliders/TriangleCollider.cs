namespace Vorn.Engine;

/// <summary>
/// A collider made of triangles, which casts see from the front only. It is meant for scenery: moving it sorts its
/// triangles anew, and it can be neither a trigger nor part of a falling body.
/// </summary>
public abstract class TriangleCollider : Collider
{
    private const float MinArea = 1e-8f;

    private Solid[] triangles = [];
    private BoundsTree tree = new([]);

    private protected TriangleCollider() { }

    internal override bool NextPiece(in Corridor corridor, ref int cursor, out Piece piece)
    {
        var index = 0;
        var found = (cursor > 0 || corridor.Touches(Bounds)) && tree.Next(corridor, ref cursor, out index);
        piece = found ? new Piece(triangles[index], this, index) : default;
        return found;
    }

    /// <summary>In the world.</summary>
    private protected abstract IEnumerable<Solid> Triangles();

    private protected sealed override Solid Place()
    {
        triangles = [.. Triangles().Where(face => Vector3.Cross(face.B - face.A, face.C - face.A).Length() > MinArea)];
        tree = new BoundsTree([.. triangles.Select(face => face.Bounds)]);
        return Solid.Box(tree.Bounds.Center, tree.Bounds.Extents, Quaternion.Identity);
    }
}
