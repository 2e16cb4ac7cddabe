using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Draws the gradient, the sun and the clouds wherever nothing else was drawn.</summary>
internal sealed class Sky : IDisposable
{
    private const int CloudMapSize = 512;
    private const int Octaves = 6;

    /// <summary>Texels towards the sun at which a cloud's thickness tells how well it is lit.</summary>
    private const int SunwardStep = 4;

    private readonly ShaderFamily shaders = new("screen.vert", "sky.frag");
    private readonly ScreenTriangle screen = new();
    private static Task<uint[]>? painted;

    private readonly GpuTexture clouds = new(CloudMapSize, CloudMapSize, MemoryMarshal.AsBytes(TakeClouds().AsSpan()));

    public Sky() => clouds.SetWrap(Gl.Repeat);

    /// <summary>Starts painting the clouds on other threads, for the next sky to take; they need no window.</summary>
    public static void PaintAhead() => painted ??= Task.Run(PaintClouds);

    public void Draw()
    {
        shaders.Use();
        clouds.Bind(TextureSlot.BaseMap);
        screen.Draw();
    }

    public void Dispose()
    {
        shaders.Dispose();
        screen.Dispose();
        clouds.Dispose();
    }

    private static uint[] TakeClouds()
    {
        var clouds = painted?.Result ?? PaintClouds();
        painted = null;
        return clouds;
    }

    private static uint[] PaintClouds()
    {
        var thickness = new float[CloudMapSize * CloudMapSize];
        Parallel.For(
            0,
            thickness.Length,
            i => thickness[i] = Thickness(new Vector2(i % CloudMapSize, i / CloudMapSize) / CloudMapSize)
        );

        var pixels = new uint[thickness.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var sunward = i - i % CloudMapSize + (i + SunwardStep) % CloudMapSize;
            pixels[i] = Packing.Color(new(thickness[i], thickness[sunward], 0, 1));
        }
        return pixels;
    }

    private static float Thickness(Vector2 place)
    {
        var (sum, weight, cells) = (0.5f, 0.5f, 7);
        for (var octave = 0; octave < Octaves; octave++, weight *= 0.5f, cells *= 2)
            sum += weight * (Noise(place * cells, cells) - 0.5f);
        return sum;
    }

    /// <summary>Smooth chance from 0 to 1 that repeats after a number of cells.</summary>
    private static float Noise(Vector2 place, int cells)
    {
        var (x, y) = ((int)place.X, (int)place.Y);
        var within = place - new Vector2(x, y);
        within *= within * (new Vector2(3) - 2 * within);
        var below = float.Lerp(At(x, y), At(x + 1, y), within.X);
        return float.Lerp(below, float.Lerp(At(x, y + 1), At(x + 1, y + 1), within.X), within.Y);

        float At(int column, int row)
        {
            var hash = (uint)(column % cells * 374761393 + row % cells * 668265263 + cells * 1274126177);
            hash = (hash ^ hash >> 13) * 1274126177;
            return ((hash ^ hash >> 16) & 0xFFFF) / 65535f;
        }
    }
}
