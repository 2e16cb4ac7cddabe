namespace Vorn.Engine;

/// <summary>A picture. Its pixels are painted on first use, in rows from the top, where v is 0.</summary>
public class Texture(int width, int height, Action<Pixel[]>? paint = null) : Asset
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Whether coordinates wrap; otherwise they stop at the edge.</summary>
    public bool Repeats { get; init; } = true;

    /// <summary>
    /// Whether painting again gives the same pixels quickly, as reading a file does, so that a host may let them go
    /// once the graphics card has its copy.
    /// </summary>
    public bool CanRepaint { get; init; }

    private Pixel[]? pixels;
    private Task<Pixel[]>? painting;
    private bool isForgotten;

    public Pixel[] Pixels => pixels ??= painting?.GetAwaiter().GetResult() ?? Paint();

    /// <summary>Whether it has been painted, even if its pixels were let go since.</summary>
    public bool IsPainted => pixels is not null || isForgotten;

    public int Version { get; private set; }

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Lets the pixels go, to be painted again when next asked for; only where <see cref="CanRepaint"/> and they were
    /// never changed.
    /// </summary>
    public void Forget()
    {
        if (!CanRepaint || Version != 0 || paint is null || pixels is null)
            return;
        (pixels, painting, isForgotten) = (null, null, true);
    }

    /// <summary>Paints those that are not painted yet, side by side, instead of one by one as each is first drawn.</summary>
    public static void PaintAll(IReadOnlyCollection<Texture> textures)
    {
        if (textures.Count > 1)
            Parallel.ForEach(textures, texture => _ = texture.Pixels);
    }

    /// <summary>Starts painting on another thread, so that the frame that first shows the picture need not.</summary>
    /// <remarks>The painting must read nothing that the game changes meanwhile.</remarks>
    public void PaintAhead()
    {
        if (pixels is null)
            painting ??= Task.Run(Paint);
    }

    private Pixel[] Paint()
    {
        var pixels = new Pixel[Width * Height];
        paint?.Invoke(pixels);
        return pixels;
    }
}

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
