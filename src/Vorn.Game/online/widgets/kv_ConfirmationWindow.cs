namespace Vorn;

/// <summary>A window that asks a question or tells a message.</summary>
public class kv_ConfirmationWindow : Component
{
    public Label? descriptionText;
    public Label? descriptionTextRich;

    /// <summary>The label of the accept button.</summary>
    public Label? confirmationTextRich;
    public SceneObject content;

    /// <summary>Comes in front of its siblings when it opens.</summary>
    public bool setAsLastSibling;
    public readonly Signal onConfirm = new();
    public readonly Signal onCancel = new();

    private Action? callback;
    private Action? cancelCallback;

    public void AskConfirmation(string description, Action? onAccept, Action? onCancel = null)
    {
        (callback, cancelCallback) = (onAccept, onCancel);
        ShowMessage(description);
    }

    /// <summary>An empty description keeps the text that the window has.</summary>
    public void ShowMessage(string description)
    {
        if (!string.IsNullOrEmpty(description))
        {
            descriptionText?.Text = description;
            descriptionTextRich?.Text = description;
        }
        if (setAsLastSibling)
            Transform.SiblingIndex = int.MaxValue;
        content.SetActive(true);
    }

    public void SetConfirmationText(string text) => confirmationTextRich?.Text = text;

    // The window hides first, so that an answer can ask the next question in it.
    public void Confirm()
    {
        content.SetActive(false);
        callback?.Invoke();
        onConfirm.Invoke();
    }

    public void Cancel()
    {
        content.SetActive(false);
        var cancelled = cancelCallback;
        (callback, cancelCallback) = (null, null);
        cancelled?.Invoke();
        onCancel.Invoke();
    }
}
