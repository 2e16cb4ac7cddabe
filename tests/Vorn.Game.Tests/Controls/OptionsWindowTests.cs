/*
 * Works the options window with simulated mouse, keys and pad, then checks settings, screen and
 * bindings. The constructor opens the window in its own scene before each test. Click looks up a
 * control by name below a row, points at its middle and taps, and Tap runs a few frames so that
 * the result can be read. Restart keeps what was stored but does not open the window, so tests
 * that need it again call Open.
 */
using Vorn.Content;
using Vorn.Engine.UI;

namespace Vorn.Game.Tests;

public sealed class OptionsWindowTests : InstalledGame
{
    public OptionsWindowTests() => Open();

    [Fact]
    public void Applied_options_take_effect_and_survive_a_restart_unless_the_resolution_is_pinned()
    {
        // A click lands on the middle of the slider, which is why the volume is expected at about
        // 0.5.
        Click("Sensitivity", "Slider");
        Click("Tabs", "SOUND");
        Click("Volume", "Slider");
        Click("Tabs", "VIDEO");
        Click("Resolution", "Next");
        Scenes.Find<Dropdown>()!.Value = 0;
        // Picking a resolution changes nothing on the screen until APPLY is clicked.
        Assert.Equal(1280, Screen.Width);

        Click("Footer", "APPLY");
        AssertInForce(1920);
        Restart();
        kv_FrameRateManager.ApplyChoice();
        AssertInForce(1920);
        // With this argument the stored width of 1920 is passed over, while display mode, frame
        // rate, volume and sensitivity still apply.
        Restart("-force-cmd-res");
        kv_FrameRateManager.ApplyChoice();
        AssertInForce(1280);

        static void AssertInForce(int width)
        {
            Assert.Equal(
                (width, DisplayMode.Windowed, 30),
                (Screen.CurrentResolution.Width, Screen.Mode, Screen.TargetFrameRate)
            );
            Assert.Equal(0.5f, Engine.Audio.MasterVolume, 0.02f);
            Assert.Equal(4.05f, kv_Vorn.Settings.GetFloat("Sensitivity"), 0.1f);
        }
    }

    [Fact]
    public void Every_option_name_and_choice_carries_its_own_translation_id()
    {
        // Inactive objects are included so that the marks on closed tabs are checked as well.
        var marks = Scenes.FindAll<kv_LocalizationUI>(includeInactive: true);
        var names = marks.Where(mark => mark.m_UIType == kv_LocalizationUI.UIType.Text).ToList();
        var sensitivity = Assert.Single(names, mark => mark.Get<Label>()!.Text == "Sensitivity");

        Assert.Equal("sensitivity", sensitivity.StringID);
        Assert.Contains(names, mark => mark.StringID == "sensitivity-while-aiming");
        Assert.Equal(names.Count, names.Select(mark => mark.StringID).Distinct().Count());
        Assert.Contains(
            marks,
            mark =>
                mark.m_UIType == kv_LocalizationUI.UIType.DropDown && mark.StringIDs.SequenceEqual(["hold", "toggle"])
        );
    }

    [Fact]
    public void Revert_drops_changes_that_were_never_stored_and_leaves_the_screen_and_the_device_alone()
    {
        var sensitivity = kv_Vorn.Settings.GetFloat("Sensitivity");
        kv_InputData.ChangeToDevice(VornInputSource.PlayStation);
        Click("Sensitivity", "Slider");
        Click("Tabs", "VIDEO");
        Click("Resolution", "Next");
        Click("Display mode", "Next");

        Click("Footer", "REVERT");
        // Applying after the revert would bring any change still pending into force, so the checks
        // below show that none was left.
        Click("Footer", "APPLY");

        Assert.Equal(sensitivity, kv_Vorn.Settings.GetFloat("Sensitivity"));
        Assert.Equal((1280, DisplayMode.Windowed), (Screen.CurrentResolution.Width, Screen.Mode));
        Assert.Equal(VornInputSource.PlayStation, kv_Input.InputType);
    }

    [Fact]
    public void Dynamic_exposure_comes_back_as_it_was_left()
    {
        Click("Tabs", "VIDEO");
        Assert.Equal((false, false), Exposure());
        Click("Dynamic exposure", "Toggle");
        // APPLY is not clicked before the restart, so the toggle has to store its state by itself.
        Restart();
        Open();
        Click("Tabs", "VIDEO");

        Assert.Equal((true, true), Exposure());

        // Pairs what the toggle shows with whether the effect is enabled, as the two could drift
        // apart.
        static (bool, bool) Exposure() =>
            (
                Scenes.FindObject("Dynamic exposure")!.GetInChildren<Toggle>()!.IsOn,
                Scenes.Find<AutoExposure>(includeInactive: true)!.Enabled
            );
    }

    /// <summary>
    /// Expected values are compared as objects, so the type counts too: "2.5" for Frame Rate must
    /// give the integer 3, not 3.0. "fast" and "NaN" both fall back to 1.5.
    /// </summary>
    [Theory]
    [InlineData("Sensitivity", "0,75", 0.75f)]
    [InlineData("Sensitivity", "fast", 1.5f)]
    [InlineData("Sensitivity", "NaN", 1.5f)]
    [InlineData("Audio", "0", false)]
    [InlineData("Audio", "true", true)]
    [InlineData("Frame Rate", "2.5", 3)]
    public void A_stored_value_is_read_with_either_separator_or_gives_its_default(
        string option,
        string stored,
        object read
    )
    {
        Preferences.SetString($"Vorn.msetting.{option}", stored);
        // A second, sound value shows that a bad one does not spoil its neighbours.
        Preferences.SetString("Vorn.msetting.FOV", "80");

        Assert.Equal((read, 80f), (kv_Vorn.Settings.GetSettingOf(option), kv_Vorn.Settings.GetSettingOf("FOV")));
    }

    [Fact]
    public void Taking_another_actions_key_empties_its_slot_until_reverted_or_closed_and_lasts_once_applied()
    {
        Click("Tabs", "CONTROLS");
        TakeSpace();
        Assert.Equal("None", Row("Jump").PrimaryKeyText.Text);
        Click("Footer", "REVERT");
        Assert.Equal(("Space", "C"), Keys());

        var window = Scenes.FindObject("Options")!;
        TakeSpace();
        // Closing the window without APPLY must drop the change, just as REVERT does.
        window.SetActive(false);
        Host.Step();
        window.SetActive(true);
        Host.Step(2);
        Assert.Equal(("Space", "C"), (Row("Jump").PrimaryKeyText.Text, Row("Crouch").PrimaryKeyText.Text));

        TakeSpace();
        // Leaving the tab first shows that APPLY also stores changes made on a page no longer in
        // view.
        Click("Tabs", "GAME");
        Click("Footer", "APPLY");
        Restart();

        Assert.Equal(("None", "Space"), Keys());

        static (string, string) Keys() => (kv_Input.GetButtonName("Jump"), kv_Input.GetButtonName("Crouch"));

        // Gives Jump's key to Crouch: starts the wait for a key, presses Space and confirms the
        // prompt that it is in use.
        void TakeSpace()
        {
            Click(Row("Crouch").SceneObject, "Primary");
            Tap(Key.Space);
            Click("KEY IN USE", "YES");
        }
    }

    [Fact]
    public void Escape_cancels_a_wait_without_pausing_and_a_click_binds_without_starting_another()
    {
        Click("Tabs", "CONTROLS");
        Click(Row("Jump").SceneObject, "Primary");
        // Pressed rather than tapped, so Escape is still down in the frame where Pause is asked
        // and must stay silent.
        Input.Feed.Press(Key.Escape);
        Host.Step();
        Assert.False(kv_GameInput.Pause());
        Assert.Equal("Space", Row("Jump").PrimaryKeyText.Text);
        Input.Feed.Release(Key.Escape);
        Host.Step();

        // With Fire's slot emptied, the left button is not in use there and no prompt gets in the
        // way.
        kv_InputData.MappedInstance!.ButtonMapDictionary["Fire"].Primary = Binding.None;
        Click(Row("Jump").SceneObject, "Primary");
        Tap(Key.MouseLeft);

        Assert.Equal("Left Click", Row("Jump").PrimaryKeyText.Text);
        // The mouse is still over the same button, so the click that binds could also have started
        // a new wait.
        Assert.False(kv_InputUI.OwnsKeys);
    }

    [Fact]
    public void A_pad_points_and_clicks_and_binds_a_half_pulled_trigger_at_its_full_reading()
    {
        Input.Feed.ConnectPad("Xbox Wireless Controller");
        kv_Input.Initialize();
        Host.Run(3.2f);
        var pointer = kv_GamePadPointer.Instance!;
        Input.Feed.SetPadAxis(PadAxis.RightX, 1);
        Host.Run(0.5f);
        Input.Feed.SetPadAxis(PadAxis.RightX, 0);
        // 640 is the middle of the 1280 wide screen, where the pointer starts.
        Assert.InRange(pointer.Position.X - 640, 350, 600);
        Host.Run(0.5f);

        pointer.Rect.ScreenPosition = Middle(Scenes.FindObject("Tabs")!, "CONTROLS");
        Tap(PadButton.South);
        Click(Row("Jump").SceneObject, "Alternative");
        // The trigger is caught on its way down, yet the binding must hold the full reading of 1
        // and not 0.2 or 0.7.
        foreach (var pull in new[] { 0.2f, 0.7f })
        {
            Input.Feed.SetPadAxis(PadAxis.RightTrigger, pull);
            Host.Step(2);
        }
        Click("KEY IN USE", "YES");

        Assert.Equal(new Binding(Key.None, Axes.RightTrigger, 1), Row("Jump").CachedData.Alternative);
        Assert.Equal("None", Row("Fire").PrimaryKeyText.Text);
    }

    /// <summary>
    /// Single throws unless exactly one active row matches, so the CONTROLS tab must be open.
    /// </summary>
    private static kv_InputBindingUI Row(string action) =>
        Scenes.FindAll<kv_InputBindingUI>().Single(row => row.CachedData.KeyName == action);

    private static Vector2 Middle(SceneObject row, string control) =>
        row.Transform.FindDeep(control)!.Require<UiRect>().ScreenRect.Center;

    private void Open()
    {
        // Registered on each call, as Open is also used after a Restart.
        Scenes.Register("Options", scene => OptionsWindow.AddTo(scene.Add("Canvas").AddCanvas()));
        Scenes.Load("Options");
        Host.Step(2);
    }

    private void Click(string row, string control) => Click(Scenes.FindObject(row)!, control);

    private void Click(SceneObject row, string control)
    {
        Input.Feed.PlaceMouse(Middle(row, control));
        Tap(Key.MouseLeft);
    }

    private void Tap(Key key)
    {
        Input.Feed.Tap(key);
        Host.Step(3);
    }
}
