using System.Text.Json.Serialization;

namespace Vorn.InputManager;

/// <summary>One action and the two slots that trigger it. The fields are the stored form.</summary>
public sealed class ButtonData
{
    /// <summary>The name for which game code asks.</summary>
    public string KeyName = "";

    /// <summary>What the rebinding window calls the action.</summary>
    public string Description = "";

    public Key PrimaryKey;
    public Key AlternativeKey;
    public string PrimaryAxis = "";
    public string AlternativeAxis = "";
    public bool PrimaryIsAxis;
    public bool AlternativeIsAxis;

    /// <summary>The reading at which an axis counts as pressed, for both slots.</summary>
    public float AxisValue = 1;

    [JsonIgnore]
    public Binding Primary
    {
        get => PrimaryIsAxis ? new(Key.None, PrimaryAxis, AxisValue) : new(PrimaryKey);
        set => (PrimaryKey, PrimaryAxis, PrimaryIsAxis, AxisValue) = Fields(value);
    }

    [JsonIgnore]
    public Binding Alternative
    {
        get => AlternativeIsAxis ? new(Key.None, AlternativeAxis, AxisValue) : new(AlternativeKey);
        set => (AlternativeKey, AlternativeAxis, AlternativeIsAxis, AxisValue) = Fields(value);
    }

    /// <summary>False for a stored record that names a key or an axis which does not exist.</summary>
    internal bool IsSound => MathF.Abs(AxisValue) is > 0 and <= 1 && Exists(Primary) && Exists(Alternative);

    public bool IsButton() => Is(GameInputType.Hold);

    public bool IsButtonDown() => Is(GameInputType.Down);

    public bool IsButtonUp() => Is(GameInputType.Up);

    public bool IsAxisTrue(string axisName) => axisName != "" && Input.Axis(axisName) == AxisValue;

    public string GetInputName() => PrimaryIsAxis ? PrimaryAxis : $"{PrimaryKey}";

    private static bool Exists(Binding slot) => slot.IsAxis ? Axes.All.Contains(slot.Axis) : Enum.IsDefined(slot.Key);

    private bool Is(GameInputType type) => Primary.Is(type) || Alternative.Is(type);

    private (Key, string, bool, float) Fields(Binding slot) =>
        (slot.Key, slot.Axis, slot.IsAxis, slot.IsAxis ? slot.Reading : AxisValue);
}
