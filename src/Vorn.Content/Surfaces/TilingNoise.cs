namespace Vorn.Content;

/// <summary>Noise between -1 and 1 that repeats when u or v advances by 1.</summary>
internal static class TilingNoise
{
    /// <summary>A fixed random value for a grid cell.</summary>
    public static float Cell(int x, int y, int seed = 0)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177 + 97);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return ((hash ^ (hash >> 16)) & ushort.MaxValue) / (ushort.MaxValue / 2f) - 1;
    }

    /// <summary>Smooth noise with a number of cells across and down the tile.</summary>
    public static float Smooth(float u, float v, int across, int down, int seed = 0)
    {
        var (x, y) = ((u - MathF.Floor(u)) * across, (v - MathF.Floor(v)) * down);
        var (left, top) = ((int)x % across, (int)y % down);
        var (right, bottom) = ((left + 1) % across, (top + 1) % down);
        var (s, t) = (Ease(x % 1), Ease(y % 1));
        return float.Lerp(
            float.Lerp(Cell(left, top, seed), Cell(right, top, seed), s),
            float.Lerp(Cell(left, bottom, seed), Cell(right, bottom, seed), s),
            t
        );
    }

    /// <summary>Three octaves of smooth noise.</summary>
    public static float Clouds(float u, float v, int cells, int seed = 0) =>
        0.57f * Smooth(u, v, cells, cells, seed)
        + 0.29f * Smooth(u, v, cells * 2 + 1, cells * 2 + 1, seed + 1)
        + 0.14f * Smooth(u, v, cells * 5, cells * 5, seed + 2);

    /// <summary>Rises smoothly from 0 to 1 as the value passes between two limits.</summary>
    public static float Ramp(float from, float to, float value) => Ease(Math.Clamp((value - from) / (to - from), 0, 1));

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
