/*
 * Assembles the editing screen from a canvas, a kv_LayoutCustomizer and a tool panel, and wires
 * them together. AddTo creates the customizer first, since the buttons call its methods, then lets
 * Properties build the window for the selected control and hands that window to it. Handle
 * supplies the template for the marks. In a match a second component is bound to the customizer's
 * events.
 */
namespace Vorn.Content;

/// <summary>The screen on which the player arranges the touch controls.</summary>
internal static class LayoutEditor
{
    private const int AboveMenus = 500;

    /// <summary>
    /// Adds the editor for the arrangement stored under <paramref name="setupKey"/>. In a match it stands in for
    /// the pause menu while open; elsewhere it stands alone.
    /// </summary>
    public static void AddTo(Scene scene, string setupKey = "default", bool inMatch = true)
    {
        var canvas = scene.Add("Layout editor").AddCanvas(AboveMenus);

        // Clear, but solid, so that a miss does not press the control below.
        var content = canvas.AddPanel("Editor", Color.Clear);
        // The marks get a box of their own, and the template is a child of the same content panel,
        // so both belong to what the customizer holds as its content.
        var editor = canvas.Add(
            new kv_LayoutCustomizer
            {
                setupKey = setupKey,
                content = content.SceneObject,
                marksPanel = content.AddBox("Handles").Transform,
                markUITemplate = Handle(content),
            }
        );

        var panel = content.AddPanel("Tools").At(Alignment.Top, 0, -90).Wide(400).AsColumn(padding: Theme.Pad).Fit();
        panel.AddLabel("Drag a control to move it.", TextRole.Note, Alignment.Center);
        var buttons = panel.AddRow("Buttons");
        // A width of 0 that may grow gives the three buttons equal shares of the row, whatever
        // their text.
        buttons.AddButton("CANCEL", editor.Cancel).Wide(0).Grow();
        buttons.AddButton("DEFAULTS", editor.SetAllToDefault).Wide(0).Grow();
        buttons.AddButton("SAVE", editor.ApplyModifications, ButtonLook.Primary).Wide(0).Grow();
        editor.propertiesWindow = Properties(panel);

        // Outside a match nothing is bound to the open, close and apply events here, so the editor
        // does not touch a pause menu.
        if (!inMatch)
            return;

        var glue = canvas.Add(new kv_LayoutCustomizerVorn());
        editor.m_onCustomizerOpen.Bind(glue.OnOpen);
        editor.m_onCustomizerClosed.Bind(glue.OnClose);
        editor.m_onChangesApplied.Bind(glue.OnChangesApplied);
    }

    /// <summary>
    /// Builds the mark that the customizer uses as its template, which is why it starts hidden. The
    /// glow is listed as the part for a selected mark and the frame as the part that takes a
    /// colour.
    /// </summary>
    private static kv_LayoutMark Handle(Component parent)
    {
        var box = parent.AddPanel("Handle", Color.Clear).Hidden();
        box.Add(new kv_MarkInput());
        var glow = box.AddImage("Selected", color: Theme.Accent.WithAlpha(0.12f));
        var frame = box.AddBox("Frame").Add(new kv_MarkUIFrame { Width = 2 });
        return box.Add(new kv_LayoutMark { selectedUI = [glow.SceneObject], coloredUI = [frame] });
    }

    private static kv_LayoutPropertiesWindow Properties(StackLayout panel)
    {
        var content = panel.AddColumn("Selected control");
        // The window has to exist before the sliders and buttons, because they are bound to its
        // methods. Its remaining fields are filled in as those parts are made.
        var window = panel.Add(
            new kv_LayoutPropertiesWindow { content = content.SceneObject, visibleIcons = [Icons.Up, Icons.Down] }
        );
        var folding = content.AddColumn("Properties", Theme.Tight);
        window.propsWindow = folding.SceneObject;
        window.sizeSlider = folding.AddSetting("Size").AddSlider().Wide(260);
        window.sizeSlider.Changed.Bind(window.OnSizeChange);
        window.opacitySlider = folding.AddSetting("Opacity").AddSlider().Wide(260);
        window.opacitySlider.Changed.Bind(window.OnOpacityChange);

        var nudges = folding.AddSetting("Nudge");
        nudges.AddIconButton("Left", Icons.Left, () => window.Move(kv_LayoutPropertiesWindow.Left));
        nudges.AddIconButton("Down", Icons.Down, () => window.Move(kv_LayoutPropertiesWindow.Down));
        nudges.AddIconButton("Up", Icons.Up, () => window.Move(kv_LayoutPropertiesWindow.Up));
        nudges.AddIconButton("Right", Icons.Right, () => window.Move(kv_LayoutPropertiesWindow.Right));
        nudges.AddButton("RESET", window.ResetLayout).Wide(84);

        // Placed in content, beside the folding column and not inside it, so that the button stays
        // in reach when the column is folded away.
        var fold = content.AddPanel("Fold", Theme.Card).High(24).AsButton(window.TogglePropsWindow);
        window.visibilityImg = fold.AddImage("Icon", Icons.Up, Theme.Muted).Fill(Theme.Tight);
        return window;
    }
}
