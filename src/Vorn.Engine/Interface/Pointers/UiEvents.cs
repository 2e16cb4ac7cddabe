namespace Vorn.Engine.UI;

/// <summary>Turns the mouse and each finger into pointer events, once a frame.</summary>
public static class UiEvents
{
    internal static readonly List<InputModule> Modules = [];

    private static readonly Dictionary<int, Pointer> Fingers = [];
    private static Pointer mouse = new(Pointer.MouseId);

    static UiEvents()
    {
        Runtime.On(FramePhase.InterfaceEvents, Process);
        Runtime.Stopped += () =>
        {
            Modules.Clear();
            Fingers.Clear();
            mouse = new Pointer(Pointer.MouseId);
        };
    }

    public static bool MouseIsOverInterface => mouse.Hovered.Exists();

    /// <summary>The frontmost object that stops pointers at a point, in pixels from the bottom left.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint)
    {
        var items = VisibleGraphics.Collect(forPointers: true);
        for (var i = items.Length - 1; i >= 0; i--)
            if (items[i].Clip.Contains(screenPoint) && items[i].Box.Contains(screenPoint))
                return items[i].Graphic.SceneObject;
        return null;
    }

    /// <summary>What happens when no module is enabled. A module can call it to keep the mouse and fingers alive.</summary>
    public static void ProcessDevices()
    {
        ProcessMouse();
        foreach (var touch in Input.Touches)
            ProcessFinger(touch);
    }

    /// <summary>Has no work of its own: the first call runs the static constructor, which joins the frame.</summary>
    internal static void EnsureRunning() { }

    private static void Process()
    {
        UiLayout.Refresh();
        if (Modules.Count > 0)
            Modules[^1].Process();
        else
            ProcessDevices();
        TextField.Focused?.ReadKeyboard();
    }

    private static void ProcessMouse()
    {
        if (Cursor.IsCaptured || Input.MouseIsFinger)
            mouse.Leave();
        else
        {
            mouse.MoveTo(Input.MousePosition);
            if (Input.Pressed(Key.MouseLeft))
                mouse.Press();
            if (!Input.Held(Key.MouseLeft))
                mouse.Release();
        }

        if (Input.Wheel != 0 && !Cursor.IsCaptured)
        {
            if (Input.MouseIsFinger)
                mouse.MoveTo(Input.MousePosition);
            mouse.Scroll(new Vector2(0, Input.Wheel));
        }

        Cursor.Shape = PointerTargets.Nearest<Control>(mouse.Hovered)?.Get<Control>() switch
        {
            TextField { Responds: true } => CursorShape.Text,
            { Responds: true } => CursorShape.Hand,
            _ => CursorShape.Arrow,
        };
    }

    private static void ProcessFinger(Touch touch)
    {
        if (!Fingers.TryGetValue(touch.FingerId, out var finger))
            Fingers[touch.FingerId] = finger = new Pointer(touch.FingerId);

        finger.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
            finger.Press();
        else if (touch.Phase == TouchPhase.Ended)
        {
            finger.Release();
            finger.Leave();
        }
    }
}
