namespace Vorn.Runtime.Settings;

/// <summary>
/// Switches to a pad's mapping when the pad appears, and back to the keyboard's when the last pad goes. In between, the
/// player's own choice stands.
/// </summary>
public sealed class kv_GamepadDetector : Component
{
    private static kv_GamepadDetector? instance;

    /// <summary>Seconds between looks at the connected pads.</summary>
    public float checkInterval = 2;

    private readonly string?[] known = new string?[InputFeed.PadSlots];

    public static kv_GamepadDetector? Instance => Scenes.Find(ref instance);

    protected override void Start()
    {
        SceneObject.KeepAcrossScenes();
        if (!kv_InputData.Instance.detectConnectedGamepads)
            return;

        DetectControllerType();
        CallRepeating(checkInterval, checkInterval, DetectControllerType);
    }

    // Xbox pads come first, because some of them are called "Xbox Wireless Controller".
    private static VornInputSource? KindOf(string name)
    {
        if (Mentions("xbox") || Mentions("microsoft"))
            return VornInputSource.Xbox;
        return Mentions("wireless controller") || Mentions("dualshock") ? VornInputSource.PlayStation : null;

        bool Mentions(string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
    }

    private static void OnConnected(int slot, string name)
    {
        if (KindOf(name) is not { } kind)
            return;

        Log.Info($"Joystick {slot + 1} is {(kind == VornInputSource.Xbox ? "an" : "a")} {kind} controller.");
        if (!kv_Input.IsGamePad)
            kv_InputData.ChangeToDevice(kind);
    }

    private void DetectControllerType()
    {
        var hadPad = HasPad();
        var names = Input.PadNames;
        for (var slot = 0; slot < known.Length; slot++)
        {
            var name = slot < names.Length && names[slot] != "" ? names[slot] : null;
            if (name is not null && name != known[slot])
                OnConnected(slot, name);
            known[slot] = name;
        }

        if (hadPad && !HasPad())
            kv_InputData.ChangeToDevice(VornInputSource.KeyboardAndMouse);
    }

    private bool HasPad() => Array.Exists(known, static name => name is not null);
}
