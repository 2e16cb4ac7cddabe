namespace Vorn.Content;

/// <summary>Pieces that several parts of the match interface are made of.</summary>
internal static class HudPieces
{
    /// <summary>A dark, translucent plate that lets pointers through.</summary>
    public static Image AddGlass(this Component parent, string name) => parent.AddImage(name, color: Theme.Glass);

    /// <summary>A dark strip that fades out sideways, to stand behind centred text.</summary>
    public static Image AddBand(this Component parent, string name, Color? color = null) =>
        parent.AddImage(name, HudPictures.Band, color ?? Theme.Glass).Stretched();

    /// <summary>Fills its box, whatever the picture's own proportions.</summary>
    public static Image Stretched(this Image image)
    {
        image.KeepAspect = false;
        return image;
    }

    /// <summary>Bold text of a given size that is never cut short.</summary>
    public static Label AddFigure(
        this Component parent,
        string text,
        float size,
        Alignment alignment = Alignment.Center,
        Color? color = null
    )
    {
        var label = parent.AddLabel(text, TextRole.Strong, alignment, color);
        (label.FontSize, label.Overflow) = (size, TextOverflow.Spill);
        return label;
    }

    /// <summary>The name of a key on a light cap that is as wide as the name needs.</summary>
    public static Label AddKeyCap(this Component parent, string key = "") =>
        parent
            .AddImage("Key", color: Theme.Text)
            .High(24)
            .AsRow(padding: new(Theme.Gap, 0), alignment: Alignment.Center)
            .AddFigure(key, 13, color: Theme.OnAccent);

    public static T InTeamColor<T>(this T graphic, Team team)
        where T : Graphic
    {
        graphic.Add(new kv_GraphicTeamColor { team = team });
        return graphic;
    }

    public static Label AsTeamName(this Label label, Team team, bool colored)
    {
        label.Add(
            new kv_GraphicTeamColor
            {
                team = team,
                applyTeamName = true,
                applyColor = colored,
            }
        );
        return label;
    }

    public static SceneObject Parent(this Component piece) =>
        piece.Transform.Parent?.SceneObject ?? throw new InvalidOperationException($"{piece} has no parent.");
}
