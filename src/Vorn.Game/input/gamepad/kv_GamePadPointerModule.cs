namespace Vorn.InputManager;

/// <summary>Lets the pad's pointer press, drag and scroll the interface. The mouse goes on working beside it.</summary>
public sealed class kv_GamePadPointerModule : InputModule
{
    private const float NotchesPerSecond = 12;

    private static kv_GamePadPointerModule? instance;

    private readonly Pointer pointer = new(0);

    public static kv_GamePadPointerModule? Instance => Scenes.Find(ref instance);

    /// <summary>The outermost canvas of the interface that it drives.</summary>
    public Canvas? Canvas { get; private set; }

    public void CheckCanvas()
    {
        if (SceneObject.IsActiveInScene && !Canvas.Exists())
            Canvas = Scenes.Find<Canvas>()?.Rect.RootCanvas;
    }

    protected override void Start()
    {
        if (kv_Input.InputData.useGamePadNavigation)
            return;

        SceneObject.SetActive(false);
        kv_GamePadPointer.Instance?.SceneObject.SetActive(false);
    }

    protected override void Process()
    {
        UiEvents.ProcessDevices();
        if (kv_GamePadPointer.Instance is not { IsShown: true } shown || kv_InputData.MappedInstance is not { } mapping)
        {
            pointer.Leave();
            return;
        }

        pointer.MoveTo(shown.Position);
        // Pushed forward, the stick scrolls a list towards its top, as the wheel turned forward does.
        var scroll = new Vector2(kv_Input.HorizontalAxis, kv_Input.VerticalAxis);
        if (scroll != Vector2.Zero)
            pointer.Scroll(scroll * NotchesPerSecond * Time.UnscaledDelta);
        if (Input.Pressed(mapping.submitButton))
            pointer.Press();
        if (!Input.Held(mapping.submitButton))
            pointer.Release();
    }
}
