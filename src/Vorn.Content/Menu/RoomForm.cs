/*
 * Lays out the form for hosting a room: map, name and privacy on the left, match rules on the
 * right. AddTo creates the kv_LobbyRoomCreatorUI first, and AddPlace and AddRules then store their
 * controls in its fields, so the form's values are reached through that component. The create
 * button goes to the lobby's CreateRoom.
 */
namespace Vorn.Content;

/// <summary>The page on which a player sets up a room of their own.</summary>
internal static class RoomForm
{
    public const string WindowName = "create room";
    /// <summary>
    /// RoomBrowser's password prompt uses the same limit, so a password that fits here can also be
    /// typed there.
    /// </summary>
    public const int LongestPassword = 32;

    private const int LongestName = 28;
    private const float LeftWidth = 416;

    public static SceneObject AddTo(UiRect page, kv_LobbyUI ui)
    {
        var form = page.Add(new kv_LobbyRoomCreatorUI { endPoints = ["Players", "Minutes"] });
        var sheet = page.AddSheet("HOST A ROOM");
        var halves = sheet.AddBox("Halves").Grow();
        AddPlace(form, halves.AddColumn("Place").Dock(Alignment.Left, LeftWidth));
        // The left padding is 416 + 32 = 448, which clears the docked left column and leaves a gap
        // of 32.
        AddRules(form, halves.AddColumn("Rules").Fill(new Padding(LeftWidth + 32, 0, 0, 0)));
        sheet.AddButtonRow().AddButton("CREATE ROOM", ui.CreateRoom, ButtonLook.Primary).Wide(230);
        return page.SceneObject;
    }

    private static void AddPlace(kv_LobbyRoomCreatorUI form, StackLayout column)
    {
        var (picture, name) = column.AddMapCard("Preview");
        // Keeps the picture at 16:9: a width of 416 gives a height of 234.
        form.roomPreview = picture
            .High(LeftWidth * 9 / 16)
            .Add(new kv_VornRoomPreview { MapPreview = picture, MapNameText = name });
        form.MapSettingsSelector = column.AddChoice("Map", form.OnChangeMap);
        form.roomInputField = column.AddSetting("Name").AddTextField("Room name", LongestName).Wide(230);

        var privacy = column.AddRow("Privacy").High(Theme.ControlHeight);
        var isPrivate = privacy.AddToggle("Private").Grow();
        var password = form.roomPasswordInputField = privacy.AddTextField("Password", LongestPassword).Wide(230);
        password.Masked = true;
        // The toggle follows the text: one character turns it on and an emptied field turns it
        // off. A set that raised Changed would also run the two handlers below at that moment,
        // moving the focus while the player types.
        password.Changed.Bind(text => isPrivate.SetQuietly(text.Length > 0));
        isPrivate.Changed.Bind(form.OnChangeRoomPrivate);
        // Switching on moves the focus to the password. Switching off makes the expression null,
        // so Focus is skipped.
        isPrivate.Changed.Bind(isOn => (isOn ? password : null)?.Focus());
    }

    private static void AddRules(kv_LobbyRoomCreatorUI form, StackLayout column)
    {
        // Mode has a change handler, like the map selector. The selectors below are only stored on
        // the form.
        form.GameModeSelector = column.AddChoice("Mode", form.OnChangeGameMode);
        form.MaxPlayersSelector = column.AddChoice("Players");
        form.GameGoalSelector = column.AddChoice("Goal");
        form.TimeLimitSelector = column.AddChoice("Time limit");
        form.BotsActiveSelector = column.AddChoice("Bots");
        form.BotsActiveSelector.currentOption = 1;
        form.WeaponOptionsSelector = column.AddChoice("Weapons");
        form.PerRoundSelector = column.AddChoice("Rounds");
        form.FriendlyFireSelector = column.AddChoice("Friendly fire");
        form.TeamSelectionSelector = column.AddChoice("Automatic teams");
        form.MaxPingSelector = column.AddChoice("Highest ping");
    }
}
