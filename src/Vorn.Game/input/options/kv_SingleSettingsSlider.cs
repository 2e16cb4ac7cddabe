namespace Vorn.Runtime.Settings;

/// <summary>A slider for an option that is a number. Its range must hold the option's default.</summary>
public sealed class kv_SingleSettingsSlider : Component
{
    public string SettingKeyName = "";
    public string valueFormat = "{0}";

    /// <summary>Scales the number shown, as for a percentage.</summary>
    public float displayMultiplier = 1;

    public Slider slider;
    public Label? valueText;
    public Label? valueTextRich;

    private float currentValue;

    /// <summary>To be bound to the slider's change.</summary>
    public void UpdateValue(float value)
    {
        currentValue = value;
        ApplyCurrentValue();
    }

    public void ApplyCurrentValue()
    {
        var text = string.Format(valueFormat, slider.Value * displayMultiplier);
        valueText?.Text = text;
        valueTextRich?.Text = text;
        ApplySetting();
    }

    public void ApplySetting() => kv_RuntimeSettings.Write(SettingKeyName, currentValue);

    /// <summary>Drops an unsaved change and shows what is left.</summary>
    public void Load()
    {
        kv_Vorn.Settings.RevertSettingOf(SettingKeyName);
        slider.SetQuietly(kv_Vorn.Settings.GetFloat(SettingKeyName));
        UpdateValue(slider.Value);
    }

    /// <inheritdoc cref="Load"/>
    public void Revert() => Load();

    /// <summary>Stores the whole profile.</summary>
    public void SaveValue() => kv_Vorn.Settings.SaveSettings();

    protected override void Start() => Load();
}
