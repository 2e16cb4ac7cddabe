/*
 * Builds each control as a small tree of boxes, images and labels, then adds the component that
 * runs it and hands it references to those parts. Most start from Face, which gives the common
 * height and a default width; AsButton takes an image that is already there, and AddScrollList
 * makes its own panel. The component that comes back sits on the outermost object, so placing it
 * moves the whole control. Parts that depend on a state, such as marks, the popup and the caret,
 * are mostly built hidden and left to the component.
 */
namespace Vorn.Content;

/// <summary>The controls in the theme's look. Each has a size of its own, which a column stretches and <see cref="Placing"/> overrides.</summary>
public static class ControlWidgets
{
    private const float Inset = 12;
    /// <summary>
    /// Sets both the thickness of the bar and the room kept free for it: the content's right
    /// padding grows by 6 + 2 = 8.
    /// </summary>
    private const float ScrollBarWidth = 6;
    /// <summary>
    /// The open list has a canvas of its own, and higher orders are in front, so it covers any
    /// canvas with an order below this.
    /// </summary>
    private const int PopupOrder = 1000;

    private static readonly Color DarkHover = new(1.45f, 1.45f, 1.45f);

    /// <summary>The button's label is its first <see cref="Label"/> child. The action is bound, so copies keep it.</summary>
    public static Button AddButton(
        this Component parent,
        string text,
        Action? clicked = null,
        ButtonLook look = ButtonLook.Normal
    )
    {
        // AsButton sets the dark hover tint, so the looks with a tint of their own must replace it
        // afterwards.
        var button = Face(parent, text, ColorOf(look)).AsButton(clicked);
        // ConfirmationDialog finds this label with GetInChildren, so no other label should come
        // before it.
        var label = button.AddLabel(text, TextRole.Strong, Alignment.Center).Fill(new Padding(Theme.Gap, 0));
        label.LetterSpacing = 0.04f;
        if (look is ButtonLook.Primary or ButtonLook.Danger)
            button.HoverTint = new Color(1.12f, 1.15f, 1.5f);
        if (look == ButtonLook.Primary)
            label.Color = Theme.OnAccent;
        // A tab that is not interactable is the open one, so its alpha stays at 1 and the hidden
        // edge is given to the button as its mark.
        if (look == ButtonLook.Tab)
            (button.DisabledAlpha, button.DisabledMark) = (
                1,
                button.AddEdge(Alignment.Bottom, Theme.Accent, 3).Hidden().SceneObject
            );
        return button;
    }

    public static Button AddIconButton(
        this Component parent,
        string name,
        Sprite icon,
        Action? clicked = null,
        ButtonLook look = ButtonLook.Normal
    )
    {
        // Sized replaces the width from Face, which makes a square of 36; the inset of 8 then
        // leaves 20 by 20 for the icon.
        var button = Face(parent, name, ColorOf(look)).Sized(Theme.ControlHeight).AsButton(clicked);
        button.AddImage("Icon", icon, look == ButtonLook.Primary ? Theme.OnAccent : Theme.Text).Fill(Theme.Gap);
        return button;
    }

    /// <summary>Makes any panel, such as a row of a list, clickable.</summary>
    public static Button AsButton(this Image face, Action? clicked = null)
    {
        // An image made by AddImage lets pointers through, so it could not be clicked without
        // this.
        face.BlocksPointer = true;
        var button = face.Add(new Button { Target = face, HoverTint = DarkHover });
        if (clicked is not null)
            button.Clicked.Bind(clicked);
        return button;
    }

    /// <summary>A tick box, with a text at its right when there is one.</summary>
    public static Toggle AddToggle(this Component parent, string text = "", bool isOn = false)
    {
        const float Side = 22;
        // The face has no colour but is a panel, which stops pointers, while the box lets them
        // through. The component sits on the face, so the control is as large as the face and not
        // just the box.
        var face = Face(parent, text is "" ? "Toggle" : text, Color.Clear);
        var box = face.AddImage("Box", color: Theme.Control).At(Alignment.Left).Sized(Side);
        if (text is "")
            face.Wide(Side);
        else
            face.AddLabel(text).Fill(new Padding(Side + Theme.Gap, 0, 0, 0));

        // The tick is a child of the mark, so showing or hiding the mark's object takes both
        // along.
        var mark = box.AddImage("Mark", color: Theme.Accent);
        mark.AddImage("Tick", Icons.Tick, Theme.OnAccent).Fill(3);
        var toggle = face.Add(
            new Toggle
            {
                Target = box,
                HoverTint = DarkHover,
                OnMark = mark.SceneObject,
            }
        );
        // Comes after the initializer, when OnMark is already in place for the starting state.
        toggle.SetQuietly(isOn);
        return toggle;
    }

    public static Slider AddSlider(
        this Component parent,
        float min = 0,
        float max = 1,
        float value = 0,
        bool wholeNumbers = false
    )
    {
        var face = Face(parent, "Slider", Color.Clear);
        // Anchored to both ends at half height, the track is 8 narrower than the face: 192 in a
        // face of 200. That leaves 4 at each end, half the width of a handle centred there.
        var track = face.AddImage("Track", color: Theme.Control).Rect;
        (track.AnchorMin, track.AnchorMax, track.SizeDelta) = (
            new(0, 0.5f),
            new(1, 0.5f),
            new(-Theme.Gap, Theme.Tight)
        );
        var fill = track.AddImage("Fill", color: Theme.Accent);
        var handle = track.AddImage("Handle", color: Theme.Text.Shade(0.85f)).At(Alignment.Center).Sized(Theme.Gap, 18);
        var slider = face.Add(
            new Slider
            {
                Target = handle,
                Track = track,
                Fill = fill.Rect,
                Handle = handle.Rect,
                Min = min,
                Max = max,
                WholeNumbers = wholeNumbers,
            }
        );
        // Set last, once the range and the whole-number rule are known to the slider.
        slider.SetQuietly(value);
        return slider;
    }

    /// <summary>
    /// With no arguments the options are an empty list, not null.
    /// </summary>
    public static Dropdown AddDropdown(this Component parent, params IReadOnlyList<string> options)
    {
        const float Arrow = 14;
        const float Icon = 20;
        var face = Face(parent, "Dropdown", Theme.Control);
        // A choice's picture, when it has one, comes before its words and pushes them along.
        var shown = face.AddBox("Shown").Fill(new Padding(Inset, 0, 2 * Inset + Arrow, 0)).AsRow(Theme.Tight);
        var icon = shown.AddImage(Dropdown.RowIconName, color: Theme.Text).Sized(Icon).Hidden();
        var caption = shown.AddLabel("").Grow();
        face.AddImage("Arrow", Icons.Down, Theme.Muted).At(Alignment.Right, -Inset).Sized(Arrow);

        var popup = face.AddBox("Popup").Hidden();
        popup.Add(new Canvas { Order = PopupOrder });
        // The card colour is slightly see-through, so its alpha is raised to 1 to keep what lies
        // behind the list from showing.
        var (_, list) = popup.AddPanel("Back", Theme.Card.WithAlpha(1)).AddScrollList("Options", spacing: 0);
        // A hidden pattern for the rows, handed over as RowTemplate. Its picture is not passed by
        // reference but carries the name that Dropdown defines, so keep that name.
        var row = list.AddPanel("Option", Theme.Card.WithAlpha(1)).High(30).Hidden();
        row.AsRow(Theme.Tight, new Padding(Inset, 0));
        row.AddImage(Dropdown.RowIconName, color: Theme.Text).Sized(Icon).Hidden();
        row.AddLabel("").Grow();
        var mark = row.AddEdge(Alignment.Left, Theme.Accent, 3);
        var template = row.Add(
            new Toggle
            {
                Target = row,
                HoverTint = new(1.8f, 1.8f, 1.8f),
                OnMark = mark.SceneObject,
            }
        );
        return face.Add(
            new Dropdown
            {
                Target = face,
                HoverTint = DarkHover,
                Caption = caption,
                CaptionIcon = icon,
                Popup = popup,
                RowTemplate = template,
                Options = options,
            }
        );
    }

    public static TextField AddTextField(this Component parent, string placeholder = "", int maxLength = 256)
    {
        const float LineHeight = 18;
        var face = Face(parent, placeholder is "" ? "Field" : placeholder, Theme.Well);
        // The rule, not the well, is the hover target, so only this thin line changes its tint.
        // The focus edge is 2 thick and covers it.
        var rule = face.AddEdge(Alignment.Bottom, Theme.Control.Shade(1.4f), 1);
        var focus = face.AddEdge(Alignment.Bottom, Theme.Accent).Hidden();
        var window = face.AddBox("Window").Fill(new Padding(Inset, 0)).Add(new Mask());
        var hint = window.AddLabel(placeholder, color: Theme.Muted.WithAlpha(0.7f));
        var display = window.AddLabel("");
        // AddLabel cuts long text with an ellipsis. Here the text must run on and be clipped by
        // the mask; the selection and the caret are children of the label, so they move with it.
        display.Overflow = TextOverflow.Spill;
        return face.Add(
            new TextField
            {
                Target = rule,
                HoverTint = new(2, 2, 2),
                Display = display,
                Placeholder = hint,
                FocusMark = focus.SceneObject,
                Selection = display
                    .AddImage("Selection", color: Theme.Accent.WithAlpha(0.35f))
                    .At(Alignment.Left)
                    .Sized(0, LineHeight)
                    .Hidden()
                    .Rect,
                Caret = display
                    .AddImage("Caret", color: Theme.Accent)
                    .At(Alignment.Left)
                    .Sized(1.5f, LineHeight)
                    .Hidden()
                    .Rect,
                MaxLength = maxLength,
            }
        );
    }

    /// <summary>A column that scrolls. Place the view, and add rows to the content.</summary>
    public static (ScrollView View, StackLayout Content) AddScrollList(
        this Component parent,
        string name,
        float spacing = Theme.Tight
    )
    {
        var face = parent.AddPanel(name, Color.Clear);
        face.Add(new Mask());
        // Docked with no height, the column is as wide as the view, and Fit makes it grow
        // downwards from the top with its rows.
        var content = face.AddColumn("Content", spacing).Dock(Alignment.Top, 0).Fit();
        // The bar comes over the right edge, where it would hide the ends of lines and the buttons of rows.
        content.Padding = content.Padding with
        {
            Right = content.Padding.Right + ScrollBarWidth + 2,
        };
        // A child of the view and not of the content, so the bar stays in place while the rows
        // scroll.
        var track = face.AddPanel("Bar", Theme.Well).Dock(Alignment.Right, ScrollBarWidth).Hidden();
        var thumb = track.AddImage("Thumb", color: Theme.Muted.Shade(0.7f));
        var bar = track.Add(
            new ScrollBar
            {
                Target = thumb,
                HoverTint = DarkHover,
                Thumb = thumb.Rect,
            }
        );
        return (face.Add(new ScrollView { Content = content.Rect, Bar = bar }), content);
    }

    private static Image Face(Component parent, string name, Color color)
    {
        var face = parent.AddPanel(name, color).At(Alignment.Center).High(Theme.ControlHeight);
        // The width is written straight to the rectangle. Wide would also record it as a fixed
        // layout size, and a column would then no longer stretch the control.
        face.Rect.SizeDelta = new Vector2(Theme.ControlWidth, Theme.ControlHeight);
        return face;
    }

    private static Color ColorOf(ButtonLook look) =>
        look switch
        {
            ButtonLook.Primary => Theme.Accent,
            ButtonLook.Danger => Theme.Danger.Shade(0.8f),
            ButtonLook.Tab => Theme.Card,
            _ => Theme.Control,
        };
}
