namespace Vorn.Desktop.Tests;

/// <summary>
/// How far a new picture strays from an old one, tile by tile: a vanished weapon or a broken wall changes most of a
/// few tiles, while the software renderer's own unsteadiness moves a handful of pixels here and there.
/// </summary>
internal sealed record PictureDifference(double WorstTile, (int X, int Y) WorstTileAt, double Whole, int Largest)
{
    /// <summary>
    /// A pixel counts as changed when one of its channels differs by more than this, out of 255, from every pixel at
    /// its place and next to it in the other picture, either way round: an edge that moved by a pixel is no change,
    /// and neither a thin line that vanished nor one that appeared goes unseen.
    /// </summary>
    public const int Clearly = 40;

    /// <summary>The side of a square tile, in pixels.</summary>
    public const int Tile = 20;

    /// <summary>The largest share of a tile's pixels that may change.</summary>
    public const double MostOfATile = 0.2;

    /// <summary>The largest share of all pixels that may change.</summary>
    public const double MostOfAll = 0.01;

    public bool IsWithinTolerance => WorstTile <= MostOfATile && Whole <= MostOfAll;

    public static PictureDifference Between(Texture old, Texture now)
    {
        if ((old.Width, old.Height) != (now.Width, now.Height))
            throw new ArgumentException(
                $"The new picture is {now.Width}x{now.Height}, the old {old.Width}x{old.Height}."
            );
        var (columns, rows) = ((old.Width + Tile - 1) / Tile, (old.Height + Tile - 1) / Tile);
        var changed = new int[columns * rows];
        var (all, largest) = (0, 0);
        for (var y = 0; y < old.Height; y++)
        {
            for (var x = 0; x < old.Width; x++)
            {
                var i = y * old.Width + x;
                largest = Math.Max(largest, Channel(old.Pixels[i], now.Pixels[i]));
                if (!IsChanged(old, now, x, y))
                    continue;
                changed[y / Tile * columns + x / Tile]++;
                all++;
            }
        }
        var worst = Array.IndexOf(changed, changed.Max());
        var (row, column) = Math.DivRem(worst, columns);
        return new(
            (double)changed[worst] / TilePixels(old, column, row),
            (column * Tile, row * Tile),
            (double)all / old.Pixels.Length,
            largest
        );
    }

    /// <summary>
    /// The old and the new side by side, and beside them where they differ: red to yellow where the tolerance counts a
    /// change, faint red where it does not.
    /// </summary>
    public static Texture SideBySide(Texture old, Texture now)
    {
        var (width, height) = (old.Width, old.Height);
        var picture = new Texture(3 * width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (before, after) = (old.Pixels[y * width + x], now.Pixels[y * width + x]);
                var row = y * 3 * width;
                picture.Pixels[row + x] = before;
                picture.Pixels[row + width + x] = after;
                var difference = Channel(before, after);
                // What stays the same shows faintly, so that one can tell where a change lies.
                var faint = (byte)((after.R + after.G + after.B) / 12);
                picture.Pixels[row + 2 * width + x] =
                    IsChanged(old, now, x, y) ? new(255, (byte)(255 - difference), 0, 255)
                    : difference > 0 ? new((byte)Math.Min(255, faint + 4 * difference), faint, faint, 255)
                    : new(faint, faint, faint, 255);
            }
        }
        return picture;
    }

    public override string ToString() =>
        $"{WorstTile:P0} of the {Tile}x{Tile} tile at ({WorstTileAt.X}, {WorstTileAt.Y}) and {Whole:P2} of all "
        + $"pixels changed by more than {Clearly}, as far as a pixel's neighbours; the largest change of one pixel was "
        + $"{Largest}";

    private static int TilePixels(Texture picture, int column, int row) =>
        Math.Min(Tile, picture.Width - column * Tile) * Math.Min(Tile, picture.Height - row * Tile);

    private static bool IsChanged(Texture old, Texture now, int x, int y)
    {
        var i = y * old.Width + x;
        return Nearest(now.Pixels[i], old, x, y) > Clearly || Nearest(old.Pixels[i], now, x, y) > Clearly;
    }

    /// <summary>How close the pixels at and next to (x, y) in a picture come to a colour.</summary>
    private static int Nearest(Pixel colour, Texture picture, int x, int y)
    {
        var nearest = int.MaxValue;
        for (var row = Math.Max(0, y - 1); row <= Math.Min(picture.Height - 1, y + 1); row++)
        {
            for (var column = Math.Max(0, x - 1); column <= Math.Min(picture.Width - 1, x + 1); column++)
                nearest = Math.Min(nearest, Channel(colour, picture.Pixels[row * picture.Width + column]));
        }
        return nearest;
    }

    /// <summary>The largest change of one channel.</summary>
    private static int Channel(Pixel a, Pixel b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
