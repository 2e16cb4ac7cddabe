/*
 * Builds the waiting room on a canvas and connects it to a kv_WaitingRoomUI, which receives the
 * labels, buttons and player list as fields. AddTo makes a hidden content panel with a title row,
 * the match facts, the players and a row of buttons, then adds a busy cover for the start of the
 * match. The component sits on the outer box, outside the hidden content, so it can run and reveal
 * it. Nothing here reads the state of a room during building, so the texts that depend on it start
 * empty.
 */
namespace Vorn.Content;

/// <summary>The screen on which a room's players gather: the match on the left, the teams on the right.</summary>
internal static class WaitingRoomScreen
{
    private const float LeftWidth = 416;
    private const float RowHeight = 36;

    public static void AddTo(Canvas canvas)
    {
        var ui = canvas.AddBox("Waiting room").Add(new kv_WaitingRoomUI());
        var content = ui.AddPanel("Content", Theme.Scrim.WithAlpha(0.35f)).Hidden();
        var sheet = content.AddPanel("Sheet").At(Alignment.Center).Sized(1040, 620).AsColumn(Theme.Gap, Theme.Margin);
        sheet.AddEdge(Alignment.Top, Theme.Accent);
        (ui.Content, ui.StartScreen) = (content.SceneObject, sheet.SceneObject);

        var title = sheet.AddRow("Title").High(44);
        ui.RoomNameText = title.AddLabel("", TextRole.Title).Grow();
        ui.PlayerCountText = title.AddLabel("", TextRole.Strong, color: Theme.Muted);

        var halves = sheet.AddBox("Halves").Grow();
        AddMatch(ui, halves.AddColumn("Match").Dock(Alignment.Left, LeftWidth));
        AddPlayers(ui, halves.AddBox("Players").Fill(new Padding(LeftWidth + 32, 0, 0, 0)));
        AddButtons(ui, sheet.AddButtonRow());
        // The cover hangs on the outer box, not on the content, so it does not depend on the
        // content being visible.
        ui.LoadingMapUI = LoadingScreens.AddBusyCover(ui, "THE MATCH IS STARTING");
    }

    private static void AddMatch(kv_WaitingRoomUI ui, StackLayout column)
    {
        (ui.MapPreview, ui.MapNameText) = column.AddMapCard("Map");
        // A width of 416 gives a height of 234, the same 16:9 picture as on the page for hosting a
        // room.
        ui.MapPreview.High(LeftWidth * 9 / 16);
        ui.GameModeText = Fact(Icons.Flag);
        ui.GoalText = Fact(Icons.Target);
        ui.TimeText = Fact(Icons.Clock);
        ui.BotsText = Fact(Icons.Gear);
        ui.FriendlyFireText = Fact(Icons.Warning);

        // Appends a row to the column and returns its text label, so the order of the calls above
        // is the order on screen.
        Label Fact(Sprite icon)
        {
            var row = column.AddRow("Fact", Theme.Pad).High(30);
            row.AddImage("Icon", icon, Theme.Muted).Sized(18);
            return row.AddLabel("", TextRole.Strong).Grow();
        }
    }

    private static void AddPlayers(kv_WaitingRoomUI ui, UiRect area)
    {
        var (_, rows) = area.AddScrollList("Rows");
        // Initializers run in the order written, so the rows are added as player template, Team1
        // header, Team2 header. Reordering these lines changes the order of the children in the
        // list.
        ui.playerList = area.Add(
            new kv_WaitingPlayerList
            {
                PlayerListPanel = rows.Transform,
                WaitingPlayerPrefab = AddPlayerRow(rows),
                PlayerListHeaders = [AddTeamHeader(rows, Team.Team1), AddTeamHeader(rows, Team.Team2)],
            }
        );
    }

    private static SceneObject AddTeamHeader(StackLayout rows, Team team)
    {
        var name = team.GetTeamName().ToUpperInvariant();
        var header = rows.AddRow(name).High(44);
        header.AddEdge(Alignment.Bottom, team.GetTeamColor());
        header.AddLabel(name, TextRole.Heading, color: team.GetTeamColor()).Grow();
        // Instance is read at the click, not while building, so the button uses the room of that
        // moment and does nothing when there is none.
        var join = header
            .AddButton("JOIN TEAM", () => kv_WaitingRoomBase.Instance?.JoinToTeam(team))
            .Named($"Join {team}")
            .Sized(110, 28);
        // Added to the header and not to the button, so hiding the button does not stop it.
        header.Add(new TeamJoinOffer { Team = team, Button = join.SceneObject });
        return header.SceneObject;
    }

    private static SceneObject AddPlayerRow(StackLayout rows)
    {
        var box = rows.AddPanel("Player", Theme.Card)
            .High(RowHeight)
            .AsRow(Theme.Gap, new(Theme.Pad, 0, Theme.Tight, 0))
            .Hidden();
        // The host and ready marks and the kick button are handed over as whole objects, so each
        // can be shown or hidden separately for a player.
        var row = box.Add(new kv_WaitingPlayerUI { TeamColorImg = box.AddEdge(Alignment.Left, Color.White, 3) });
        row.NameText = box.AddLabel("").Grow();
        row.MasterClientUI = box.AddLabel("HOST", TextRole.Caption, color: Theme.Accent).Wide(48).SceneObject;
        row.ReadyUI = box.AddLabel("IS READY", TextRole.Caption, color: Theme.Good).Wide(72).SceneObject;
        row.KickButton = box.AddButton("KICK", row.KickThis).Sized(64, 28).SceneObject;
        return box.SceneObject;
    }

    private static void AddButtons(kv_WaitingRoomUI ui, StackLayout row)
    {
        // The argument's name must be spelled as the parameter is, or the call will not compile.
        row.AddButton("LEAVE", () => ui.LeaveRoom(comfirmed: false)).Wide(130);
        ui.spectatorButton = row.AddButton("SPECTATE", ui.EnterAsSpectator).Wide(130).SceneObject;
        row.AddSpacer();
        ui.waitingRequiredPlayersUI = row.AddLabel("Waiting for more players", color: Theme.Muted)
            .High(Theme.ControlHeight)
            .SceneObject;
        // Position carries meaning here: index 0 starts the match as master and index 1 marks the
        // local player ready. Swapping them also swaps their places in the row.
        ui.readyButtons =
        [
            row.AddButton("START MATCH", ui.MasterStartTheGame, ButtonLook.Primary),
            row.AddButton("READY", ui.SetLocalReady, ButtonLook.Primary),
        ];
    }
}
