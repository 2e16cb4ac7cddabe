/*
 * Reads glyphs by number and feeds their outlines, already in pixels, to an OutlineRaster. Trace
 * finds the glyph's data through the location table and branches on the sign of its contour count.
 * A simple glyph is decoded into points, and each contour goes out as closed lines and curves. A
 * compound glyph calls Trace again for each piece with a combined matrix. Only table positions are
 * kept between calls.
 */
namespace Vorn.Engine.UI;

/// <summary>Reads the quadratic outlines of a TrueType font.</summary>
internal sealed class GlyphOutlines(FontData file)
{
    private const int HeaderLength = 10;

    private readonly FontData shapes = file.Table("glyf");
    private readonly FontData locations = file.Table("loca");
    private readonly bool longLocations = file.Table("head").U16(50) != 0;

    [Flags]
    private enum PointFlags : byte
    {
        OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeat = 8,
        SameOrPositiveX = 16,
        SameOrPositiveY = 32,
    }

    [Flags]
    private enum PieceFlags
    {
        WordOffsets = 1,
        Scaled = 8,
        More = 32,
        ScaledByAxis = 64,
        Transformed = 128,
    }

    public void Trace(int glyph, Matrix3x2 toPixels, OutlineRaster raster)
    {
        // Two equal neighbouring locations mark a glyph with no outline, such as a space. Reading
        // a header there would pick up another glyph's data.
        if (Location(glyph) == Location(glyph + 1))
            return;

        var shape = shapes.At(Location(glyph));
        var contours = shape.I16(0);
        if (contours > 0)
            TraceSimple(shape.At(HeaderLength), contours, toPixels, raster);
        else if (contours < 0)
            TraceCompound(shape.At(HeaderLength), toPixels, raster);
    }

    /// <summary>
    /// Short entries store half the offset, so a stored 300 means byte 600; long entries store it
    /// whole.
    /// </summary>
    private int Location(int glyph) => longLocations ? locations.I32(4 * glyph) : 2 * locations.U16(2 * glyph);

    private void TraceCompound(FontData piece, Matrix3x2 toPixels, OutlineRaster raster)
    {
        const float FixedOne = 1 << 14;
        PieceFlags flags;
        do
        {
            flags = (PieceFlags)piece.U16(0);
            var glyph = piece.U16(2);
            var words = flags.HasFlag(PieceFlags.WordOffsets);
            var place = words
                ? Matrix3x2.CreateTranslation(piece.I16(4), piece.I16(6))
                : Matrix3x2.CreateTranslation((sbyte)piece.U8(4), (sbyte)piece.U8(5));
            // Records vary in length, so the position moves past each field as it is read and ends
            // at the next piece.
            piece = piece.At(words ? 8 : 6);

            if (flags.HasFlag(PieceFlags.Scaled))
                place.M11 = place.M22 = Next();
            else if (flags.HasFlag(PieceFlags.ScaledByAxis))
                (place.M11, place.M22) = (Next(), Next());
            else if (flags.HasFlag(PieceFlags.Transformed))
                (place.M11, place.M12, place.M21, place.M22) = (Next(), Next(), Next(), Next());
            // The piece's own placement applies first, in font units, and the pixel transform
            // after it.
            Trace(glyph, place * toPixels, raster);
        } while (flags.HasFlag(PieceFlags.More));

        // Steps past a 16-bit number, then reads it from behind. The numbers are fixed point: 8192
        // / 16384 gives 0.5.
        float Next()
        {
            piece = piece.At(2);
            return piece.I16(-2) / FixedOne;
        }
    }

    private static void TraceSimple(FontData shape, int contours, Matrix3x2 toPixels, OutlineRaster raster)
    {
        // The last contour's end index is the highest point index, so ends of 3 and 7 mean 8
        // points.
        var count = shape.U16(2 * (contours - 1)) + 1;
        // Skips the contour ends, the instruction length and the instructions themselves.
        var cursor = 2 * contours + 2 + shape.U16(2 * contours);
        Span<PointFlags> flags = stackalloc PointFlags[count];
        for (var i = 0; i < count; )
        {
            var flag = (PointFlags)shape.U8(cursor++);
            // A repeated flag is followed by a count of extra copies: 3 makes a run of 4.
            var run = flag.HasFlag(PointFlags.Repeat) ? 1 + shape.U8(cursor++) : 1;
            flags.Slice(i, run).Fill(flag);
            i += run;
        }

        // All x steps are stored before the first y step, and both loops share the cursor, so
        // their order matters.
        Span<Vector2> points = stackalloc Vector2[count];
        for (int i = 0, x = 0; i < count; i++)
            points[i].X = x += Step(flags[i], PointFlags.ShortX, PointFlags.SameOrPositiveX);
        for (int i = 0, y = 0; i < count; i++)
        {
            y += Step(flags[i], PointFlags.ShortY, PointFlags.SameOrPositiveY);
            points[i] = Vector2.Transform(points[i] with { Y = y }, toPixels);
        }

        for (int contour = 0, first = 0; contour < contours; contour++)
        {
            var end = shape.U16(2 * contour) + 1;
            TraceContour(points[first..end], flags[first..end], raster);
            first = end;
        }

        // Moves are relative to the previous point. The second flag gives the sign of a one-byte
        // step; without a short step it means no move and takes no bytes.
        int Step(PointFlags flag, PointFlags isShort, PointFlags sameOrPositive)
        {
            if (flag.HasFlag(isShort))
                return shape.U8(cursor++) * (flag.HasFlag(sameOrPositive) ? 1 : -1);
            if (flag.HasFlag(sameOrPositive))
                return 0;
            cursor += 2;
            return shape.I16(cursor - 2);
        }
    }

    /// <summary>
    /// A control point emits the curve around it, so a curve point emits only a line, and only when
    /// another curve point follows. The points on, off, off, on give two curves and a closing line.
    /// </summary>
    private static void TraceContour(Span<Vector2> points, Span<PointFlags> flags, OutlineRaster raster)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var before = (i + points.Length - 1) % points.Length;
            var after = (i + 1) % points.Length;
            var afterOnCurve = flags[after].HasFlag(PointFlags.OnCurve);
            if (!flags[i].HasFlag(PointFlags.OnCurve))
            {
                // Two control points in a row imply a point on the curve halfway between them.
                var from = flags[before].HasFlag(PointFlags.OnCurve)
                    ? points[before]
                    : (points[before] + points[i]) / 2;
                raster.AddCurve(from, points[i], afterOnCurve ? points[after] : (points[i] + points[after]) / 2);
            }
            else if (afterOnCurve)
                raster.AddLine(points[i], points[after]);
        }
    }
}
