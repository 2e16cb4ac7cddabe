/*
 * Steps through a list of names and writes the index of the chosen one to an option. ChangeOption
 * moves currentOption, ApplyCurrentValue puts its name on the labels, and ApplySetting raises
 * onChange and hands the index to kv_RuntimeSettings.Write. Load goes the other way: it fetches
 * the option's value, or without an option asks an ISelectorSource, and shows it.
 */
namespace Vorn.Runtime.Settings;

/// <summary>A selector of named choices, whose index is an option's value. For a switch, index 1 means on.</summary>
public sealed class kv_SingleSettingsBinding : Component
{
    /// <summary>Empty for a selector that only raises <see cref="onChange"/>.</summary>
    public string SettingKeyName = "";

    public string[] optionsNames = ["Disable", "Enable"];
    public bool autoUpperCase;
    public bool hideOnMobile;
    public readonly Signal<int> onChange = new();
    public int currentOption;
    public Label? optionText;
    public Label? optionTextRich;

    public void ChangeOption(bool forward)
    {
        // Wraps at both ends: with three names, forward from 2 gives 0 and back from 0 gives 2. An
        // index of -1 or one past the end also lands back in the list.
        var last = optionsNames.Length - 1;
        if (forward)
            currentOption = currentOption >= last ? 0 : currentOption + 1;
        else
            currentOption = currentOption <= 0 ? last : currentOption - 1;
        ApplyCurrentValue(true);
    }

    public void Next() => ChangeOption(true);

    public void Previous() => ChangeOption(false);

    /// <summary>Shows a choice without applying it.</summary>
    public void Show(int option)
    {
        currentOption = option;
        ApplyCurrentValue(false);
    }

    public void ApplyCurrentValue(bool applySetting = true)
    {
        // An index outside the list, such as -1 from a failed search, leaves the labels and the
        // option as they are.
        if (currentOption < 0 || currentOption >= optionsNames.Length)
            return;

        var text = autoUpperCase ? optionsNames[currentOption].ToUpperInvariant() : optionsNames[currentOption];
        optionText?.Text = text;
        optionTextRich?.Text = text;
        if (applySetting)
            ApplySetting();
    }

    public void ApplySetting()
    {
        // Raised before the option is written, so a listener should use the index it is given, not
        // read the option.
        onChange.Invoke(currentOption);
        if (SettingKeyName != "")
            kv_RuntimeSettings.Write(SettingKeyName, currentOption);
    }

    /// <summary>Drops an unsaved change and shows what is left.</summary>
    public void Load()
    {
        if (SettingKeyName != "")
            LoadOption();
        else if (GetInParents<ISelectorSource>() is { } source)
            source.ShowValueInForce();
        else
            ResetSelection();
    }

    /// <inheritdoc cref="Load"/>
    public void Revert() => Load();

    /// <summary>Stores the whole profile.</summary>
    public void SaveValue() => kv_Vorn.Settings.SaveSettings();

    public void SetOptions(string[] names, bool applySetting = false)
    {
        (optionsNames, currentOption) = (names, 0);
        ApplyCurrentValue(applySetting);
    }

    public void ResetSelection() => SetOptions(optionsNames, applySetting: true);

    /// <summary>Chooses without showing or applying. An unknown name leaves no valid choice.</summary>
    public void SetCurrentFromOptionName(string name) =>
        currentOption = optionsNames.TakeWhile(option => option != name).Count();

    public bool CurrentSelectionAsBool() => currentOption == 1;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    protected override void OnCreated()
    {
        if (hideOnMobile && kv_UtilityHelper.isMobile)
            SetActive(false);
    }

    protected override void Start()
    {
        // With neither option nor source, Load would reset to index 0; applying instead keeps the
        // currentOption set beforehand.
        if (SettingKeyName == "" && GetInParents<ISelectorSource>() is null)
            ApplyCurrentValue();
        else
            Load();
    }

    private void LoadOption()
    {
        kv_Vorn.Settings.RevertSettingOf(SettingKeyName);
        switch (kv_Vorn.Settings.GetSettingOf(SettingKeyName))
        {
            case bool on:
                currentOption = on ? 1 : 0;
                break;
            case int index:
                // With three names, 5 becomes 2. The list must hold a name, as Math.Clamp throws
                // when the maximum is below the minimum.
                currentOption = Math.Clamp(index, 0, optionsNames.Length - 1);
                break;
            default:
                // A float, a string or an unknown option ends here, with the labels unchanged and
                // nothing written.
                Log.Warning($"Setting {SettingKeyName} is a invalid type", this);
                return;
        }
        // Also writes the value back, which marks the option as changed, so the next save stores
        // even a default.
        ApplyCurrentValue();
    }
}
