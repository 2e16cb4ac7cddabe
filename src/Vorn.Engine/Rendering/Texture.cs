namespace Vorn.Engine;

/// <summary>A picture. Its pixels are painted on first use, in rows from the top, where v is 0.</summary>
public class Texture(int width, int height, Action<Pixel[]>? paint = null) : Asset
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Whether coordinates wrap; otherwise they stop at the edge.</summary>
    public bool Repeats { get; init; } = true;

    public Pixel[] Pixels => field ??= Paint();

    public int Version { get; private set; }

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    private Pixel[] Paint()
    {
        var pixels = new Pixel[Width * Height];
        paint?.Invoke(pixels);
        return pixels;
    }
}

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
