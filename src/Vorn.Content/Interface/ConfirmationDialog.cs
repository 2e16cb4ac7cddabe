namespace Vorn.Content;

/// <summary>The window that asks a question or tells a message.</summary>
public static class ConfirmationDialog
{
    private const float Width = 460;

    /// <param name="decline">Null for a message, which has only the one button.</param>
    /// <param name="declined">What else declining does, whatever the question.</param>
    public static kv_ConfirmationWindow AddTo(
        Component parent,
        string title,
        string accept = "YES",
        string? decline = "NO",
        Action? declined = null
    )
    {
        var window = parent.AddBox(title).Add(new kv_ConfirmationWindow());
        var (root, _, body) = window.AddWindow(title, Width);
        window.content = root.PopsUp().Hidden().SceneObject;
        window.descriptionTextRich = body.AddParagraph("");

        var buttons = body.AddButtonRow();
        if (decline is not null)
            buttons.AddButton(decline, window.Cancel).Wide(160);
        if (declined is not null)
            window.onCancel.Bind(declined);
        window.confirmationTextRich = buttons
            .AddButton(accept, window.Confirm, ButtonLook.Primary)
            .Wide(160)
            .GetInChildren<Label>();
        return window;
    }

    /// <summary>The row at the foot of a window's body, whose buttons sit at the right.</summary>
    public static StackLayout AddButtonRow(this StackLayout body) =>
        body.AddRow("Buttons", alignment: Alignment.BottomRight).High(Theme.ControlHeight + Theme.Pad);

    /// <summary>Makes the frame of a window grow into place each time it is shown.</summary>
    public static Image PopsUp(this Image windowRoot)
    {
        windowRoot
            .Transform.Children[0]
            .Add(
                new kv_TweenCurveScale
                {
                    Uniform = true,
                    X = Curve.Linear(0, 0.94f, 1, 1),
                    Duration = 0.18f,
                }
            );
        return windowRoot;
    }
}
