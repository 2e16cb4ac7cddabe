namespace Vorn.Engine.UI;

/// <summary>A hollow rectangle along the edges of its box.</summary>
public class Frame : Graphic
{
    /// <summary>The thickness of the bars, in canvas units.</summary>
    public float Width = 3;

    /// <summary>Canvas units between the box's edge and the bars.</summary>
    public float Inset;

    internal override void Draw(UiDrawList list, in UiBox box, Color color)
    {
        var toScreen = box.ToScreen;
        toScreen.Translation = Vector2.Round(toScreen.Translation);
        var (min, max) = (
            OnPixels(box.Min + new Vector2(Inset), box.Scale),
            OnPixels(box.Max - new Vector2(Inset), box.Scale)
        );
        var bar = OnPixels(new(Width), box.Scale);

        Add(min, new(max.X, min.Y + bar.Y));
        Add(new(min.X, max.Y - bar.Y), max);
        Add(new(min.X, min.Y + bar.Y), new(min.X + bar.X, max.Y - bar.Y));
        Add(new(max.X - bar.X, min.Y + bar.Y), new(max.X, max.Y - bar.Y));

        void Add(Vector2 from, Vector2 to) =>
            Picture.Of(null, null).Draw(list, new UiBox(from, to - from, toScreen), color);
    }

    private static Vector2 OnPixels(Vector2 units, float scale) => Vector2.Round(units * scale) / scale;
}
