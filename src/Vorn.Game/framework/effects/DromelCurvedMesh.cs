/*
 * Turns a list of transforms into a tube mesh and hands it to a MeshRenderer. Rebuild runs the
 * steps in order: Path samples a curve through the points, Rings sets a circle of vertices around
 * each sample, and Triangles joins neighbouring circles. The vertex layout is shared by the last
 * two: vertex number = ring * sides + side. Points that move later change nothing until Rebuild
 * runs again.
 */
namespace Vorn;

/// <summary>A tube along a smooth line through some points: a cable or a hose. It is built when enabled.</summary>
public sealed class DromelCurvedMesh : Component
{
    public List<Transform> points = [];

    /// <summary>Vertices around the tube.</summary>
    public int sides = 8;

    /// <summary>Metres.</summary>
    public float radius = 0.5f;

    public Material? material;

    /// <summary>Turns the faces outwards. Without it the tube is seen from within.</summary>
    public bool invertNormals;

    /// <summary>Rings from one point to the next.</summary>
    public int segmentsPerCurve = 10;

    /// <summary>The one on this object, when left unset.</summary>
    public MeshRenderer? meshRenderer;

    private Mesh? mesh;

    /// <summary>
    /// With fewer than two points it stops after setting the material, and an earlier mesh stays in
    /// place. The same Mesh object is refilled on later calls, and normals are worked out only once
    /// positions and indices are set.
    /// </summary>
    public void Rebuild()
    {
        meshRenderer ??= Require<MeshRenderer>();
        meshRenderer.Material = material ?? meshRenderer.Material;
        if (points.Count < 2)
            return;

        var path = Path();
        mesh ??= new Mesh { Name = "Dromel Curved Mesh" };
        (mesh.Positions, mesh.Uvs) = Rings(path);
        mesh.Indices = [.. Triangles(path.Count)];
        mesh.RecalculateNormals();
        meshRenderer.Mesh = mesh;
    }

    protected override void OnEnabled() => Rebuild();

    /// <summary>
    /// At t = 0 this gives p1 and at t = 1 it gives p2; p0 and p3 only shape the bend. Neighbouring
    /// pieces therefore meet at the points.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2 * p1 + ((p2 - p0) + ((2 * p0 - 5 * p1 + 4 * p2 - p3) + (3 * p1 - p0 - 3 * p2 + p3) * t) * t) * t);

    /// <summary>
    /// Each piece leaves out its end, which the next one starts with, and the last point is added
    /// by hand. Three points with 10 segments give 2 * 10 + 1 = 21 rings. segmentsPerCurve must be
    /// at least 1, as Rings needs two samples.
    /// </summary>
    private List<Vector3> Path()
    {
        List<Vector3> path = [];
        for (var i = 0; i < points.Count - 1; i++)
        for (var step = 0; step < segmentsPerCurve; step++)
            path.Add(CatmullRom(At(i - 1), At(i), At(i + 1), At(i + 2), step / (float)segmentsPerCurve));
        path.Add(At(points.Count - 1));
        return path;

        // Clamping repeats the first and last points as their own missing neighbours. Positions
        // become local, so the tube follows its object.
        Vector3 At(int index) =>
            Transform.InverseTransformPoint(points[Math.Clamp(index, 0, points.Count - 1)].Position);
    }

    private (Vector3[] Positions, Vector2[] Uvs) Rings(List<Vector3> path)
    {
        var (positions, uvs) = (new Vector3[path.Count * sides], new Vector2[path.Count * sides]);
        var length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
        var walked = 0f;
        for (var ring = 0; ring < path.Count; ring++)
        {
            // The last ring has no sample after it, so it takes the direction of the stretch
            // before.
            var from = Math.Min(ring, path.Count - 2);
            var forward = (path[from + 1] - path[from]).Normalized;
            // A nearly vertical direction would make the cross product with Up almost zero, so
            // Forward replaces it.
            var right = Vector3.Cross(MathF.Abs(forward.Y) > 0.99f ? Vector3.Forward : Vector3.Up, forward).Normalized;
            var up = Vector3.Cross(forward, right);
            // Ring 0 measures the distance to itself, which is 0, so the second texture coordinate
            // runs from 0 to 1 by distance along the path.
            walked += Vector3.Distance(path[Math.Max(ring - 1, 0)], path[ring]);
            for (var side = 0; side < sides; side++)
            {
                var around = side / (float)sides;
                var (sin, cos) = MathF.SinCos(around * MathF.Tau);
                positions[ring * sides + side] = path[ring] + (right * cos + up * sin) * radius;
                uvs[ring * sides + side] = new Vector2(around, length > 0 ? walked / length : 0);
            }
        }
        return (positions, uvs);
    }

    private List<int> Triangles(int rings)
    {
        List<int> indices = [];
        for (var start = 0; start < (rings - 1) * sides; start += sides)
        for (var side = 0; side < sides; side++)
        {
            // The remainder closes the circle: with 8 sides, side 7 of the first ring gives a = 7,
            // b = 0, c = 15, d = 8.
            var (a, b) = (start + side, start + (side + 1) % sides);
            var (c, d) = (a + sides, b + sides);
            indices.AddRange(invertNormals ? [a, d, c, a, b, d] : (int[])[a, c, d, a, d, b]);
        }
        return indices;
    }
}
