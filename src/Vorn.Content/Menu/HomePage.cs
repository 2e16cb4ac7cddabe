/*
 * Builds a narrow column at the lower left: a large button for a quick match, three smaller
 * buttons that open other windows, and a row for picking the class. The buttons reach the rest of
 * the menu through the lobby UI, by AutoMatch or by a window's name.
 */
namespace Vorn.Content;

/// <summary>The menu's front page. It leaves most of the screen to the scene behind it.</summary>
internal static class HomePage
{
    public static SceneObject AddTo(UiRect page, kv_LobbyUI ui)
    {
        var column = page.AddColumn("Ways to play").At(Alignment.BottomLeft).Wide(380).Fit();
        var play = column.AddPanel("PLAY", Theme.Accent).High(104).AsButton(ui.AutoMatch);
        play.HoverTint = new Color(1.12f, 1.15f, 1.5f);
        play.AddLabel("PLAY", TextRole.Display, color: Theme.OnAccent).Fill(new Padding(Theme.Margin, 0, 0, 26));
        play.AddLabel("Quick match. Joins an open room, or opens one.", color: Theme.OnAccent)
            .Fill(new Padding(Theme.Margin, 66, 0, Theme.Gap));
        play.AddImage("Arrow", Icons.Right, Theme.OnAccent).At(Alignment.Right, -Theme.Margin).Sized(32);

        AddWay("BROWSE ROOMS", "Pick a match that is under way", Icons.Menu, kv_LobbyUI.RoomListWindow);
        AddWay("HOST A ROOM", "Your map, your rules", Icons.Flag, RoomForm.WindowName);
        AddWay("PRACTISE OFFLINE", "Five minutes against bots", Icons.Target, OfflinePage.WindowName);

        var kit = column.AddPanel("Class").High(52).AsRow(Theme.Pad, new(Theme.Margin, 0, Theme.Gap, 0));
        kit.AddLabel("CLASS", TextRole.Caption).Grow();
        ClassPicker.AddTo(kit).Sized(240, Theme.ControlHeight);
        return page.SceneObject;

        // The name is passed to ChangeWindow at the press, not while building, so this page can be
        // built before the windows it leads to are registered. It must equal the name given to
        // MenuFrame.AddPage.
        void AddWay(string title, string note, Sprite icon, string window)
        {
            var way = column.AddPanel(title).High(60).AsButton(() => ui.ChangeWindow(window));
            way.HoverTint = new Color(2.2f, 2.2f, 2.2f);
            // The left inset of 64 keeps the text clear of the icon, which is 24 wide and starts
            // at the margin.
            way.AddLabel(title, TextRole.Heading).Fill(new Padding(64, Theme.Gap, 0, 26));
            way.AddLabel(note, TextRole.Note).Fill(new Padding(64, 32, 0, Theme.Gap));
            way.AddImage("Icon", icon, Theme.Accent).At(Alignment.Left, Theme.Margin).Sized(24);
        }
    }
}
