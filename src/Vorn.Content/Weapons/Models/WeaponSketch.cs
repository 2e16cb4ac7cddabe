using System.Globalization;

namespace Vorn.Content;

/// <summary>
/// Draws a weapon as a gunsmith would, from the side and in centimetres: z runs to the muzzle and y up, from the middle
/// of the hand on the grip. Spans are (from, to).
/// </summary>
internal sealed class WeaponSketch
{
    private const float Centimetre = 0.01f;
    private const float CamouflageTile = 0.3f;
    private const float Edge = 0.25f;
    private const int TurnedSides = 14;

    private readonly Dictionary<(WeaponPiece Piece, Coat Coat), MeshBuilder> meshes = [];
    private readonly Dictionary<WeaponPiece, Vector3> pivots = new() { [WeaponPiece.Body] = Vector3.Zero };
    private WeaponPiece piece;

    /// <summary>A piece has a mesh for each coat that it uses, in this order.</summary>
    public enum Coat
    {
        Painted,
        Bare,
        Glowing,
    }

    public static Vector3 At(float z, float y, float x = 0) => new Vector3(x, y, z) * Centimetre;

    /// <summary>What follows belongs to a piece that turns about this point.</summary>
    public WeaponSketch Piece(WeaponPiece next, float z = 0, float y = 0)
    {
        pivots.TryAdd(piece = next, At(z, y));
        return this;
    }

    /// <summary>A slab cut to an outline of "z,y" points.</summary>
    public WeaponSketch Slab(Stuff stuff, float width, string outline, float bevel = Edge, float x = 0)
    {
        Vector2[] points = [.. outline.Split(' ').Select(Point)];
        return Draw(stuff, mesh => mesh.Extrude(points, width * Centimetre, bevel * Centimetre, x * Centimetre));

        static Vector2 Point(string pair) =>
            new Vector2([.. pair.Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture))])
            * Centimetre;
    }

    public WeaponSketch Block(Stuff stuff, float width, Vector2 z, Vector2 y, float bevel = 0, float x = 0) =>
        Draw(
            stuff,
            mesh =>
                mesh.Box(At((z.X + z.Y) / 2, (y.X + y.Y) / 2, x), At(z.Y - z.X, y.Y - y.X, width), bevel * Centimetre)
        );

    /// <summary>Equal blocks, each half a step long, along a span.</summary>
    public WeaponSketch Ribs(Stuff stuff, float width, Vector2 z, Vector2 y, int count)
    {
        var step = (z.Y - z.X) / (count - 0.45f);
        for (var i = 0; i < count; i++)
            Block(stuff, width, new(z.X + i * step, z.X + (i + 0.55f) * step), y);
        return this;
    }

    /// <summary>A toothed rail whose top is at <paramref name="top"/>.</summary>
    public WeaponSketch Rail(Vector2 z, float top) =>
        Block(Stuff.Polymer, 1.7f, z, new(top - 0.8f, top - 0.3f))
            .Ribs(Stuff.Steel, 2.1f, z, new(top - 0.35f, top), (int)((z.Y - z.X) / 1.6f));

    public WeaponSketch Rod(Stuff stuff, float radius, Vector2 z, float y, float x = 0) =>
        Draw(
            stuff,
            mesh =>
                mesh.Cylinder(
                    At(z.X, y, x),
                    At(z.Y, y, x),
                    radius * Centimetre,
                    sides: radius > 1.5f ? TurnedSides : 10
                )
        );

    /// <summary>A rod that can be looked through.</summary>
    public WeaponSketch Pipe(Stuff stuff, float radius, float wall, Vector2 z, float y) =>
        Turned(
            stuff,
            At(0, y),
            Vector3.UnitZ,
            [
                new(z.X, radius - wall),
                new(z.X, radius),
                new(z.Y, radius),
                new(z.Y, radius - wall),
                new(z.X, radius - wall),
            ],
            sides: 16
        );

    /// <summary>A shape turned about a line along the barrel, from "z,radius" points.</summary>
    public WeaponSketch Spindle(Stuff stuff, float y, params ReadOnlySpan<Vector2> profile) =>
        Turned(stuff, At(0, y), Vector3.UnitZ, profile, TurnedSides);

    /// <summary>A shape turned about an upright line, from "y,radius" points.</summary>
    public WeaponSketch Bottle(Stuff stuff, params ReadOnlySpan<Vector2> profile) =>
        Turned(stuff, Vector3.Zero, Vector3.UnitY, profile, TurnedSides);

    /// <summary>A rod between any two points.</summary>
    public WeaponSketch Peg(Stuff stuff, float radius, Vector3 from, Vector3 to, int sides = 8) =>
        Draw(stuff, mesh => mesh.Cylinder(from, to, radius * Centimetre, sides: sides));

    /// <summary>A pin through the weapon from side to side.</summary>
    public WeaponSketch Rivet(float width, float z, float y) =>
        Peg(Stuff.Bright, 0.28f, At(z, y, -width / 2), At(z, y, width / 2), sides: 6);

    public WeaponSketch Wire(Stuff stuff, float radius, params Vector3[] path) =>
        Draw(stuff, mesh => mesh.Tube(path, radius * Centimetre, sides: 5));

    public WeaponSketch Ball(Stuff stuff, float radius, Vector3 centre) =>
        Draw(stuff, mesh => mesh.Sphere(centre, radius * Centimetre, sides: 8));

    public IReadOnlyList<ModelPiece> Build() =>
        [
            .. pivots.Select(pivot => new ModelPiece(
                pivot.Key,
                pivot.Value,
                MeshOf(pivot.Key, Coat.Painted),
                MeshOf(pivot.Key, Coat.Bare),
                MeshOf(pivot.Key, Coat.Glowing)
            )),
        ];

    private Mesh? MeshOf(WeaponPiece of, Coat coat) => meshes.GetValueOrDefault((of, coat))?.Build($"{of} {coat}");

    private WeaponSketch Turned(Stuff stuff, Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides)
    {
        Vector2[] metres = [.. profile.ToArray().Select(point => new Vector2(point.Y, point.X) * Centimetre)];
        return Draw(stuff, mesh => mesh.Lathe(origin, axis, metres, sides));
    }

    private WeaponSketch Draw(Stuff stuff, Action<MeshBuilder> shape)
    {
        var coat = stuff switch
        {
            Stuff.Painted or Stuff.Shaded => Coat.Painted,
            Stuff.GreenDot or Stuff.RedDot => Coat.Glowing,
            _ => Coat.Bare,
        };
        if (!meshes.TryGetValue((piece, coat), out var mesh))
            meshes[(piece, coat)] = mesh = new MeshBuilder { TileSize = CamouflageTile };

        using (mesh.At(-pivots[piece]))
            shape(mesh.Paint(Color.Hex((uint)stuff)));
        return this;
    }
}
