/*
 * Checks the installed content against values that code relies on without checking: weapon ids,
 * layers, unlocked items, input mappings and named options. Each test reads the game data that the
 * base class has installed on a fresh profile, so the values seen are the shipped defaults and not
 * a player's changes. A failure can mean that either the content or the code that names it has to
 * follow.
 */
using Vorn.Content;
using ValueType = Vorn.Runtime.Settings.kv_RuntimeSettingsProfile.ValueType;

namespace Vorn.Game.Tests;

/// <summary>What other code takes for granted about the shipped settings, and a player would miss if it changed.</summary>
public sealed class ShippedSettingsTests : InstalledGame
{
    /// <summary>
    /// Action names that a mapping must contain for each device. They are matched as exact strings,
    /// and the weapon slots come from kv_GameInput, so a new slot is required here without an edit.
    /// </summary>
    private static readonly string[] EveryDeviceActions =
    [
        "Forward",
        "Backward",
        "Left",
        "Right",
        "Fire",
        "Aim",
        "Run",
        "Crouch",
        "Stealth",
        "Jump",
        "Interact",
        "Reload",
        .. kv_GameInput.WeaponSlotNames,
        "FastKnife",
        "QuickNade",
        "DropWeapon",
        "Scoreboard",
        "FireType",
        "GeneralChat",
        "TeamChat",
        "ThrowItem",
        "NextWeapon",
        "PreviousWeapon",
    ];

    [Fact]
    public void The_weapons_that_code_names_by_id_are_in_their_places_and_a_bad_id_gives_the_first()
    {
        var data = kv_GameData.Instance;
        var weapons = data.AllWeapons;

        // An id is a position in this list, so inserting or removing a weapon shifts those behind
        // it and breaks the fixed ids below.
        Assert.Equal(12, weapons.Count);
        Assert.Equal(GunType.Grenade, weapons[3].Type);
        Assert.Contains("Grenade", weapons[3].Name);
        Assert.False(Arsenal.Gun(10).canBeThrown);
        Assert.Equal("Knife", weapons[kv_GameData.CoreSettings.quickMeeleWeaponID].Name);
        // With twelve weapons the last valid id is 11. Ids on both sides of the range fall back to
        // the first weapon instead of throwing.
        Assert.All(new[] { -1, 12, 299, 300 }, id => Assert.Same(weapons[0], data.GetWeapon(id)));
        // Sorting both the modes and the expectation by enum value leaves their order in the
        // content free.
        Assert.Equal([GameMode.TDM, GameMode.FFA, GameMode.CTF], data.gameModes.Select(mode => mode.gameMode).Order());
    }

    [Fact]
    public void A_players_root_is_on_one_layer_that_his_own_hits_leave_out()
    {
        var layers = kv_GameData.TagsAndLayerSettings;

        // A root mask must have exactly one bit set; with none or several it would not name a
        // single layer.
        Assert.All(
            new[] { layers.LocalPlayerRootLayer, layers.RemotePlayerRootLayer },
            root => Assert.Equal(1, BitOperations.PopCount((uint)root.Bits))
        );
        // A shared bit would let a player's own shots hit his own root.
        Assert.Equal(0, layers.LocalPlayerHitableLayers.Bits & layers.LocalPlayerRootLayer.Bits);
    }

    [Fact]
    public void Nothing_on_offer_waits_for_a_purchase_that_can_never_be_made()
    {
        var items = kv_Vorn.GameData.GetAllGameItems();
        // The names are kept rather than a count, so a failure lists the items that are locked.
        var locked = items.Where(item => !item.Unlockability.IsUnlocked(item.ItemID)).Select(item => item.Name);

        // An empty catalogue would also have nothing locked, so this keeps the next check
        // meaningful.
        Assert.NotEmpty(items);
        Assert.Empty(locked);
    }

    [Fact]
    public void Every_device_maps_every_action_and_listens_to_no_mouse_movement()
    {
        var input = kv_InputData.Instance;

        // The order counts here too, not just which devices are present.
        Assert.Equal(
            [VornInputSource.KeyboardAndMouse, VornInputSource.Xbox, VornInputSource.PlayStation],
            input.mappedOptions.Select(mapping => mapping.inputDevice)
        );
        Assert.True(input.runWithButton && input.useGamePadNavigation);
        Assert.All(
            input.mappedOptions,
            mapping =>
            {
                // Except leaves the required actions that the device lacks; further actions in its
                // map are allowed.
                Assert.Empty(EveryDeviceActions.Except(mapping.ButtonMap.Select(button => button.KeyName)));
                Assert.DoesNotContain(mapping.DeviceAxis, axis => axis.AxisName is Axes.MouseX or Axes.MouseY);
            }
        );
    }

    [Fact]
    public void Every_option_that_code_reads_is_defined_with_its_type()
    {
        // A name that is defined twice makes ToDictionary throw, so duplicates fail the test as
        // well.
        var options = kv_GameData.Instance.defaultSettings.settingValues.ToDictionary(
            option => option.Name,
            option => option.valueType
        );
        (ValueType Type, string[] Names)[] table =
        [
            (ValueType.Integer, ["Quality", "Anisotropic", "Antialiasing", "Display Mode", "Resolution", "Frame Rate"]),
            (ValueType.Float, ["Volume", "Music Volume", "FOV", "Weapon FOV", "Sensitivity", "Aim Sensitivity"]),
            (ValueType.Float, ["Gyro Sensitivity", "Gyro Aim Multiplier"]),
            (ValueType.Bool, ["Audio", "MotionBlur", "SSAO", "Bloom", "CrAberration", "Show Frame Rate", "Show Ping"]),
            (ValueType.Bool, ["MouseH Invert", "MouseV Invert", "Toggle Crouch", "Toggle Sprint", "Auto Fire"]),
            (ValueType.Bool, ["Gyro Enabled", "Gyro Invert X", "Gyro Invert Y"]),
        ];

        var expected = table.SelectMany(row => row.Names.Select(name => (name, row.Type))).ToList();
        // Guards the table itself: a row or name lost in an edit would otherwise just check less.
        Assert.Equal(29, expected.Count);
        Assert.All(
            expected,
            option => Assert.Equal(option.Type, options.GetValueOrDefault(option.name, (ValueType)(-1)))
        );
        var settings = kv_Vorn.Settings;
        // These are read through the live settings, not the definitions, and show the values that
        // a new profile starts with.
        Assert.Equal(
            (true, -1, -1),
            (settings.GetBool("Audio"), settings.GetInt("Display Mode"), settings.GetInt("Resolution"))
        );
        // The option stores an index into RefreshRates, not a rate, so reordering that list
        // changes what the shipped default means.
        var framesASecond = settings.RefreshRates[settings.GetInt("Frame Rate")];
        Assert.True(framesASecond is 0 or >= 60, $"{framesASecond} frames a second");
    }
}
