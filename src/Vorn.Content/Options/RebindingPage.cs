/*
 * Builds the Controls page: a device selector, a scrolling list of actions with two key slots
 * each, and buttons to save or undo key changes. Build joins these in one kv_InputUI, which gets a
 * hidden row as its template and a confirmation window for a key already in use. The caller
 * receives that component, so that it can apply the bindings along with the other options.
 */
namespace Vorn.Content;

/// <summary>The options page that chooses the device and rebinds its actions.</summary>
internal static class RebindingPage
{
    /// <summary>
    /// Two slots and one gap add up to ControlWidth, the width of the other options' selectors.
    /// </summary>
    private const float SlotWidth = (OptionRows.ControlWidth - Theme.Gap) / 2;

    /// <param name="window">What the question about a key in use covers.</param>
    public static kv_InputUI Build(StackLayout page, Component window)
    {
        // The choices are the names of the mapped devices in their stored order, read once here,
        // so kv_InputData.Instance must be ready before the page is built.
        var device = page.AddSelector(
            "Device",
            "",
            [.. kv_InputData.Instance.mappedOptions.Select(mapping => mapping.Name)]
        );
        device.Add(new kv_InputDeviceSwitcher());
        page.AddSection("Click a key to change it");
        var (view, list) = page.AddScrollList("Actions");
        view.Grow();

        var bindings = page.Add(
            new kv_InputUI
            {
                inputDeviceSettings = device,
                autoApplyInputSourceChange = true,
                ListPanel = list.Transform,
                KeyBindingTemplate = Row(list),
                confirmationWindow = Question(window),
            }
        );
        // Bound only now because the handler belongs to bindings, which itself needs the device
        // selector first.
        device.onChange.Bind(bindings.ChangeInputDevice);

        var buttons = page.AddRow("Unsaved", alignment: Alignment.Right);
        // Both buttons start hidden, and bindings gets their objects so that it can reveal them.
        bindings.RevertButton = buttons
            .AddButton("UNDO KEYS", bindings.RevertChanges)
            .Sized(130, 30)
            .Hidden()
            .SceneObject;
        bindings.ApplyButton = buttons
            .AddButton("SAVE KEYS", bindings.ApplyChanges)
            .Sized(130, 30)
            .Hidden()
            .SceneObject;
        return bindings;
    }

    private static kv_InputBindingUI Row(StackLayout list)
    {
        var box = list.AddOption("Action").Hidden();
        // The box is already hidden, so the search must include inactive objects to find the name
        // label. It must also come before the slots are added, while that is the only label in the
        // row.
        var row = box.Add(new kv_InputBindingUI { KeyNameText = box.GetInChildren<Label>(includeInactive: true)! });
        (row.PrimaryKeyText, row.PrimaryOverlay) = Slot(box, "Primary", row.EditPrimary);
        (row.AltKeyText, row.AltOverlay) = Slot(box, "Alternative", row.EditAlternative);
        return row;
    }

    private static (Label Text, SceneObject Waiting) Slot(StackLayout row, string name, Action edit)
    {
        var button = row.AddPanel(name, Theme.Control).Sized(SlotWidth, 30).AsButton(edit);
        var text = button.AddLabel("", TextRole.Strong, Alignment.Center);
        // The prompt is a child of this image, so showing or hiding the one object covers or
        // uncovers the key's text.
        var waiting = button.AddImage("Waiting", color: Theme.Accent).Hidden();
        waiting.AddLabel("Press a key", TextRole.Strong, Alignment.Center, Theme.OnAccent);
        return (text, waiting.SceneObject);
    }

    private static kv_ConfirmationWindow Question(Component parent)
    {
        const int AbovePage = 900;
        var holder = parent.AddBox("Key in use").Floating();
        var (root, _, body) = holder.AddWindow("KEY IN USE", 420);
        // A canvas of its own with a high order draws the question above the page it interrupts.
        root.Add(new Canvas { Order = AbovePage });
        var text = body.AddParagraph("");
        text.Rich = true;
        // The component sits on the holder, which stays active while the window inside it is
        // hidden.
        var window = holder.Add(
            new kv_ConfirmationWindow { content = root.Hidden().SceneObject, descriptionText = text }
        );
        var buttons = body.AddRow("Buttons", alignment: Alignment.Right);
        buttons.AddButton("NO", window.Cancel).Wide(110);
        buttons.AddButton("YES", window.Confirm, ButtonLook.Primary).Wide(110);
        return window;
    }
}
