namespace Vorn.Content;

/// <summary>Blocky capitals for signs and painted markings.</summary>
public static class Lettering
{
    private const float Stroke = 0.17f;
    private const float Width = 0.46f;
    private const float Advance = 0.8f;
    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-+^<>";

    // Each glyph is strokes through a grid numbered like a keypad: 1 at the bottom left, 9 at the top right.
    private static readonly string[] Glyphs = (
        "1793 46,1785 4631,9713,178631,9713 45,971 45,971365,71 93 46,79 82 13,9314,71 943,713,17593,1739,17931,17964,"
        + "17931 53,17964 53,974631,79 82,7139,729,71539,73 19,759 52,7913,"
        + "17931,782 13,796413,7931 56,746 93,974631,971364,792,17931 46,647931,46,46 82,486,943,761"
    ).Split(',');

    /// <summary>Writes a line one unit high, centred on x = 0 and facing +Z. Unknown characters leave a gap.</summary>
    public static void Write(MeshBuilder mesh, string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var index = Characters.IndexOf(text[i]);
            if (index < 0)
                continue;

            var centre = (i - (text.Length - 1) / 2f) * Advance;
            var glyph = Glyphs[index];
            for (var key = 1; key < glyph.Length; key++)
            {
                if (glyph[key - 1] != ' ' && glyph[key] != ' ')
                    Line(mesh, Point(glyph[key - 1], centre), Point(glyph[key], centre));
            }
        }
    }

    // Seen from +Z, the reader's right is -X.
    private static Vector3 Point(char key, float centre)
    {
        var (row, column) = Math.DivRem(key - '1', 3);
        return new(-centre - (column - 1) * Width / 2, Stroke / 2 + row * (1 - Stroke) / 2, 0);
    }

    private static void Line(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from) * Stroke / 2;
        var across = new Vector3(-along.Y, along.X, 0);
        if (along.X == 0 || along.Y == 0)
            (from, to) = (from - along, to + along);
        mesh.Face(from - across, to - across, to + across, from + across);
    }
}
