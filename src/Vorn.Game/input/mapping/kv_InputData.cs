namespace Vorn.InputManager;

/// <summary>The mappings on offer, the selected one, and the player's own working copy of it.</summary>
public sealed class kv_InputData : Asset
{
    public const string AssetName = "InputManager";

    private const string KeyStem = "vorn.input.bindings";
    private const string Unmapped = "None";

    /// <summary>The selected mapping.</summary>
    public ButtonMapped Mapped;

    /// <summary>Part of the storage key: a new version ignores the bindings stored by an older one.</summary>
    public string inputVersion = "1.0.0";

    /// <summary>Gives pads a pointer for the menus.</summary>
    public bool useGamePadNavigation;

    /// <summary>Otherwise pushing the stick fully forward runs.</summary>
    public bool runWithButton;

    public bool detectConnectedGamepads = true;
    public SceneObject? GamePadInputModule;
    public SceneObject? GamePadPointerPrefab;
    public SceneObject? gamepadDetector;

    /// <summary>In the order of the options window's device list.</summary>
    public ButtonMapped[] mappedOptions = [];

    private ButtonMapped? mappedInstance;

    /// <summary>The actions asked for since the working copy was last loaded. It goes with the copy that filled it.</summary>
    private readonly Dictionary<string, ButtonData> cachedKeys = [];

    public static kv_InputData Instance => Assets.Require<kv_InputData>(AssetName);

    /// <summary>The working copy; null until it is first loaded.</summary>
    public static ButtonMapped? MappedInstance => Instance.mappedInstance;

    public static string MouseXAxis => Instance.Mapped.cameraHorizontalAxis;
    public static string MouseYAxis => Instance.Mapped.cameraVerticalAxis;
    public static Key PauseKeyCode => MappedInstance?.menuButton ?? Key.Escape;

    public ButtonMapped DefaultMapped => Mapped;

    public VornInputSource InputType => Mapped.inputDevice;

    public string MappedBindingKey => $"{KeyStem}.{InputType}.{inputVersion}";

    /// <summary>Selects the first mapping for that device, if there is one and it is not in use already.</summary>
    public static void ChangeToDevice(VornInputSource source)
    {
        var index = Array.FindIndex(Instance.mappedOptions, option => option.inputDevice == source);
        if (index >= 0 && MappedInstance?.inputDevice != source)
            Instance.ChangeMapped(index);
    }

    /// <summary>Loads the working copy anew, and starts watching for pads.</summary>
    public void Initialize()
    {
        LoadMapped();
        if (detectConnectedGamepads && kv_GamepadDetector.Instance is null)
            gamepadDetector?.Copy();
    }

    /// <summary>Makes the working copy from the selected mapping and the stored bindings, dropping unsaved edits.</summary>
    public void LoadMapped()
    {
        cachedKeys.Clear();
        mappedInstance = Mapped.Copy();
        if (Preferences.GetString(MappedBindingKey) is not "" and var stored)
            mappedInstance.Restore(stored);
        mappedInstance.Init();
    }

    public void ChangeMapped(int mappedID)
    {
        Mapped = mappedOptions[mappedID];
        Initialize();
        if (InputType != VornInputSource.KeyboardAndMouse)
            Cursor.Image = null;
        kv_Input.CheckGamePadRequired();
    }

    public bool GetButton(string key) => Find(key)?.IsButton() ?? false;

    public bool GetButtonDown(string key) => Find(key)?.IsButtonDown() ?? false;

    public bool GetButtonUp(string key) => Find(key)?.IsButtonUp() ?? false;

    public string GetButtonName(string key) => Find(key) is { } button ? Mapped.GetButtonName(button) : Unmapped;

    public void SaveMappedInstance()
    {
        if (mappedInstance is not null)
            Preferences.SetString(MappedBindingKey, StoredJson.Write(mappedInstance.mapped));
    }

    public void RevertMappedInstance() => LoadMapped();

    private ButtonData? Find(string key)
    {
        if (mappedInstance is null)
            Initialize();
        if (cachedKeys.TryGetValue(key, out var cached))
            return cached;
        if (mappedInstance?.ButtonMapDictionary.GetValueOrDefault(key) is { } button)
            return cachedKeys[key] = button;

        Log.Warning($"Key <color=yellow>{key}</color> has not been mapped in the InputManager.");
        return null;
    }
}
