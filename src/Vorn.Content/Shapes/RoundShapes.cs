namespace Vorn.Content;

/// <summary>Solids made of rings. Each is shaded smoothly, or in facets with <c>smooth: false</c>.</summary>
public static class RoundShapes
{
    /// <summary>The cosine of the sharpest bend in a profile that is still shaded across.</summary>
    private const float Crease = 0.6f;

    extension(MeshBuilder mesh)
    {
        /// <summary>A closed cylinder; an <paramref name="endRadius"/> tapers it, to a cone at 0.</summary>
        public MeshBuilder Cylinder(
            Vector3 from,
            Vector3 to,
            float radius,
            float? endRadius = null,
            int sides = 10,
            bool smooth = true
        )
        {
            var length = Vector3.Distance(from, to);
            return mesh.Lathe(
                from,
                to - from,
                [new(0, 0), new(radius, 0), new(endRadius ?? radius, length), new(0, length)],
                sides,
                smooth
            );
        }

        public MeshBuilder Sphere(Vector3 centre, float radius, int sides = 10, bool smooth = true) =>
            mesh.Sphere(centre, new Vector3(radius), sides, smooth);

        /// <summary>An ellipsoid with a radius for each axis.</summary>
        public MeshBuilder Sphere(Vector3 centre, Vector3 radii, int sides = 10, bool smooth = true)
        {
            var bands = Math.Max(3, sides * 2 / 3);
            var profile = new Vector2[bands + 1];
            for (var i = 0; i <= bands; i++)
                profile[i] = new(float.SinPi((float)i / bands), -float.CosPi((float)i / bands));

            using (mesh.At(centre, scale: radii))
                return mesh.Lathe(Vector3.Zero, Vector3.UnitY, profile, sides, smooth);
        }

        /// <summary>
        /// Turns a profile of (radius, distance along the axis) points about an axis. A profile that runs along the
        /// axis faces outwards, one that runs back faces inwards; radius 0 closes an end.
        /// </summary>
        public MeshBuilder Lathe(
            Vector3 origin,
            Vector3 axis,
            ReadOnlySpan<Vector2> profile,
            int sides = 10,
            bool smooth = true
        )
        {
            using var _ = mesh.Within(Placement.Along(origin, origin + axis));
            var travelled = 0f;
            for (var i = 1; i < profile.Length; i++)
            {
                var (low, high) = (profile[i - 1], profile[i]);
                if (low == high)
                    continue;

                var normal = ProfileNormal(low, high);
                var below = i > 1 ? Blend(normal, ProfileNormal(profile[i - 2], low)) : normal;
                var above = i + 1 < profile.Length ? Blend(normal, ProfileNormal(high, profile[i + 1])) : normal;
                var start = Ring.AboutY(low, below, travelled);
                travelled += Vector2.Distance(low, high);
                Band(mesh, start, Ring.AboutY(high, above, travelled), sides, smooth && low.Y != high.Y);
            }
            return mesh;
        }

        /// <summary>A closed pipe through the points of a path.</summary>
        public MeshBuilder Tube(ReadOnlySpan<Vector3> path, float radius, int sides = 6, bool smooth = true)
        {
            var across = Vector3.TransformNormal(Vector3.UnitX, Placement.Along(path[0], path[1]));
            var previous = default(Ring);
            for (var i = 0; i < path.Length; i++)
            {
                var arriving = i > 0 ? Vector3.Normalize(path[i] - path[i - 1]) : Vector3.Zero;
                var leaving = i + 1 < path.Length ? Vector3.Normalize(path[i + 1] - path[i]) : Vector3.Zero;
                var axis = Vector3.Normalize(arriving + leaving);
                across = Vector3.Normalize(across - axis * Vector3.Dot(across, axis));
                var travelled = i > 0 ? previous.Travelled + Vector3.Distance(path[i - 1], path[i]) : 0;
                var ring = new Ring(path[i], axis, across, radius, Vector2.UnitX, travelled);

                Band(mesh, i > 0 ? previous : ring with { Radius = 0 }, ring, sides, smooth && i > 0);
                previous = ring;
            }
            Band(mesh, previous, previous with { Radius = 0 }, sides, smooth: false);
            return mesh;
        }
    }

    private static void Band(MeshBuilder mesh, Ring low, Ring high, int sides, bool smooth)
    {
        // Half a side of turn puts flats, not corners, on the axes, so that four sides make an upright square.
        float Turn(int side) => (side + 0.5f) * MathF.Tau / sides;

        if (!smooth)
        {
            for (var side = 0; side < sides; side++)
            {
                var (from, to) = (Turn(side), Turn(side + 1));
                mesh.Face(low.Point(from), high.Point(from), high.Point(to), low.Point(to));
            }
            return;
        }

        var girth = MathF.Max(low.Radius, high.Radius);
        for (var side = 0; side <= sides; side++)
        {
            var turn = Turn(side);
            var foot = mesh.Vertex(low.Point(turn), low.Normal(turn), new(turn * girth, low.Travelled));
            var head = mesh.Vertex(high.Point(turn), high.Normal(turn), new(turn * girth, high.Travelled));
            if (side == 0)
                continue;
            mesh.Triangle(foot - 2, head - 2, head);
            mesh.Triangle(foot - 2, head, foot);
        }
    }

    private static Vector2 ProfileNormal(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new(to.Y - from.Y, from.X - to.X));

    private static Vector2 Blend(Vector2 normal, Vector2 neighbour) =>
        Vector2.Dot(normal, neighbour) > Crease ? Vector2.Normalize(normal + neighbour) : normal;

    /// <summary>A circle in space; <c>Slope</c> is its surface's normal as (outwards, along the axis).</summary>
    private readonly record struct Ring(
        Vector3 Centre,
        Vector3 Axis,
        Vector3 Across,
        float Radius,
        Vector2 Slope,
        float Travelled
    )
    {
        public static Ring AboutY(Vector2 point, Vector2 slope, float travelled) =>
            new(new(0, point.Y, 0), Vector3.UnitY, Vector3.UnitX, point.X, slope, travelled);

        public Vector3 Point(float turn) => Centre + Outwards(turn) * Radius;

        public Vector3 Normal(float turn) => Outwards(turn) * Slope.X + Axis * Slope.Y;

        private Vector3 Outwards(float turn) =>
            Across * MathF.Cos(turn) + Vector3.Cross(Across, Axis) * MathF.Sin(turn);
    }
}
