namespace Vorn.Content;

/// <summary>Pieces that several of the menu's pages share.</summary>
internal static class MenuWidgets
{
    private const float SelectorWidth = 230;

    /// <summary>A panel that fills a page, as a column under a heading.</summary>
    public static StackLayout AddSheet(this Component page, string title)
    {
        var sheet = page.AddPanel(title).AsColumn(Theme.Gap, Theme.Margin);
        sheet.AddEdge(Alignment.Top, Theme.Accent);
        sheet.AddLabel(title, TextRole.Heading).High(28);
        return sheet;
    }

    /// <summary>A named row whose arrows step through choices. Hiding the selector hides the row.</summary>
    public static kv_SingleSettingsBinding AddChoice(this Component parent, string name, Action<int>? changed = null)
    {
        var row = parent.AddSetting(name);
        var selector = row.Add(new kv_SingleSettingsBinding());
        var box = row.AddPanel("Choice", Theme.Well).Sized(SelectorWidth, Theme.ControlHeight).AsRow(spacing: 0);
        box.AddIconButton($"Previous {name}", Icons.Left, selector.Previous);
        selector.optionText = box.AddLabel("", TextRole.Strong, Alignment.Center).Grow();
        box.AddIconButton($"Next {name}", Icons.Right, selector.Next);
        if (changed is not null)
            selector.onChange.Bind(changed);
        return selector;
    }

    /// <summary>A map's picture with its name along the foot.</summary>
    public static (Image Picture, Label Name) AddMapCard(this Component parent, string name)
    {
        var picture = parent.AddPanel(name, Color.White);
        var foot = picture.AddImage("Foot", color: Theme.Glass).Dock(Alignment.Bottom, 36);
        return (picture, foot.AddLabel("", TextRole.Heading).Fill(new Padding(Theme.Pad, 0)));
    }

    /// <summary>Slides a box into place while the animator's "show" is on, and out by the offset while it is off.</summary>
    public static Animator AddSlide(this Component box, Vector2 away)
    {
        const string Show = "show";
        const float Seconds = 0.2f;
        var graph = new AnimatorGraph("Slide").Bool(Show);
        var layer = graph.AddLayer();
        var hidden = layer.Add("Hidden", Holding(new(away, 0)));
        var shown = layer.Add("Shown", Holding(Vector3.Zero));
        hidden.To(shown, Seconds).When(Show);
        shown.To(hidden, Seconds).When(Show, false);
        return box.Add(new Animator { Graph = graph, UsesUnscaledTime = true });

        static MotionClip Holding(Vector3 place) =>
            new ClipBuilder("Hold", 1, loops: true).Move("", _ => place).Build();
    }
}
