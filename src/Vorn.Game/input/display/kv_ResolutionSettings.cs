/*
 * Offers display modes or screen sizes in a selector, stores the pick as a profile option and puts
 * the stored options on the screen. ShowValueInForce fills the selector, the OnChange handlers
 * only store, and Apply reads the options back and sets the screen. The static ResolutionHandler
 * is shared state: FetchResolutions has to build it before a picked row can be turned into a
 * stored index.
 */
namespace Vorn.Runtime.Settings;

/// <summary>Fills the selector on its object with the display modes or the resolutions, and takes the choice to the screen.</summary>
public sealed class kv_ResolutionSettings : Component, ISelectorSource
{
    private const string ModeOption = "Display Mode";
    private const string ResolutionOption = "Resolution";
    private const string KeepResolutionSwitch = "-force-cmd-res";

    public enum SettingType
    {
        DisplayMode,
        Resolution,
    }

    public SettingType settingType;
    public kv_SingleSettingsBinding settingsBinding;

    static kv_ResolutionSettings() => Engine.Runtime.Stopped += () => ResolutionHandler = null;

    public static ResolutionHandlerData? ResolutionHandler { get; private set; }

    // Until the player chooses, the option is -1.
    private static DisplayMode? ChosenMode =>
        (DisplayMode)kv_Vorn.Settings.GetInt(ModeOption) is var mode && Enum.IsDefined(mode) ? mode : null;

    /// <summary>
    /// The option holds an index into Screen.Resolutions. With 20 sizes listed, a stored 25 gives
    /// null, as does -1, and callers fall back to the current size.
    /// </summary>
    private static Resolution? ChosenResolution =>
        kv_Vorn.Settings.GetInt(ResolutionOption) is >= 0 and var index && index < Screen.Resolutions.Count
            ? Screen.Resolutions[index]
            : null;

    public static ResolutionHandlerData FetchResolutions() =>
        ResolutionHandler = new(ChosenResolution ?? Screen.CurrentResolution);

    public void OnChangeDisplayMode(int id) =>
        kv_Vorn.Settings.SetSettingOf(ModeOption, id, kv_RuntimeSettings.AutoSave);

    public void OnChangeResolution(int id)
    {
        if (ResolutionHandler is not { } handler)
            return;

        // Must come first, because the absolute index is worked out from it. If indices 0 and 1
        // are one size at two refresh rates, row 1 is index 2, and 2 is stored.
        handler.CurrentResolutionRelativeID = id;
        kv_Vorn.Settings.SetSettingOf(
            ResolutionOption,
            handler.CurrentResolutionAbsoluteID,
            kv_RuntimeSettings.AutoSave
        );
    }

    public void ShowValueInForce()
    {
        if (settingType == SettingType.Resolution)
        {
            // Goes before FetchResolutions, which reads this option to select a row.
            kv_Vorn.Settings.RevertSettingOf(ResolutionOption);
            var handler = FetchResolutions();
            settingsBinding.SetOptions(handler.GetResolutionNames());
            settingsBinding.Show(handler.CurrentResolutionRelativeID);
        }
        else
        {
            kv_Vorn.Settings.RevertSettingOf(ModeOption);
            settingsBinding.SetOptions([.. Enum.GetNames<DisplayMode>().Select(kv_StringUtility.ToDisplayName)]);
            settingsBinding.Show((int)(ChosenMode ?? Screen.Mode));
        }
    }

    internal static void Apply(ResolutionApplication application)
    {
        if (application == ResolutionApplication.NoApply)
            return;

        if (application == ResolutionApplication.ApplyCurrent)
        {
            FetchResolutions();
            var isPinned = Engine.Runtime.CommandLine.Any(argument => argument.Contains(KeepResolutionSwitch));
            // With neither option chosen, or with the switch on the command line, the list is
            // rebuilt but the screen is left alone.
            if (isPinned || ChosenMode is null && ChosenResolution is null)
                return;
        }

        // The window may have been dragged to another size since the list was made, which only a real choice undoes.
        var size = ChosenResolution ?? Screen.CurrentResolution;
        Screen.SetResolution(size.Width, size.Height, ChosenMode ?? Screen.Mode);
    }
}
