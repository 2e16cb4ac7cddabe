namespace Vorn.InputManager;

/// <summary>The pointer that a pad's look stick moves over the menus.</summary>
public sealed class kv_GamePadPointer : UiElement
{
    /// <summary>Pixels by which it may pass the screen's edge.</summary>
    private const float Margin = 13;

    private const float SecondsBeforeMoving = 1;

    /// <summary>The look axes grow with the frame's length, and the tuning is for a frame this long.</summary>
    private const float ReferenceFrame = 1 / 60f;

    private static kv_GamePadPointer? instance;

    /// <summary>Canvas units that it aims ahead for each unit of the look axis.</summary>
    public float Resposiveness = 2;

    /// <summary>Seconds in which it would get there.</summary>
    public float smoothing = 2;

    public SceneObject UIObject;

    private bool isActive = true;
    private Vector2 currentVelocity;
    private float delay;

    public static kv_GamePadPointer? Instance => Scenes.Find(ref instance);

    /// <summary>Where the player points, in pixels: with the pad's pointer while it shows, else with the mouse.</summary>
    public static Vector2 PointerPosition =>
        Instance is { IsShown: true } pointer ? pointer.Position : Input.MousePosition;

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 Position => Rect.ScreenPosition;

    /// <inheritdoc cref="Position"/>
    public Vector2 WorldPosition => Position;

    public Canvas? parentCanvas => field ??= Rect.RootCanvas;

    /// <summary>Never while the stick steers the view, as when a pad is plugged in during play.</summary>
    public bool IsShown => isActive && kv_Input.IsGamePad && !Cursor.IsCaptured;

    public static void SetActivePointer(bool active)
    {
        if (kv_Input.IsGamePad)
            Instance?.SetActive(active);
    }

    public void SetActive(bool active)
    {
        isActive = active;
        UIObject.SetActive(IsShown);
    }

    protected override void OnCreated()
    {
        Rect.ScreenPosition = new(Screen.Width / 2, Screen.Height / 2);
        delay = Time.Unscaled + SecondsBeforeMoving;
    }

    protected override void Update()
    {
        // Whatever frees the cursor next is a menu, which a pad cannot work without its pointer.
        SetActive(isActive || Cursor.IsCaptured);
        if (IsShown && Time.Unscaled >= delay && Time.UnscaledDelta > 0 && parentCanvas is { } canvas)
            Move(canvas.Scale, Time.UnscaledDelta);
    }

    private void Move(float scale, float seconds)
    {
        var from = Position;
        var push = new Vector2(kv_Input.MouseX, kv_Input.MouseY) * (ReferenceFrame / seconds);
        var target = Vector2.Clamp(
            from + push * Resposiveness * scale,
            new(-Margin),
            Screen.Size + new Vector2(Margin)
        );
        Rect.ScreenPosition = new(
            Maths.SmoothDamp(from.X, target.X, ref currentVelocity.X, smoothing, seconds),
            Maths.SmoothDamp(from.Y, target.Y, ref currentVelocity.Y, smoothing, seconds)
        );
    }
}
