/*
 * Builds a map's ground once, as a square grid of samples holding height, colour and surface, and
 * then answers from that grid. The constructor sizes the grid and fills it through Shape, which
 * lays hills, noise, painted strokes and water over one another. Drawing, the physics data and
 * point queries read the same samples, so what is seen, stood on and measured agree. Samples are
 * written only in the constructor, which lets the physics data be built on first use and kept.
 */
namespace Vorn.Content;

/// <summary>A map's ground, sampled on a square grid centred on the origin.</summary>
public sealed class Terrain
{
    /// <summary>
    /// Metres between neighbouring samples.
    /// </summary>
    private const float Cell = 2;
    /// <summary>
    /// Metres of ground added beyond the map's longer side, and also the distance over which the
    /// hills ramp up, so the ramp ends within the grid.
    /// </summary>
    private const float HillsWidth = 24;

    /// <summary>No ground lies further than this many metres below or above zero.</summary>
    private const float Depth = 32;

    /// <summary>Metres after which the noise repeats.</summary>
    private const float NoiseTile = 200;

    private readonly GroundDefinition ground;
    private readonly Vector2 mapSize;
    /// <summary>
    /// Indexed [z, x], row first. There is one more sample than cells along a side.
    /// </summary>
    private readonly Sample[,] samples;
    private readonly int cells;

    public Terrain(GroundDefinition ground, Vector2 mapSize)
    {
        (this.ground, this.mapSize) = (ground, mapSize);
        // Half the side is rounded up to whole cells and then doubled, so the count is even and a
        // sample falls on the origin. A map of 60 by 40 gives (30 + 24) / 2 = 27, hence 54 cells
        // and a width of 108 metres.
        cells = 2 * (int)MathF.Ceiling((MathF.Max(mapSize.X, mapSize.Y) / 2 + HillsWidth) / Cell);
        samples = new Sample[cells + 1, cells + 1];
        for (var z = 0; z <= cells; z++)
        for (var x = 0; x <= cells; x++)
            samples[z, x] = Shape(new Vector2(x, z) * Cell - new Vector2(Width / 2));
        // Must follow the loop, since it gathers the surfaces from the finished samples. A
        // surface's place in this list is its layer index in the weights.
        Layers = [.. samples.Cast<Sample>().Select(sample => sample.Surface).Distinct()];
    }

    /// <summary>Metres along each side.</summary>
    public float Width => cells * Cell;

    /// <summary>
    /// Null on a map without water.
    /// </summary>
    public float? WaterLevel => ground.Water;

    /// <summary>The surfaces found underfoot, in the order of the collider's layers.</summary>
    public IReadOnlyList<Surface> Layers { get; }

    /// <summary>Where the collider's first sample would lie at its lowest.</summary>
    public Vector3 Corner => new(-Width / 2, -Depth, -Width / 2);

    /// <summary>The same ground, for physics and footsteps.</summary>
    public TerrainData Data => field ??= ToData();

    public float HeightAt(float x, float z)
    {
        // Splits the cell along the diagonal from near to far, as DrawGrid does, so the result
        // lies on the drawn triangle. With u = 0.75, v = 0.25, near = 1, far = 2 and 3 at the next
        // column, it gives 1 + 2 * 0.5 + 1 * 0.25 = 2.25.
        var grid = OnGrid(x, z);
        // A point on the far edge has a grid position equal to cells. Taking the last cell
        // instead, with u or v at 1, keeps the + 1 lookups inside the array.
        var (column, row) = (Math.Min((int)grid.X, cells - 1), Math.Min((int)grid.Y, cells - 1));
        var (u, v) = (grid.X - column, grid.Y - row);
        var (near, far) = (samples[row, column].Height, samples[row + 1, column + 1].Height);
        return u > v
            ? near + (samples[row, column + 1].Height - near) * (u - v) + (far - near) * v
            : near + (samples[row + 1, column].Height - near) * (v - u) + (far - near) * u;
    }

    internal bool IsWild(float x, float z)
    {
        // Takes the nearest sample and does not blend. Ground counts as wild while it keeps the
        // map's base surface, so water and strokes of another surface do not.
        var grid = Vector2.Round(OnGrid(x, z));
        return samples[(int)grid.Y, (int)grid.X].Surface == ground.Surface;
    }

    internal void Draw(Site site)
    {
        site.With(ground.Surface).Draw(DrawGrid);
        if (ground.Water is not { } level)
            return;

        // One flat sheet spans the whole grid at water level, and ground that rises above it hides
        // it.
        var half = Width / 2;
        site.With(Surface.Water, Paint.Teal)
            .Draw(mesh =>
                mesh.Face(
                    new(-half, level, -half),
                    new(-half, level, half),
                    new(half, level, half),
                    new(half, level, -half)
                )
            );
    }

    private TerrainData ToData()
    {
        var data = new TerrainData
        {
            Size = new(Width, 2 * Depth, Width),
            Heights = new float[cells + 1, cells + 1],
            Weights = new float[cells + 1, cells + 1, Layers.Count],
            Layers = [.. Layers.Select(surface => surface.Material.BaseMap ?? new Texture(1, 1))],
        };
        var layers = Layers.ToList();
        for (var z = 0; z <= cells; z++)
        for (var x = 0; x <= cells; x++)
        {
            // Maps -32 to 0, level ground to 0.5 and 32 to 1, matching a collider whose base lies
            // at Corner.
            data.Heights[z, x] = (samples[z, x].Height + Depth) / data.Size.Y;
            // A sample belongs wholly to one layer; its other weights keep the array's initial
            // zero.
            data.Weights[z, x, layers.IndexOf(samples[z, x].Surface)] = 1;
        }
        return data;
    }

    private void DrawGrid(MeshBuilder mesh)
    {
        var vertices = new int[cells + 1, cells + 1];
        for (var z = 0; z <= cells; z++)
        for (var x = 0; x <= cells; x++)
        {
            var point = new Vector3(x * Cell - Width / 2, samples[z, x].Height, z * Cell - Width / 2);
            vertices[z, x] = mesh.Paint(samples[z, x].Color).Vertex(point, NormalAt(point), new(point.X, point.Z));
            // The first row and column have no cell behind them. From there on, the other three
            // corners are already in the table, so the cell's two triangles can share them.
            if (x == 0 || z == 0)
                continue;
            mesh.Triangle(vertices[z - 1, x - 1], vertices[z, x - 1], vertices[z, x]);
            mesh.Triangle(vertices[z - 1, x - 1], vertices[z, x], vertices[z - 1, x]);
        }
    }

    /// <summary>
    /// Takes the slope from the heights one cell to either side. Ground climbing one metre per
    /// metre along X gives (-4, 4, 0), which leans back at 45 degrees.
    /// </summary>
    private Vector3 NormalAt(Vector3 point) =>
        new(
            HeightAt(point.X - Cell, point.Z) - HeightAt(point.X + Cell, point.Z),
            2 * Cell,
            HeightAt(point.X, point.Z - Cell) - HeightAt(point.X, point.Z + Cell)
        );

    /// <summary>
    /// Turns metres into grid units, with the origin at cells / 2. Points beyond the ground are
    /// clamped to its edge, so they get the edge's height and surface.
    /// </summary>
    private Vector2 OnGrid(float x, float z) =>
        Vector2.Clamp((new Vector2(x, z) + new Vector2(Width / 2)) / Cell, Vector2.Zero, new(cells));

    private Sample Shape(Vector2 point)
    {
        // Distance from the map's rectangle, zero anywhere inside it. A point 3 metres past one
        // side and 4 past the other is 5 metres out.
        var outside = Vector2.Max(Vector2.Abs(point) - mapSize / 2, Vector2.Zero).Length();
        var hills = ground.Hills * TilingNoise.Ramp(0, HillsWidth, outside) * (1 + 0.6f * Noise(point, 7));
        var height = ground.Roughness * Noise(point, 12) + hills;
        var color = Color.Lerp(
            Palette.Of(ground.Paint),
            Palette.Of(ground.Patches),
            TilingNoise.Ramp(-0.3f, 0.6f, Noise(point, 23))
        );
        var surface = ground.Surface;

        // Strokes apply in list order, so a later one covers an earlier one. A stroke without
        // height, paint or surface leaves that property as it was. Height and colour blend by
        // strength, but the surface switches only above one half.
        foreach (var stroke in ground.Strokes)
        {
            var strength = stroke.StrengthAt(point);
            height = float.Lerp(height, stroke.Height ?? height, strength);
            color = stroke.Paint is { } paint ? Color.Lerp(color, Palette.Of(paint), strength) : color;
            surface = strength > 0.5f ? stroke.Surface ?? surface : surface;
        }
        // Water is judged by the final height, after the strokes, and overrides their surface.
        // With no water level the comparison with null is false.
        return new(height, color.Shade(1 + 0.07f * Noise(point, 47)), height < ground.Water ? Surface.Water : surface);
    }

    /// <summary>
    /// Adding the noise at the opposite point makes the result equal at (10, 4) and (-10, -4).
    /// Before strokes, the ground is therefore the same after a half turn about the origin.
    /// </summary>
    private static float Noise(Vector2 point, int cells)
    {
        var (u, v) = (point.X / NoiseTile, point.Y / NoiseTile);
        return (TilingNoise.Smooth(u, v, cells, cells) + TilingNoise.Smooth(-u, -v, cells, cells)) * 0.7f;
    }

    private readonly record struct Sample(float Height, Color Color, Surface Surface);
}
