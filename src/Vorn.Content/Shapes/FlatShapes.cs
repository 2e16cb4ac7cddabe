namespace Vorn.Content;

/// <summary>Solids with flat faces.</summary>
public static class FlatShapes
{
    private static readonly float[] Signs = [-1, 1];

    extension(MeshBuilder mesh)
    {
        /// <summary>A box of 12 triangles, or of 44 with its edges cut by <paramref name="bevel"/> metres.</summary>
        public MeshBuilder Box(Vector3 centre, Vector3 size, float bevel = 0) =>
            mesh.TaperedBox(centre, size, Vector2.One, bevel);

        /// <summary>A box whose top is <paramref name="topScale"/> (x, z) times its base, moved by <paramref name="topShift"/>.</summary>
        public MeshBuilder TaperedBox(
            Vector3 centre,
            Vector3 size,
            Vector2 topScale,
            float bevel = 0,
            Vector2 topShift = default
        )
        {
            var half = size / 2;
            bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

            // A bevel splits each corner into three points, one on the face across each axis.
            Vector3 Corner(Vector3 signs, int faceAxis)
            {
                var point = signs * (half - new Vector3(bevel));
                point[faceAxis] = signs[faceAxis] * half[faceAxis];
                var height = size.Y > 0 ? point.Y / size.Y + 0.5f : 0;
                var plan =
                    new Vector2(point.X, point.Z) * Vector2.Lerp(Vector2.One, topScale, height) + topShift * height;
                return centre + new Vector3(plan.X, point.Y, plan.Y);
            }

            for (var axis = 0; axis < 3; axis++)
                BoxSides(mesh, axis, Corner);
            if (bevel > 0)
                BoxBevels(mesh, Corner);
            return mesh;
        }

        /// <summary>A bar of rectangular section between two points; <paramref name="section"/> is its level width, then its depth.</summary>
        public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 section, float bevel = 0)
        {
            var length = Vector3.Distance(from, to);
            using (mesh.Within(Placement.Along(from, to)))
                return mesh.Box(new(0, length / 2, 0), new(section.X, length, section.Y), bevel);
        }

        /// <summary>A ramp that fills a box and rises towards +Z.</summary>
        public MeshBuilder Wedge(Vector3 centre, Vector3 size)
        {
            var half = size / 2;
            using (mesh.At(centre))
                return mesh.Extrude([new(-half.Z, -half.Y), new(half.Z, -half.Y), new(half.Z, half.Y)], size.X);
        }

        /// <summary>
        /// A side view of (z, y) points, convex or not and in either order, given a width along x and centred on
        /// <paramref name="x"/>. The bevel chamfers both rims.
        /// </summary>
        public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float width, float bevel = 0, float x = 0)
        {
            var rim = Outline.Anticlockwise(outline);
            var cap = bevel > 0 ? Outline.Inset(rim, bevel) : rim;
            var (outer, inner) = (width / 2, MathF.Max(0, width / 2 - bevel));
            Vector3 Point(Vector2 point, float offset) => new(x + offset, point.Y, point.X);

            for (int i = 0, j = rim.Length - 1; i < rim.Length; j = i++)
            {
                mesh.Face(Point(rim[j], -inner), Point(rim[j], inner), Point(rim[i], inner), Point(rim[i], -inner));
                mesh.Face(Point(rim[j], inner), Point(cap[j], outer), Point(cap[i], outer), Point(rim[i], inner));
                mesh.Face(Point(cap[j], -outer), Point(rim[j], -inner), Point(rim[i], -inner), Point(cap[i], -outer));
            }

            foreach (var (a, b, c) in Outline.Triangulate(rim))
            {
                mesh.Face(Point(cap[a], -outer), Point(cap[b], -outer), Point(cap[c], -outer));
                mesh.Face(Point(cap[c], outer), Point(cap[b], outer), Point(cap[a], outer));
            }
            return mesh;
        }
    }

    private static void BoxSides(MeshBuilder mesh, int axis, Func<Vector3, int, Vector3> corner)
    {
        foreach (var side in Signs)
        {
            Vector3 At(float u, float v) => corner(Spread(axis, side, u * side, v), axis);
            mesh.Face(At(-1, -1), At(1, -1), At(1, 1), At(-1, 1));
        }
    }

    private static void BoxBevels(MeshBuilder mesh, Func<Vector3, int, Vector3> corner)
    {
        foreach (var u in Signs)
        foreach (var v in Signs)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                var (near, far) = (Spread(axis, -u * v, u, v), Spread(axis, u * v, u, v));
                var (first, second) = ((axis + 1) % 3, (axis + 2) % 3);
                mesh.Face(corner(near, first), corner(near, second), corner(far, second), corner(far, first));
            }

            foreach (var w in Signs)
            {
                var signs = new Vector3(u, v, w);
                mesh.FaceTowards(signs, corner(signs, 0), corner(signs, 1), corner(signs, 2));
            }
        }
    }

    private static Vector3 Spread(int axis, float along, float next, float last) =>
        axis switch
        {
            0 => new(along, next, last),
            1 => new(last, along, next),
            _ => new(next, last, along),
        };
}
