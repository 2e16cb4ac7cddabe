/*
 * Splits a piece's triangles into charts with a union-find over pairs of vertex and cube side. Cut
 * joins the corners of each triangle under the side that SideOf picks, then gathers triangles by
 * their final root, one Chart to a group. Vertices are shared by index, not by position.
 */
using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>Cuts a mesh into charts.</summary>
internal static class Unwrapper
{
    private const int Sides = 6;
    /// <summary>
    /// Compared with the squared length of a cross product, so it drops triangles smaller than
    /// about 5e-8 in area.
    /// </summary>
    private const float NoArea = 1e-14f;

    /// <summary>Triangles belong together when they share a vertex and look towards the same side of a cube.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<Chart> Cut(StaticPiece piece)
    {
        var (positions, indices) = (piece.Positions, piece.Indices);
        // A vertex has one entry per side, so at a crease it can serve several charts.
        var parents = new int[positions.Length * Sides];
        for (var i = 0; i < parents.Length; i++)
            parents[i] = i;

        var triangles = new List<(int First, int Key)>(indices.Length / 3);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var origin = positions[indices[i]];
            var normal = Vector3.Cross(positions[indices[i + 1]] - origin, positions[indices[i + 2]] - origin);
            if (normal.LengthSquared() < NoArea)
                continue;
            var side = SideOf(normal);
            var root = Root(parents, indices[i] * Sides + side);
            parents[Root(parents, indices[i + 1] * Sides + side)] = root;
            parents[Root(parents, indices[i + 2] * Sides + side)] = root;
            triangles.Add((i, root));
        }

        var groups = new Dictionary<int, List<int>>();
        foreach (var (first, key) in triangles)
        {
            // Later triangles may have joined the stored root to another, so it is looked up
            // again.
            var root = Root(parents, key);
            if (!groups.TryGetValue(root, out var corners))
                groups[root] = corners = new(6);
            corners.AddRange(indices.AsSpan(first, 3));
        }
        return [.. groups.Values.Select(corners => new Chart(piece, [.. corners]))];
    }

    private static int SideOf(Vector3 normal)
    {
        // Uneven, so that rounding cannot part the two halves of a face at 45 degrees.
        var size = Vector3.Abs(normal) * new Vector3(1, 1.13f, 1.06f);
        var axis =
            size.Y >= size.X && size.Y >= size.Z ? 1
            : size.X >= size.Z ? 0
            : 2;
        // Ranges from 0 to 5: (0, -2, 0) gives 1 * 2 + 1 = 3.
        return axis * 2 + (normal[axis] < 0 ? 1 : 0);
    }

    private static int Root(int[] parents, int key)
    {
        // Points keys at their grandparents on the way, which shortens later walks.
        while (parents[key] != key)
            key = parents[key] = parents[parents[key]];
        return key;
    }
}
