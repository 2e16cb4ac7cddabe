/*
 * Holds the interface's icons, each drawn once by IconPen when the class is initialized and then
 * shared. Coordinates run from 0 to 24 with y down, and Line takes its width before its points.
 * Shapes apply in the order written: each one adds to the picture, except that the one right after
 * Cut erases what is there so far. Moving a shape across a cut therefore changes the icon.
 */
namespace Vorn.Content;

/// <summary>White pictures for the interface, coloured by the image that shows them.</summary>
public static class Icons
{
    public static readonly Sprite Tick = IconPen.Draw(pen => pen.Line(3.4f, 4, 12.5f, 9.5f, 18, 20, 6.5f));
    /// <summary>
    /// Two calls, because one Line would join all four points into a single path.
    /// </summary>
    public static readonly Sprite Close = IconPen.Draw(pen => pen.Line(3, 5, 5, 19, 19).Line(3, 19, 5, 5, 19));
    /// <summary>
    /// The middle point has the larger y, 16 against 8, and so lies lower.
    /// </summary>
    public static readonly Sprite Down = IconPen.Draw(pen => pen.Line(3.4f, 4, 8, 12, 16, 20, 8));
    public static readonly Sprite Up = IconPen.Draw(pen => pen.Line(3.4f, 4, 16, 12, 8, 20, 16));
    public static readonly Sprite Left = IconPen.Draw(pen => pen.Line(3.4f, 16, 4, 8, 12, 16, 20));
    public static readonly Sprite Right = IconPen.Draw(pen => pen.Line(3.4f, 8, 4, 16, 12, 8, 20));
    public static readonly Sprite Plus = IconPen.Draw(pen => pen.Box(9, 2, 6, 20).Box(2, 9, 20, 6));
    public static readonly Sprite Disc = IconPen.Draw(pen => pen.Disc(12, 12, 11.5f));
    /// <summary>
    /// The radius is the middle of the stroke: 10.5 + 2 / 2 = 11.5, the same outer edge as Disc.
    /// </summary>
    public static readonly Sprite Ring = IconPen.Draw(pen => pen.Ring(12, 12, 10.5f, 2));
    public static readonly Sprite Diamond = IconPen.Draw(pen => pen.Solid(12, 1, 23, 12, 12, 23, 1, 12));
    public static readonly Sprite Pointer = IconPen.Draw(pen => pen.Solid(2, 5, 22, 5, 12, 20));
    /// <summary>
    /// Ten points, outer and inner in turn, clockwise from the top. Solid joins the last to the
    /// first.
    /// </summary>
    public static readonly Sprite Star = IconPen.Draw(pen =>
        pen.Solid(
            12,
            1,
            15,
            8.6f,
            23,
            9.2f,
            16.9f,
            14.5f,
            18.8f,
            22.4f,
            12,
            18,
            5.2f,
            22.4f,
            7.1f,
            14.5f,
            1,
            9.2f,
            9,
            8.6f
        )
    );
    /// <summary>
    /// The box covers the ring from y = 10 down, which leaves only the arch above it.
    /// </summary>
    public static readonly Sprite Lock = IconPen.Draw(pen =>
        pen.Ring(12, 8, 4.8f, 2.4f).Box(4, 10, 16, 12).Cut().Line(2.4f, 12, 14.5f, 12, 17.5f)
    );
    /// <summary>
    /// The cut flattens the shoulders at y = 22. The head comes after it and is added whole.
    /// </summary>
    public static readonly Sprite Person = IconPen.Draw(pen =>
        pen.Disc(12, 23, 9.5f).Cut().Box(0, 22, 24, 12).Disc(12, 7, 5)
    );
    /// <summary>
    /// Cut holds for one shape only, so each hole needs its own. The teeth lines run past the jaw's
    /// end at 22.5, which leaves them open below.
    /// </summary>
    public static readonly Sprite Skull = IconPen.Draw(pen =>
        pen.Disc(12, 10, 9)
            .Box(7, 15, 10, 7.5f)
            .Cut()
            .Disc(8.2f, 11, 2.5f)
            .Cut()
            .Disc(15.8f, 11, 2.5f)
            .Cut()
            .Solid(12, 13.5f, 13.5f, 16.5f, 10.5f, 16.5f)
            .Cut()
            .Line(1, 10.3f, 19.5f, 10.3f, 23)
            .Cut()
            .Line(1, 13.7f, 19.5f, 13.7f, 23)
    );
    public static readonly Sprite Target = IconPen.Draw(pen =>
        pen.Ring(12, 12, 7.5f, 2)
            .Disc(12, 12, 2)
            .Line(2, 12, 1.5f, 12, 6)
            .Line(2, 12, 18, 12, 22.5f)
            .Line(2, 1.5f, 12, 6, 12)
            .Line(2, 18, 12, 22.5f, 12)
    );
    public static readonly Sprite Flag = IconPen.Draw(pen =>
        pen.Line(2.2f, 5, 2.5f, 5, 22).Solid(5, 3, 22, 3, 17.5f, 8.5f, 22, 14, 5, 14)
    );
    public static readonly Sprite Shield = IconPen.Draw(pen =>
        pen.Solid(12, 1.5f, 21, 4.5f, 21, 13, 18, 18.5f, 12, 23, 6, 18.5f, 3, 13, 3, 4.5f)
    );
    /// <summary>
    /// Boxes square off the round lower ends of the lines, and one cut across the full width parts
    /// all three tips from their cases.
    /// </summary>
    public static readonly Sprite Bullets = IconPen.Draw(pen =>
        pen.Line(4.6f, 5, 5, 5, 14)
            .Line(4.6f, 12, 5, 12, 14)
            .Line(4.6f, 19, 5, 19, 14)
            .Box(2.7f, 12, 4.6f, 10)
            .Box(9.7f, 12, 4.6f, 10)
            .Box(16.7f, 12, 4.6f, 10)
            .Cut()
            .Box(0, 8.5f, 24, 1)
    );
    public static readonly Sprite Chat = IconPen.Draw(pen => pen.Box(2, 3, 20, 14).Solid(6, 16, 13, 16, 6, 22.5f));
    /// <summary>
    /// Four bars through the centre make eight teeth. The hole has to come last, since the bars and
    /// the disc would fill it again.
    /// </summary>
    public static readonly Sprite Gear = IconPen.Draw(pen =>
        pen.Line(4, 12, 3, 12, 21)
            .Line(4, 3, 12, 21, 12)
            .Line(4, 5.6f, 5.6f, 18.4f, 18.4f)
            .Line(4, 18.4f, 5.6f, 5.6f, 18.4f)
            .Disc(12, 12, 8)
            .Cut()
            .Disc(12, 12, 3.6f)
    );
    public static readonly Sprite Menu = IconPen.Draw(pen =>
        pen.Line(2.8f, 3.5f, 6, 20.5f, 6).Line(2.8f, 3.5f, 12, 20.5f, 12).Line(2.8f, 3.5f, 18, 20.5f, 18)
    );
    /// <summary>
    /// The arrowhead overlaps the gap cut in the ring, so it must be added after the cut.
    /// </summary>
    public static readonly Sprite Refresh = IconPen.Draw(pen =>
        pen.Ring(12, 12, 8, 2.8f).Cut().Solid(12, 12, 24, 4, 24, 14).Solid(22, 2, 22, 10.5f, 13.5f, 10.5f)
    );
    public static readonly Sprite Clock = IconPen.Draw(pen =>
        pen.Ring(12, 12, 9.5f, 2.2f).Line(2.2f, 12, 6.5f, 12, 12, 16, 14.5f)
    );
    /// <summary>
    /// All three bars end at y = 22, such as 15 + 7 and 9 + 13.
    /// </summary>
    public static readonly Sprite Signal = IconPen.Draw(pen =>
        pen.Box(2, 15, 5, 7).Box(9.5f, 9, 5, 13).Box(17, 2, 5, 20)
    );
    public static readonly Sprite Coin = IconPen.Draw(pen =>
        pen.Disc(12, 12, 11).Cut().Ring(12, 12, 8, 1.3f).Cut().Solid(12, 7, 16, 12, 12, 17, 8, 12)
    );
    /// <summary>
    /// The stroke's round end reaches 14.5 + 1.2 = 15.7 and the dot starts at 17.1, so the two stay
    /// apart.
    /// </summary>
    public static readonly Sprite Warning = IconPen.Draw(pen =>
        pen.Solid(12, 1.5f, 23.5f, 22, 0.5f, 22).Cut().Line(2.4f, 12, 9.5f, 12, 14.5f).Cut().Disc(12, 18.5f, 1.4f)
    );
}
