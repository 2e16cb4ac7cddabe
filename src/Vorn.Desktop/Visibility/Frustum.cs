/*
 * Takes six planes from a world-to-clip matrix and tests world boxes against them, so Fit must run
 * again whenever the matrix changes.
 */
using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>The space that a projection shows.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] planes = new Vector4[6];

    public void Fit(in Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            // A visible point has each axis between -w and w, so its dot product with either plane
            // is not negative.
            planes[axis * 2] = columns.W + columns[axis];
            planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Touches(in Bounds bounds)
    {
        var (centre, extents) = (new Vector4(bounds.Center, 1), new Vector4(bounds.Extents, 0));
        foreach (var plane in planes)
        {
            // Tests the corner furthest along the plane's normal; a box outside no single plane
            // passes, even if it is out of view.
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }
        return true;
    }
}
