namespace Vorn.Content;

/// <summary>
/// The pieces that screens are built from, in the theme's look. Each adds a child to any part of a canvas and answers
/// the child's main component. <see cref="Placing"/> positions them, and <see cref="ControlWidgets"/> has the controls.
/// </summary>
public static class Widgets
{
    private const float TitleBarHeight = 52;

    /// <summary>Makes an object the root of a screen. Higher orders are in front.</summary>
    public static Canvas AddCanvas(this SceneObject root, int order = 0)
    {
        root.Add(new UiRect());
        return root.Add(new Canvas { Order = order });
    }

    /// <summary>Adds another component to this one's object.</summary>
    public static T Add<T>(this Component host, T component)
        where T : Component => host.SceneObject.Add(component);

    /// <summary>An invisible box that covers its parent, until it is placed otherwise.</summary>
    public static UiRect AddBox(this Component parent, string name) =>
        parent.SceneObject.AddChild(name).Add(new UiRect()).Fill();

    /// <summary>A plain colour that stops pointers.</summary>
    public static Image AddPanel(this Component parent, string name, Color? color = null) =>
        parent.AddBox(name).Add(new Image { Color = color ?? Theme.Panel });

    /// <summary>A picture in its own proportions, or a plain colour. Pointers pass through it.</summary>
    public static Image AddImage(this Component parent, string name, Sprite? sprite = null, Color? color = null) =>
        parent
            .AddBox(name)
            .Add(
                new Image
                {
                    Sprite = sprite,
                    Color = color ?? Color.White,
                    KeepAspect = sprite is { Border: 0 },
                    BlocksPointer = false,
                }
            );

    public static Label AddLabel(
        this Component parent,
        string text,
        TextRole role = TextRole.Body,
        Alignment alignment = Alignment.Left,
        Color? color = null
    )
    {
        var (size, spacing) = role switch
        {
            TextRole.Note => (12, 0),
            TextRole.Caption => (Theme.SmallestText, 0.08f),
            TextRole.Heading => (18, 0.04f),
            TextRole.Title => (28, 0.04f),
            TextRole.Display => (56, 0.06f),
            _ => (14, 0f),
        };
        return parent
            .AddBox("Text")
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = size,
                    LetterSpacing = spacing,
                    Bold = role is not (TextRole.Body or TextRole.Note),
                    Alignment = alignment,
                    Overflow = TextOverflow.Ellipsis,
                    Color = color ?? (role is TextRole.Note or TextRole.Caption ? Theme.Muted : Theme.Text),
                }
            );
    }

    /// <summary>A text of several lines.</summary>
    public static Label AddParagraph(
        this Component parent,
        string text,
        TextRole role = TextRole.Body,
        Alignment alignment = Alignment.TopLeft
    )
    {
        var label = parent.AddLabel(text, role, alignment);
        label.Wrap = true;
        return label;
    }

    /// <summary>Keeps a text readable where it stands over the world.</summary>
    public static Label Shadowed(this Label label)
    {
        label.Shadow = Theme.TextShadow;
        return label;
    }

    /// <summary>Lines its children up from the left, each centred in the row's height.</summary>
    public static StackLayout AddRow(
        this Component parent,
        string name,
        float spacing = Theme.Gap,
        Padding padding = default,
        Alignment alignment = Alignment.Left
    ) => parent.AddBox(name).AsRow(spacing, padding, alignment);

    /// <summary>Lines its children up from the top, each as wide as the column unless it has a width.</summary>
    public static StackLayout AddColumn(
        this Component parent,
        string name,
        float spacing = Theme.Gap,
        Padding padding = default,
        Alignment alignment = Alignment.TopLeft
    ) => parent.AddBox(name).AsColumn(spacing, padding, alignment);

    /// <summary>Makes an existing box, such as a panel, a row.</summary>
    public static StackLayout AsRow(
        this Component box,
        float spacing = Theme.Gap,
        Padding padding = default,
        Alignment alignment = Alignment.Left
    ) =>
        box.Add(
            new StackLayout
            {
                Direction = Axis.Horizontal,
                Spacing = spacing,
                Padding = padding,
                Alignment = alignment,
            }
        );

    /// <summary>Makes an existing box, such as a panel, a column.</summary>
    public static StackLayout AsColumn(
        this Component box,
        float spacing = Theme.Gap,
        Padding padding = default,
        Alignment alignment = Alignment.TopLeft
    ) =>
        box.Add(
            new StackLayout
            {
                Spacing = spacing,
                Padding = padding,
                Alignment = alignment,
                Stretch = true,
            }
        );

    /// <summary>Equal cells that share the grid's width.</summary>
    public static GridLayout AddGrid(this Component parent, string name, int columns, float cellHeight) =>
        parent
            .AddBox(name)
            .Add(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = new(0, cellHeight),
                    Spacing = Theme.Gap,
                }
            );

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static UiRect AddSpacer(this Component parent) => parent.AddBox("Spacer").Grow();

    /// <summary>A hairline across a column.</summary>
    public static Image AddDivider(this Component parent) => parent.AddImage("Divider", color: Theme.Line).High(1);

    /// <summary>A strip of colour along one edge of a box, outside its layout.</summary>
    public static Image AddEdge(this Component parent, Alignment side, Color color, float thickness = 2) =>
        parent.AddImage("Edge", color: color).Dock(side, thickness).Floating();

    /// <summary>A progress bar. Place the track, and set the fill's <see cref="Image.FillAmount"/>.</summary>
    public static (Image Track, Image Fill) AddBar(this Component parent, string name, Color? color = null)
    {
        var track = parent.AddImage(name, color: Theme.Well);
        return (track, track.AddImage("Fill", color: color ?? Theme.Accent));
    }

    /// <summary>A row that starts with a name. A control added to it sits at the right.</summary>
    public static StackLayout AddSetting(this Component parent, string text)
    {
        var row = parent.AddRow(text).High(Theme.ControlHeight);
        row.AddLabel(text).Grow();
        return row;
    }

    /// <summary>
    /// A titled panel in the middle of the screen over a dimmed, blocked background. Show and hide the root, and fill the
    /// body, which is a column. Without a height the window fits its content.
    /// </summary>
    public static (Image Root, Label Title, StackLayout Body) AddWindow(
        this Component parent,
        string title,
        float width,
        float? height = null
    )
    {
        var root = parent.AddPanel(title, Theme.Scrim);
        var frame = root.AddPanel("Frame").At(Alignment.Center).Sized(width, height).AsColumn(spacing: 0).Fit();
        frame.AddEdge(Alignment.Top, Theme.Accent);
        var bar = frame.AddRow("Title", padding: new(Theme.Margin, 0)).High(TitleBarHeight);
        var label = bar.AddLabel(title, TextRole.Heading).Grow();
        frame.AddDivider();
        return (root, label, frame.AddColumn("Body", Theme.Gap, Theme.Margin).Grow());
    }
}
