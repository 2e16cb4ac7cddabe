/*
 * Assembles the options as tabbed pages above a footer with revert and apply. AddTo creates the
 * kv_RuntimeSettings first, because AddPage registers each page and its tab there and the footer
 * calls its methods. The private methods then fill the pages with rows from OptionRows, which tie
 * a control to an option by name. Display, frame rate, exposure and gyroscope rows get components
 * of their own instead. Mobile devices get a Touch page where others get the key bindings.
 */
namespace Vorn.Content;

/// <summary>The options, as the lobby and the pause menu both show them.</summary>
public static class OptionsWindow
{
    /// <summary>Fills the parent, which should be at least 600 wide.</summary>
    public static SceneObject AddTo(Component parent)
    {
        var root = parent.AddColumn("Options", padding: Theme.Pad).Grow();
        var window = root.Add(new kv_RuntimeSettings());
        var tabs = root.AddRow("Tabs", Theme.Tight).High(Theme.ControlHeight);
        var pages = root.AddBox("Pages").Grow();

        Game(AddList("Game"));
        Video(AddList("Video"));
        Sound(AddList("Sound"));
        // Stays null on mobile, where no Controls page is built, so the link to the apply button
        // below is skipped.
        kv_InputUI? bindings = null;
        if (kv_UtilityHelper.isMobile)
            Touch(AddList("Touch"));
        else
            bindings = RebindingPage.Build(AddPage(pages.AddColumn("Controls", Theme.Tight)), root);

        var footer = root.AddRow("Footer").High(Theme.ControlHeight);
        footer.AddLabel("Changes take effect when you apply them.", TextRole.Note).Grow();
        footer.AddButton("REVERT", window.RevertAll).Wide(130);
        footer.AddButton("APPLY", window.ApplySettings, ButtonLook.Primary).Wide(130);
        // Lets APPLY save changed keys too, besides the page's own save button.
        if (bindings is not null)
            window.onSettingsApplied.Bind(bindings.ApplyChanges);
        return root.SceneObject;

        // Generic so that the caller gets its own type back: the Controls page goes on as a
        // StackLayout to RebindingPage.Build.
        T AddPage<T>(T page)
            where T : Component
        {
            // A base width of zero plus Grow gives the tabs equal widths, whatever the length of
            // their titles.
            var tab = tabs.AddButton(page.Name.ToUpperInvariant(), look: ButtonLook.Tab).Wide(0).Grow();
            // Appends to the array, so the order of the calls is the order of the tabs. The page
            // is hidden here, and showing one is left to the settings component, which has both
            // page and button.
            window.windows = [.. window.windows, new() { Window = page.Hidden().SceneObject, button = tab }];
            return page;
        }

        StackLayout AddList(string name)
        {
            // Registers the outer view but returns its content, so rows land in the part that
            // scrolls while switching tabs hides the whole view.
            var (view, content) = pages.AddScrollList(name);
            AddPage(view);
            return content;
        }
    }

    private static void Game(StackLayout page)
    {
        // The first text is shown and also gives the translation id. The second is the option's
        // key, so rewording a label is separate from renaming its setting.
        page.AddNumber("Sensitivity", "Sensitivity", 0.1f, 8, "{0:0.0}");
        // The multiplier affects the display only: values from 0.1 to 2 read as 10% to 200%.
        page.AddNumber("Sensitivity while aiming", "Aim Sensitivity", 0.1f, 2, "{0:0}%", 100);
        page.AddNumber("Field of view", "FOV", 55, 100, "{0:0}");
        page.AddNumber("Weapon field of view", "Weapon FOV", 45, 75, "{0:0}");
        page.AddSwitch("Invert horizontal look", "MouseH Invert");
        page.AddSwitch("Invert vertical look", "MouseV Invert");
        page.AddSelector("Crouch", "Toggle Crouch", "Hold", "Toggle").hideOnMobile = true;
        page.AddSelector("Sprint", "Toggle Sprint", "Hold", "Toggle").hideOnMobile = true;
        page.AddSwitch("Show frame rate", "Show Frame Rate");
        page.AddSwitch("Show ping", "Show Ping");
    }

    private static void Video(StackLayout page)
    {
        var mode = AddScreenSelector("Display mode", kv_ResolutionSettings.SettingType.DisplayMode);
        mode.settingsBinding.onChange.Bind(mode.OnChangeDisplayMode);
        var resolution = AddScreenSelector("Resolution", kv_ResolutionSettings.SettingType.Resolution);
        resolution.settingsBinding.onChange.Bind(resolution.OnChangeResolution);

        var rates = page.AddOption("Frame rate limit").AddDropdown().Sized(OptionRows.ControlWidth, 30);
        // Add returns the new manager, so its OnChange can be bound in the same statement.
        rates.Changed.Bind(rates.Add(new kv_FrameRateManager { optionDropdown = rates }).OnChange);

        // GetNames lists the names by ascending value, so a choice's index equals its enum value
        // only while the values run 0, 1, 2 without gaps.
        page.AddSelector("Quality", "Quality", Enum.GetNames<QualityLevel>());
        page.AddSelector("Antialiasing", "Antialiasing", "Off", "2x", "4x", "8x");
        page.AddSelector("Anisotropic filtering", "Anisotropic", kv_GameTexts.AntiStropicOptions);
        page.AddSwitch("Ambient occlusion", "SSAO");
        page.AddSwitch("Bloom", "Bloom");
        page.AddSwitch("Motion blur", "MotionBlur");
        page.AddSwitch("Chromatic aberration", "CrAberration");
        AddExposure(page);

        // Without an option of its own, or the selector's index would overwrite the screen's.
        kv_ResolutionSettings AddScreenSelector(string text, kv_ResolutionSettings.SettingType type)
        {
            // No choices are passed, so the selector starts with an empty list and depends on the
            // kv_ResolutionSettings added to it.
            var selector = page.AddSelector(text, "");
            selector.hideOnMobile = true;
            return selector.Add(new kv_ResolutionSettings { settingType = type, settingsBinding = selector });
        }
    }

    private static void AddExposure(StackLayout page)
    {
        // Outside the window, so that it goes on working while the window is closed.
        var exposure = page.Transform.Root.SceneObject.Add(new AutoExposure { Enabled = false });
        var row = page.AddOption("Dynamic exposure");
        var toggle = row.AddToggle();
        // Off by default, in step with the AutoExposure above, which is created disabled.
        var remembered = toggle.Add(new kv_PrefsLoader { PrefsKey = "dynamicexposure", DefaultBool = false });
        toggle.Changed.Bind(remembered.Set);
        // The status text is the row's existing name label, the one AddOption made, so no second
        // label is added.
        row.Add(
            new ExposureToggleController
            {
                dynamicExposureScript = exposure,
                statusText = row.GetInChildren<Label>(),
                toggleUI = toggle,
            }
        );
    }

    private static void Sound(StackLayout page)
    {
        page.AddSwitch("Sound", "Audio");
        // Stored from 0 to 1 and shown times 100, so 0.35 reads 35%.
        page.AddPercentage("Volume", "Volume");
        page.AddPercentage("Music volume", "Music Volume");
    }

    private static void Touch(StackLayout page)
    {
        page.AddSwitch("Fire automatically", "Auto Fire");
        page.AddSection("Gyroscope");
        // The initializer creates the rows as it runs, so the order of its lines is their order
        // under the heading. The slider is of the shown kind because this component sets it, and
        // the number must still follow.
        page.Add(
            new GyroOptionsUI
            {
                gyroToggle = page.AddOption("Aim by turning the device").AddToggle(),
                sensSlider = page.AddShownSlider("Gyroscope sensitivity", 0.2f, 5, "{0:0.0}"),
                invertXToggle = page.AddOption("Invert horizontal turn").AddToggle(),
            }
        );
        page.AddSwitch("Invert vertical turn", kv_GyroManager.InvertYOption);
        page.AddPercentage("Gyroscope while aiming", kv_GyroManager.AimMultiplierOption);
    }
}
