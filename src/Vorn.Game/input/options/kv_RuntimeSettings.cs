/*
 * Shows one options page at a time and carries a changed option from its control to the settings
 * profile. Selectors and sliders hand new values to the static Write, which stores or applies them
 * at once only if the window's flags ask for it. Otherwise they wait for ApplySettings, which
 * saves, applies and then tells the listeners, or for RevertAll, which makes the controls below
 * the window load again.
 */
namespace Vorn.Runtime.Settings;

/// <summary>The options window: its tabs, and its Apply and Revert.</summary>
public sealed class kv_RuntimeSettings : Component
{
    private static kv_RuntimeSettings? instance;

    public int defaultWindow;
    public WindowUI[] windows = [];

    /// <summary>Stores each change at once, without waiting for Apply.</summary>
    public bool autoSaveSettings;

    /// <summary>Lets each change take effect at once.</summary>
    public bool applySettingsOnChange;

    public Label? titleText;
    public readonly Signal onSettingsApplied = new();

    /// <summary>
    /// Starts at -1, which is no page's index, so the first ChangeWindow(0) is not taken for a
    /// repeat.
    /// </summary>
    private int currentWindow = -1;

    public static kv_RuntimeSettings? Instance => Scenes.Find(ref instance);

    /// <summary>False without a window.</summary>
    public static bool AutoSave => Instance is { autoSaveSettings: true };

    public void ChangeWindow(int id)
    {
        if (id == currentWindow)
            return;

        for (var i = 0; i < windows.Length; i++)
        {
            windows[i].Window.SetActive(i == id);
            windows[i].button.Interactable = i != id;
        }
        titleText?.Text = windows[id].Window.Name.Localized().ToUpperInvariant();
        currentWindow = id;
    }

    public void ApplySettings()
    {
        // Saving comes first because a read prefers the stored text: with "1" stored and "2" set,
        // applying before the save would still use "1".
        kv_Vorn.Settings.SaveSettings();
        kv_Vorn.Settings.ApplySettings(ResolutionApplication.ApplyUserSelected);
        onSettingsApplied.Invoke();
        kv_EventHandler.Gameplay.onGameSettingsSaved?.Invoke();
    }

    public void RevertAll()
    {
        // Inactive objects are included because the pages not in view are switched off.
        foreach (var selector in GetAllInChildren<kv_SingleSettingsBinding>(includeInactive: true))
            selector.Load();
        foreach (var slider in GetAllInChildren<kv_SingleSettingsSlider>(includeInactive: true))
            slider.Load();
        GetInChildren<kv_InputUI>(includeInactive: true)?.RevertChanges();
        kv_EventHandler.Gameplay.onGameSettingsReverted?.Invoke();
    }

    /// <summary>What a selector or a slider does with its new value.</summary>
    internal static void Write(string option, object value)
    {
        kv_Vorn.Settings.SetSettingOf(option, value, AutoSave);
        if (kv_GyroManager.IsGyroSettingKey(option))
            kv_GyroManager.ApplyRuntimeGyroSettingsToLocalMouseLook();
        // The call leaves the resolution argument at NoApply, so a new resolution waits for
        // ApplySettings.
        if (Instance is { applySettingsOnChange: true })
            kv_Vorn.Settings.ApplySettings();
    }

    protected override void OnCreated()
    {
        foreach (var (id, tab) in windows.Index())
            tab.button.Clicked.Add(() => ChangeWindow(id));
        ChangeWindow(defaultWindow);
    }

    /// <summary>A page and the tab that opens it.</summary>
    public sealed class WindowUI
    {
        public SceneObject Window;
        public Button button;
    }
}
