namespace Vorn.InputManager;

/// <summary>The layout of one kind of device.</summary>
public sealed class ButtonMapped : Asset
{
    public VornInputSource inputDevice;
    public Mapped mapped = new();
    public string cameraVerticalAxis = Axes.MouseY;
    public string cameraHorizontalAxis = Axes.MouseX;

    /// <summary>What pauses on a pad.</summary>
    public Key menuButton = Key.Joystick1Button7;

    /// <summary>What clicks with a pad's pointer.</summary>
    public Key submitButton = Key.Return;

    public bool hasCustomNames;
    public List<ButtonDeviceName> buttonsNames = [];

    /// <summary>The axes to which the rebinding window listens.</summary>
    public InputSourceAxis[] DeviceAxis = [];

    public List<ButtonData> ButtonMap => mapped.ButtonMap;

    /// <summary>The actions by name, as of the last <see cref="Init"/>.</summary>
    public Dictionary<string, ButtonData> ButtonMapDictionary { get; private set; } = [];

    public void Init() => ButtonMapDictionary = ButtonMap.ToDictionary(button => button.KeyName);

    public bool ContainCustomButtonName(Key key, out string name) =>
        HasName(entry => key != Key.None && entry.KeyCode == key, out name);

    public bool ContainCustomAxisName(string axis, bool positive, out string name) =>
        HasName(entry => axis != "" && entry.AxisName == axis && entry.AxisIsPositive == positive, out name);

    /// <summary>The name of the action's primary slot.</summary>
    public string GetButtonName(ButtonData? button) => button is null ? "" : NameOf(button.Primary);

    public string NameOf(Binding slot)
    {
        if (slot.IsAxis)
            return ContainCustomAxisName(slot.Axis, slot.Reading > 0, out var axisName) ? axisName : slot.Axis;
        return ContainCustomButtonName(slot.Key, out var keyName) ? keyName : $"{slot.Key}";
    }

    /// <summary>Takes over the stored bindings. An action that is missing from them, or damaged, keeps its default.</summary>
    internal void Restore(string json)
    {
        foreach (var stored in StoredJson.ReadList<ButtonData>(json, nameof(Mapped.ButtonMap)))
        {
            if (stored.IsSound && ButtonMap.Find(button => button.KeyName == stored.KeyName) is { } own)
                (own.Primary, own.Alternative) = (stored.Primary, stored.Alternative);
        }
    }

    private bool HasName(Predicate<ButtonDeviceName> fits, out string name)
    {
        var entry = hasCustomNames ? buttonsNames.Find(fits) : null;
        name = entry?.DisplayName ?? "";
        return entry is not null;
    }
}
