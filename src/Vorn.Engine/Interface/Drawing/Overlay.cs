namespace Vorn.Engine.UI;

/// <summary>Immediate drawing, in pixels from the top left of the screen.</summary>
public sealed class Overlay
{
    private const float ReferenceHeight = 720;

    private readonly UiDrawList list;
    private readonly List<IOverlayDrawer> drawers = [];

    internal Overlay(UiDrawList list) => this.list = list;

    /// <summary>What to multiply sizes by that were chosen for a screen 720 pixels high.</summary>
    public static float Scale => Screen.Height / ReferenceHeight;

    /// <summary>Draws a texture, or a plain colour when there is none.</summary>
    public void Draw(Rect area, Texture? texture, Color color) =>
        Picture.Of(null, texture).Draw(list, BoxOf(area), color);

    public void Draw(Rect area, Sprite sprite, Color color) => Picture.Of(sprite, null).Draw(list, BoxOf(area), color);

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

    internal void DrawAll()
    {
        drawers.Clear();
        ComponentIndex.CollectLive(drawers);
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

    private static UiBox BoxOf(Rect area) =>
        new(
            new Vector2(area.X, Screen.Height - area.Y - area.Height) / Scale,
            new Vector2(area.Width, area.Height) / Scale,
            Matrix3x2.CreateScale(Scale)
        );
}
