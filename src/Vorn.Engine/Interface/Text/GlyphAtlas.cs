namespace Vorn.Engine.UI;

/// <summary>The letters drawn so far, each rasterised at its true pixel size into one picture.</summary>
public sealed class GlyphAtlas
{
    /// <summary>Width and height in pixels.</summary>
    public const int Size = 2048;

    /// <summary>Positions between two pixels at which small letters are drawn, to keep their spacing even.</summary>
    internal const int Phases = 4;

    /// <summary>A place that is solid white, so that plain colours and letters are drawn in one batch.</summary>
    internal static readonly Vector2 White = new(WhiteSize / 2f / Size);

    private const int WhiteSize = 4;
    private const int Gap = 1;
    private const float ItalicSlant = 0.18f;

    // Light letters on dark panels look starved when their coverage is blended as it is.
    private const float CoverageGamma = 0.8f;

    private readonly Dictionary<Key, Entry> entries = [];
    private readonly OutlineRaster raster = new();
    private readonly byte[] pixels = new byte[Size * Size];
    private int penX;
    private int penY;
    private int shelfHeight;
    private int firstChangedRow;
    private int changedRowsEnd;

    internal GlyphAtlas() => Clear();

    /// <summary>One byte of coverage for each pixel, in rows from the top.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>A letter found no room, and stays blank until the atlas is cleared.</summary>
    internal bool Overflowed { get; private set; }

    /// <summary>The rows that changed since the last call, for the host to upload.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (firstChangedRow, Math.Max(0, changedRowsEnd - firstChangedRow));
        (firstChangedRow, changedRowsEnd) = (Size, 0);
        return rows;
    }

    internal void Clear()
    {
        Array.Clear(pixels);
        entries.Clear();
        for (var row = 0; row < WhiteSize; row++)
            pixels.AsSpan(row * Size, WhiteSize).Fill(byte.MaxValue);
        (penX, penY, shelfHeight, Overflowed) = (Gap, WhiteSize + Gap, 0, false);
        (firstChangedRow, changedRowsEnd) = (0, Size);
    }

    internal Entry Get(Key key)
    {
        if (!entries.TryGetValue(key, out var entry))
            entries[key] = entry = Rasterise(key);
        return entry;
    }

    private Entry Rasterise(Key key)
    {
        var size = key.PixelSize;
        var toPixels = new Matrix3x2(size, 0, key.Italic ? size * ItalicSlant : 0, -size, (float)key.Phase / Phases, 0);
        raster.Clear();
        Typeface.Of(key.Bold).Trace(key.Glyph, toPixels, raster);
        var coverage = raster.Fill();
        var (width, height) = (raster.Width, raster.Height);
        if (coverage.IsEmpty || !MakeRoom(width, height))
            return default;

        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var alpha = MathF.Pow(coverage[y * width + x], CoverageGamma);
            pixels[(penY + y) * Size + penX + x] = (byte)(alpha * byte.MaxValue + 0.5f);
        }

        var entry = new Entry(new Vector2(penX, penY), new Vector2(width, height), raster.Origin);
        firstChangedRow = Math.Min(firstChangedRow, penY);
        changedRowsEnd = Math.Max(changedRowsEnd, penY + height);
        shelfHeight = Math.Max(shelfHeight, height);
        penX += width + Gap;
        return entry;
    }

    private bool MakeRoom(int width, int height)
    {
        if (penX + width + Gap > Size)
            (penX, penY, shelfHeight) = (Gap, penY + shelfHeight + Gap, 0);
        Overflowed |= penY + height + Gap > Size;
        return !Overflowed;
    }

    internal readonly record struct Key(int Glyph, float PixelSize, int Phase, bool Bold, bool Italic);

    /// <summary>Where a letter lies in the atlas, and its top left corner as seen from the pen, y down.</summary>
    internal readonly record struct Entry(Vector2 Position, Vector2 Size, Vector2 Bearing);
}
