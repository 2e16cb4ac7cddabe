namespace Vorn;

/// <summary>One line of news that can hide itself.</summary>
public class kv_MessageBox : Component
{
    public SceneObject content;
    public Label text;

    /// <param name="autoHideIn">Seconds; 0 keeps the message until it is hidden.</param>
    public void Show(string message, float autoHideIn = 0)
    {
        content.SetActive(true);
        text.Text = message;
        CancelCalls();
        if (autoHideIn > 0)
            CallAfter(autoHideIn, Hide);
    }

    public void Hide() => content.SetActive(false);

    public void HideIf(string message)
    {
        if (text.Text == message)
            Hide();
    }
}
