namespace Vorn;

/// <summary>
/// Lets the keyboard answer the dialog whose window it sits on: Return accepts, and Escape does what is set. The key
/// that opened the dialog does not also answer it, and a field that is being typed in keeps its keys.
/// </summary>
public sealed class DialogKeys : Component
{
    public enum EscapeMeaning
    {
        Nothing,
        Accept,
        Decline,
    }

    public kv_ConfirmationWindow Dialog;
    public EscapeMeaning Escape;

    private int shownInFrame;

    protected override void OnEnabled() => shownInFrame = Time.Frame;

    protected override void Update()
    {
        if (Time.Frame <= shownInFrame || TextField.AnyFocused)
            return;
        if (Input.Pressed(Key.Return) || Input.Pressed(Key.NumpadEnter))
            Dialog.Confirm();
        else if (Input.Pressed(Key.Escape) && Escape == EscapeMeaning.Accept)
            Dialog.Confirm();
        else if (Input.Pressed(Key.Escape) && Escape == EscapeMeaning.Decline)
            Dialog.Cancel();
    }
}
