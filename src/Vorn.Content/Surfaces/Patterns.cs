/*
 * Computes brightness from the tile coordinates alone, by laying the noise of TilingNoise over a
 * base value and darkening joints, cracks and gaps. Surfaces runs the public patterns for every
 * pixel with u and v strictly between 0 and 1, and the casts to cell numbers rely on that. Cell
 * counts and wave counts are whole numbers, since a fraction would show as a seam where the tile
 * repeats.
 */
using static Vorn.Content.TilingNoise;

namespace Vorn.Content;

/// <summary>
/// The brightness of each surface at a point (u, v) of its tile. Patterns are pale and grey, because the colour
/// comes from the vertices: one texture then serves a red wall and a blue one in the same batch.
/// </summary>
internal static class Patterns
{
    public static float Concrete(float u, float v) =>
        0.88f
        + 0.06f * Clouds(u, v, 4)
        + 0.025f * Smooth(u, v, 20, 2, 5)
        + 0.03f * Grain(u, v)
        - 0.2f * MathF.Max(Joint(u, 1, 0.007f), Joint(v, 1, 0.007f));

    public static float Asphalt(float u, float v) =>
        0.86f + 0.07f * Clouds(u, v, 3) + 0.06f * Grain(u, v) - 0.13f * Cracks(u, v, 3);

    /// <summary>
    /// Mortar at 1 is lighter than any brick, which reaches at most 0.8 + 0.11 + 0.05 + 0.03 =
    /// 0.99. Stone goes the other way: its 0.62 lies below its darkest block, 0.64.
    /// </summary>
    public static float Brick(float u, float v) => Masonry(u, v, across: 5, courses: 14, mortar: 1, variety: 0.11f);

    public static float Stone(float u, float v) => Masonry(u, v, across: 4, courses: 6, mortar: 0.62f, variety: 0.08f);

    public static float Plaster(float u, float v)
    {
        var coat = 0.92f + 0.05f * Clouds(u, v, 4) + 0.02f * Grain(u, v);
        // Below 0.5 the coat is whole and above 0.54 the masonry shows fully, so the narrow range
        // gives the holes a crisp edge.
        var fallen = Ramp(0.5f, 0.54f, Clouds(u, v, 4, 12));
        return float.Lerp(coat, Masonry(u, v, across: 12, courses: 28, mortar: 0.68f, variety: 0.06f), fallen);
    }

    public static float Planks(float u, float v)
    {
        const int Boards = 8;
        var board = (int)(v * Boards);
        // Besides the gaps between boards, each board has one fainter end joint, moved along by
        // its own random value so that the ends do not line up.
        var gaps = MathF.Max(Joint(v, Boards, 0.07f), 0.6f * Joint(u + Cell(board, 1), 1, 0.006f));
        return 0.84f + 0.08f * Cell(board, 0) + 0.07f * Smooth(u, v, 4, 96, board) - 0.36f * gaps;
    }

    public static float Corrugated(float u, float v)
    {
        const int Ribs = 10;
        var rib = u * Ribs % 1;
        // A rising ramp minus a later one makes a band: this one is full from 0.06 to 0.12 of a
        // rib and gone by 0.18.
        var lit = Ramp(0, 0.06f, rib) - Ramp(0.12f, 0.18f, rib);
        var shaded = Ramp(0.48f, 0.54f, rib) - Ramp(0.62f, 0.7f, rib);
        var groove = Ramp(0.5f, 0.6f, rib) - Ramp(0.94f, 1, rib);
        var streaks = Ramp(0.3f, 0.9f, Smooth(u, v, 28, 2, 3));
        return 0.88f + 0.1f * lit - 0.17f * shaded - 0.08f * groove + 0.04f * Clouds(u, v, 4) - 0.06f * streaks;
    }

    public static float PaintedMetal(float u, float v) =>
        0.93f + 0.04f * Clouds(u, v, 3) - 0.14f * Ramp(0.58f, 0.66f, Clouds(u, v, 9, 4));

    public static float Sand(float u, float v)
    {
        // The whole numbers 11 and 3 bring the wave back to the same phase at the tile's edges.
        var ripple = float.SinPi(2 * (11 * v + 3 * u + 1.1f * Smooth(u, v, 4, 4)));
        return 0.92f + 0.03f * ripple * Ramp(-0.6f, 0.5f, Clouds(u, v, 3, 7)) + 0.035f * Grain(u, v);
    }

    public static float Grass(float u, float v) =>
        0.86f + 0.07f * Clouds(u, v, 6) + 0.05f * Smooth(u, v, 100, 44, 3) + 0.05f * Smooth(u, v, 40, 90, 4);

    public static float Dirt(float u, float v) =>
        0.84f + 0.08f * Clouds(u, v, 5) + 0.04f * Grain(u, v) + 0.1f * Ramp(0.7f, 0.8f, Smooth(u, v, 48, 48, 9));

    public static float Rock(float u, float v) =>
        0.85f
        + 0.08f * Clouds(u, v, 4)
        + 0.06f * Smooth(u, v, 3, 18, 2)
        + 0.03f * Grain(u, v)
        - 0.16f * Cracks(u, v, 4);

    public static float Bark(float u, float v) => 0.8f + 0.16f * Smooth(u, v, 20, 3) + 0.06f * Smooth(u, v, 56, 12, 1);

    public static float Cloth(float u, float v) => 0.92f + 0.04f * Clouds(u, v, 3) + 0.04f * Grain(u, v);

    public static float Water(float u, float v) =>
        0.82f + 0.05f * Clouds(u, v, 3) + 0.13f * Ramp(0.09f, 0, MathF.Abs(Clouds(u, v, 6, 3)));

    /// <summary>Bands of windows, for buildings seen only from afar.</summary>
    public static float Facade(float u, float v)
    {
        const int Bays = 4;
        // Narrow mullions between wide dark panes, and a deep slab between storeys, so that the bands read through haze.
        var frame = MathF.Max(Joint(u, Bays, 0.12f), Joint(v, Bays, 0.34f));
        var pane = 0.36f + 0.1f * Cell((int)(u * Bays), (int)(v * Bays));
        return float.Lerp(pane, 0.92f, Ramp(0, 0.3f, frame));
    }

    private static float Masonry(float u, float v, int across, int courses, float mortar, float variety)
    {
        var course = (int)(v * courses);
        // Odd courses shift by half a block, 0.1 of the tile when five lie across, and wrap round
        // at the edge. The number of courses must be even, or two unshifted rows meet where the
        // tile repeats.
        var along = (u + course % 2 * 0.5f / across) % 1;
        var block =
            0.8f + variety * Cell((int)(along * across), course) + 0.05f * Clouds(u, v, 5) + 0.03f * Grain(u, v);
        const float HalfJoint = 0.008f;
        // Joint measures its width in strips, so the share of the tile is multiplied by the strip
        // count. That keeps upright and level joints equally thick.
        var joint = MathF.Max(Joint(along, across, HalfJoint * across), Joint(v, courses, HalfJoint * courses));
        return float.Lerp(block, mortar, joint);
    }

    /// <summary>1 on the lines that cut the tile into strips, fading out over a share of one strip.</summary>
    private static float Joint(float t, int strips, float width) =>
        Ramp(width, width / 3, MathF.Abs(t * strips - MathF.Round(t * strips)));

    /// <summary>
    /// The limits are reversed, so the result is 1 where the noise crosses zero, which traces thin
    /// lines. The second factor, a broad noise, wipes them from parts of the tile.
    /// </summary>
    private static float Cracks(float u, float v, int cells) =>
        Ramp(0.018f, 0.004f, MathF.Abs(Clouds(u, v, cells, 20))) * Ramp(0.1f, 0.5f, Smooth(u, v, 3, 3, 31));

    private static float Grain(float u, float v) => Smooth(u, v, 128, 128, 40);
}
