namespace Vorn.Engine.UI;

/// <summary>Immediate drawing, in pixels from the top left of the screen.</summary>
public sealed class Overlay
{
    private const float ReferenceHeight = 720;

    private readonly UiDrawList list;
    private readonly List<IOverlayDrawer> drawers = [];
    private readonly List<Rect> claimed = [];

    internal Overlay(UiDrawList list) => this.list = list;

    /// <summary>What to multiply sizes by that were chosen for a screen 720 pixels high.</summary>
    public static float Scale => Screen.Height / ReferenceHeight;

    /// <summary>Draws a texture, or a plain colour when there is none.</summary>
    public void Draw(Rect area, Texture? texture, Color color) =>
        Picture.Of(null, texture).Draw(list, BoxOf(area), color);

    public void Draw(Rect area, Sprite sprite, Color color) => Picture.Of(sprite, null).Draw(list, BoxOf(area), color);

    /// <summary>
    /// A share of opacity, 1 away from the middle of the screen and falling to <paramref name="least"/> at it, for marks
    /// that would otherwise crowd the aim: the middle of the screen stays clear in play.
    /// </summary>
    public static float FadeNearMiddle(Vector2 point, float least = 0.25f)
    {
        const float Clear = 40,
            Faded = 110;
        var distance = Vector2.Distance(point, Screen.Size / 2) / Scale;
        return Maths.Lerp(least, 1, (distance - Clear) / (Faded - Clear));
    }

    /// <summary>The pixels that a text takes on this screen, on one line.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, TextStyle style) =>
        TextLayout.Measure(text, new TextFormat(style.FontSize, style.Bold, style.Rich, style.Alignment)) * Scale;

    /// <summary>Draws a text aligned in the area, which it may overflow.</summary>
    public void Text(Rect area, ReadOnlySpan<char> text, TextStyle style, Color? tint = null)
    {
        var box = BoxOf(area);
        TextLayout.Scratch.Arrange(
            text,
            new TextFormat(style.FontSize, style.Bold, style.Rich, style.Alignment),
            box.Size
        );
        list.AddText(TextLayout.Scratch, box, style.Color * (tint ?? Color.White), style.Shadow);
    }

    /// <summary>
    /// Moves an area up, above each area claimed earlier in this frame that it would cover, and claims it: labels that
    /// would land on one another are stacked instead. Gives up after a few steps, and then takes the last place tried.
    /// </summary>
    public Rect Claim(Rect area)
    {
        const int MostSteps = 4;
        var gap = Scale;
        for (var step = 0; step < MostSteps && claimed.FindIndex(area.Overlaps) is >= 0 and var under; step++)
            area = area with { Y = claimed[under].Y - area.Height - gap };
        claimed.Add(area);
        return area;
    }

    internal void DrawAll()
    {
        drawers.Clear();
        claimed.Clear();
        ComponentIndex.CollectLive(drawers);
        SortByOrder(drawers);
        foreach (var drawer in drawers)
        {
            try
            {
                drawer.DrawOverlay(this);
            }
            catch (Exception error)
            {
                Log.Exception(error, drawer);
            }
        }
    }

    // Stable, so that drawers of one order keep the order in which they were found. There are few of them.
    private static void SortByOrder(List<IOverlayDrawer> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var (drawer, j) = (list[i], i - 1);
            for (; j >= 0 && list[j].OverlayOrder > drawer.OverlayOrder; j--)
                list[j + 1] = list[j];
            list[j + 1] = drawer;
        }
    }

    private static UiBox BoxOf(Rect area) =>
        new(
            new Vector2(area.X, Screen.Height - area.Y - area.Height) / Scale,
            new Vector2(area.Width, area.Height) / Scale,
            Matrix3x2.CreateScale(Scale)
        );
}
