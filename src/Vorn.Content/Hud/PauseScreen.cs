/*
 * Assembles the pause menu as a hidden content box with a header, a body and a footer. The menu
 * component is made first, because the tabs and footer buttons call it from their click handlers,
 * and AddTab then fills its list of windows. The hub works in both directions: the scoreboard and
 * the change-team button are stored on it, while several buttons call its methods. RoomInterface
 * later reads the content and the first layout root to decide when the HUD gives way.
 */
namespace Vorn.Content;

/// <summary>The in-match menu: the room and the tabs on top, one window in the middle, the player's actions below.</summary>
internal static class PauseScreen
{
    /// <summary>
    /// Height of both the top bar and the footer. The body is inset by this plus a gap at top and
    /// bottom, so windows stay clear of both.
    /// </summary>
    private const float BarHeight = 68;
    private const string OptionsName = "settings";

    public static kv_PauseMenu AddTo(Component parent, kv_UIReferences hub)
    {
        var content = parent.AddBox("Pause menu").Hidden();
        var menu = parent.Add(new kv_PauseMenu { content = content.SceneObject });

        // The dimming belongs to the header, so that the scoreboard alone leaves the match in view.
        var header = content.AddPanel("Header", Theme.Scrim);
        var body = content.AddBox("Body").Fill(new Padding(0, BarHeight + Theme.Gap));
        var footer = content.AddPanel("Footer").Dock(Alignment.Bottom, BarHeight);
        // The header must stay first: RoomInterface takes entry 0 as the screen that the standing
        // widgets give way to.
        menu.layoutRoots = [header.SceneObject, body.SceneObject, footer.SceneObject];

        var bar = header.AddPanel("Bar").Dock(Alignment.Top, BarHeight).AsRow(padding: new(Theme.Margin, 0));
        AddRoomDescription(bar);
        // The scoreboard has to exist before its tab, which registers its object as the window to
        // open.
        hub.playerScoreboards = ScoreboardWindow.AddTo(body, hub);
        AddTab(menu, bar, kv_PauseMenu.ScoreboardWindow, "SCOREBOARD", hub.playerScoreboards.SceneObject);
        AddTab(menu, bar, OptionsName, "OPTIONS", AddOptions(body).SceneObject);
        AddActions(footer.AsRow(padding: new(Theme.Margin, 0)), menu, hub);
        menu.onOpen.Bind(hub.AbandonTeamChange);
        return menu;
    }

    /// <summary>
    /// The box starts hidden and is returned so that the caller can register it as a tab's window.
    /// </summary>
    private static UiRect AddOptions(Component body)
    {
        var window = body.AddBox("Options").At(Alignment.Center).Sized(960, 552).Hidden();
        OptionsWindow.AddTo(window.AddPanel("Back"));
        return window;
    }

    /// <summary>
    /// The same name goes into the list entry and the button's handler, so a tab opens its own
    /// window. The button joins the bar during the call, which makes the order of calls the order
    /// of the tabs.
    /// </summary>
    private static void AddTab(kv_PauseMenu menu, Component bar, string name, string title, SceneObject window) =>
        menu.windows.Add(
            new()
            {
                Name = name,
                Window = window,
                OpenButton = bar.AddButton(title, () => menu.OpenWindow(name), ButtonLook.Tab).Wide(150),
            }
        );

    private static void AddRoomDescription(Component bar)
    {
        // With a base width of zero and Grow, the facts take just the room that the tabs leave and
        // push them to the far end.
        var facts = bar.AddRow("Room", spacing: 32).Wide(0).Grow();
        facts.Add(
            new kv_RoomPropertiesUI
            {
                roomNameText = AddFact(facts, "ROOM").Wide(190),
                mapNameText = AddFact(facts, "MAP"),
                gameModeText = AddFact(facts, "MODE"),
                maxPlayersText = AddFact(facts, "PLAYERS"),
                roundTimeText = AddFact(facts, "TIME"),
                goalText = AddFact(facts, "GOAL"),
            }
        );
    }

    /// <summary>
    /// Returns the value label, not the column, so a width set by the caller applies to the value
    /// under the caption.
    /// </summary>
    private static Label AddFact(Component row, string name)
    {
        var column = row.AddColumn(name, spacing: 2);
        column.AddLabel(name, TextRole.Caption);
        return column.AddLabel("", TextRole.Strong);
    }

    private static void AddActions(Component bar, kv_PauseMenu menu, kv_UIReferences hub)
    {
        var name = AddFact(bar, "PLAYER").Wide(130);
        name.Add(new kv_PlayerNameText { nameText = name });
        ClassPicker.AddTo(bar).Wide(170);
        bar.AddSpacer();

        // Created before the buttons because their handlers are its methods. Its references to the
        // buttons are filled in as each one is made.
        var actions = bar.Add(new kv_PauseMenuButtons());
        if (kv_UtilityHelper.isMobile)
        {
            var layout = bar.Add(new kv_CustomizeLayoutButton());
            bar.AddButton("LAYOUT", layout.OnClick).Wide(100);
        }

        actions.enterSpectatorButton = bar.AddButton("SPECTATE", actions.EnterInSpectatorMode).Wide(120).SceneObject;
        // This button carries two handlers: one brings up the scoreboard, where the join buttons
        // are, and the other tells the hub that a team change is wanted. It starts hidden and is
        // handed to the hub below.
        var changeTeam = bar.AddButton("CHANGE TEAM", () => menu.OpenWindow(kv_PauseMenu.ScoreboardWindow))
            .Wide(150)
            .Hidden();
        changeTeam.Clicked.Bind(hub.ActiveChangeTeam);
        hub.ChangeTeamButton = changeTeam.SceneObject;
        actions.suicideButton = bar.AddButton("SUICIDE", actions.Suicide).Wide(110).SceneObject;
        bar.AddButton("LEAVE", actions.LeaveRoom, ButtonLook.Danger).Wide(110);
        bar.AddButton("RESUME", hub.Resume, ButtonLook.Primary).Wide(150);
    }
}
