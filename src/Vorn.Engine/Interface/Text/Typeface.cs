/*
 * Loads an embedded TrueType font for each weight and measures or draws its glyphs. The
 * constructor reads the tables once; after that, Glyph turns a character into the number that
 * Advance, Kerning and Trace take. The tables hold whole font units, so emsPerUnit scales each
 * result on its way out.
 */
namespace Vorn.Engine.UI;

/// <summary>One weight of the interface's TrueType font. All measures are in ems.</summary>
internal sealed class Typeface
{
    /// <summary>
    /// Both weights load in the static initializer, so a missing resource surfaces as a
    /// TypeInitializationException at the first use of either.
    /// </summary>
    public static readonly Typeface Regular = new("Inter-Regular.ttf");
    public static readonly Typeface Bold = new("Inter-Bold.ttf");

    private const int SegmentedCharacterMap = 4;

    private readonly Dictionary<char, int> glyphs;
    private readonly FontData advances;
    private readonly int advanceCount;
    private readonly KerningTable kerning;
    private readonly GlyphOutlines outlines;
    private readonly float emsPerUnit;

    private Typeface(string resource)
    {
        using var stream =
            typeof(Typeface).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException("The typeface was not embedded.", resource);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);

        var file = new FontData(bytes);
        var metrics = file.Table("hhea");
        emsPerUnit = 1f / file.Table("head").U16(18);
        Ascent = metrics.I16(4) * emsPerUnit;
        // The descent is stored as a negative number below the baseline, so subtracting it adds
        // its depth.
        LineHeight = Ascent - metrics.I16(6) * emsPerUnit;
        advanceCount = metrics.U16(34);
        advances = file.Table("hmtx");
        glyphs = ReadCharacterMap(file.Table("cmap"));
        kerning = new KerningTable(file.Table("GPOS"));
        outlines = new GlyphOutlines(file);
    }

    public float Ascent { get; }
    public float LineHeight { get; }

    public static Typeface Of(bool bold) => bold ? Bold : Regular;

    /// <summary>The character's glyph, or 0, the font's mark for a character that it lacks.</summary>
    public int Glyph(char character) => glyphs.GetValueOrDefault(character);

    /// <summary>
    /// Entries are four bytes, an advance and a side bearing. Glyphs past the last full entry share
    /// its advance, hence the Min.
    /// </summary>
    public float Advance(int glyph) => advances.U16(4 * Math.Min(glyph, advanceCount - 1)) * emsPerUnit;

    public float Kerning(int left, int right) => kerning.Between(left, right) * emsPerUnit;

    /// <summary>Adds the glyph's outline to <paramref name="raster"/>, mapped from ems to pixels.</summary>
    public void Trace(int glyph, Matrix3x2 toPixels, OutlineRaster raster) =>
        outlines.Trace(glyph, Matrix3x2.CreateScale(emsPerUnit) * toPixels, raster);

    private static Dictionary<char, int> ReadCharacterMap(FontData table)
    {
        var map = Enumerable
            .Range(0, table.U16(2))
            .Select(i => table.At(table.I32(8 + 8 * i)))
            .First(candidate => candidate.U16(0) == SegmentedCharacterMap);
        // This is twice the segment count, which is the byte length of each parallel array, so
        // segment steps by 2 as a byte offset.
        var column = map.U16(6);
        var result = new Dictionary<char, int>();
        for (var segment = 0; segment < column; segment += 2)
        {
            var last = map.U16(14 + segment);
            var first = map.U16(16 + column + segment);
            var delta = map.I16(16 + 2 * column + segment);
            var list = map.At(16 + 3 * column + segment);
            // The map's closing segment ends at 0xFFFF, which is no character and is left out.
            for (var code = first; code <= last && code < char.MaxValue; code++)
            {
                // A zero here means the code itself is the glyph before delta: code 65 with delta
                // -29 gives 36. Otherwise it is an offset, counted from its own position, to a
                // list of glyphs.
                var glyph = list.U16(0) == 0 ? code : list.Follow(0).U16(2 * (code - first));
                if (glyph != 0)
                    result[(char)code] = (ushort)(glyph + delta);
            }
        }
        return result;
    }
}
