namespace Vorn;

/// <summary>The layer below <see cref="kv_GameInput"/>: the current device's mapping, without any gate.</summary>
public static class kv_Input
{
    public static kv_InputData InputData => kv_InputData.Instance;

    public static VornInputSource InputType => InputData.InputType;

    public static bool IsGamePad => InputType is VornInputSource.Xbox or VornInputSource.PlayStation;

    public static float VerticalAxis => IsGamePad ? Input.Axis(Axes.Vertical) : KeyAxis("Forward", "Backward");

    public static float HorizontalAxis => IsGamePad ? Input.Axis(Axes.Horizontal) : KeyAxis("Right", "Left");

    public static float MouseX => Input.Axis(kv_InputData.MouseXAxis);

    public static float MouseY => Input.Axis(kv_InputData.MouseYAxis);

    public static bool IsStartPad => Input.Pressed(kv_InputData.PauseKeyCode);

    public static void Initialize() => InputData.Initialize();

    public static bool isButton(string actionName) => InputData.GetButton(actionName);

    public static bool isButtonDown(string actionName) => InputData.GetButtonDown(actionName);

    public static bool isButtonUp(string actionName) => InputData.GetButtonUp(actionName);

    /// <summary>The key to press for an action, as hints show it.</summary>
    public static string GetButtonName(string actionName) => InputData.GetButtonName(actionName);

    /// <summary>Logs the connected pads. Telling them apart is <see cref="kv_GamepadDetector"/>'s job.</summary>
    public static VornInputSource GetInputType()
    {
        foreach (var name in Input.PadNames)
        {
            if (name != "")
                Log.Info($"Joystick: {name}");
        }
        return VornInputSource.KeyboardAndMouse;
    }

    /// <summary>Gives the scene a pointer for its menus, if a pad is in use and it has none.</summary>
    public static void CheckGamePadRequired()
    {
        if (kv_InputData.MappedInstance is null || !InputData.useGamePadNavigation || !IsGamePad)
            return;

        if (kv_GamePadPointerModule.Instance is null)
            InputData.GamePadInputModule?.Copy().Require<kv_GamePadPointerModule>().CheckCanvas();
        if (kv_GamePadPointer.Instance is null && PointerParent() is { } parent)
            InputData.GamePadPointerPrefab?.Copy(parent);
    }

    private static Transform? PointerParent() =>
        kv_UIReferences.Instance?.Transform.Children is [_, var second, ..]
            ? second
            : kv_GamePadPointerModule.Instance?.Canvas?.Transform;

    // Both keys together lean to the positive side.
    private static float KeyAxis(string positive, string negative) =>
        (isButton(positive), isButton(negative)) switch
        {
            (true, true) => 0.5f,
            (true, false) => 1,
            (false, true) => -1,
            _ => 0,
        };
}
