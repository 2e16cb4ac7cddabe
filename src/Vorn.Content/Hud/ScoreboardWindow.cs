/*
 * Builds the tables for two teams and for everybody, plus the shared row template, the spectator
 * count and the player menu. AddTo gathers them into one kv_PlayerScoreboard, which gets all three
 * tables and can show those that suit the mode. AddTable makes either kind, with Team.All standing
 * for the single table. Headings and rows are built in different methods but share their inset and
 * figure width, and must keep the same order of columns.
 */
namespace Vorn.Content;

/// <summary>The scoreboard: two team tables side by side or one for everybody, each above its join button.</summary>
internal static class ScoreboardWindow
{
    private const float TeamWidth = 470;
    private const float TeamHeight = 324;
    private const float SoloWidth = 640;
    private const float SoloHeight = 476;
    private const float TitleHeight = 40;
    /// <summary>
    /// With a spacing of 2, n rows need 27n - 2. Below the title a team table has 324 - 43 = 281,
    /// enough for 10 rows, and the single table has 476 - 43 = 433, enough for 16. Longer lists
    /// scroll.
    /// </summary>
    private const float RowHeight = 25;
    private const float JoinHeight = 44;
    /// <summary>
    /// Used for the headings and for the figures in the rows, so that the columns line up.
    /// </summary>
    private const float FigureWidth = 62;

    private static readonly Padding RowInset = new(12, 0);

    public static kv_PlayerScoreboard AddTo(Component parent, kv_UIReferences hub)
    {
        var window = parent.AddBox("Scoreboard");
        // Distance of each team table's centre from the middle. The centres are TeamWidth +
        // Theme.Pad apart, which leaves exactly Theme.Pad between the tables.
        const float Apart = (TeamWidth + Theme.Pad) / 2;
        // The initializer runs from top to bottom, so the player menu is added last and lies over
        // the tables.
        return window.Add(
            new kv_PlayerScoreboard
            {
                TwoTeamScoreboards =
                [
                    AddTable(window, hub, Team.Team1, -Apart),
                    AddTable(window, hub, Team.Team2, Apart),
                ],
                OneTeamScoreboard = AddTable(window, hub, Team.All, 0),
                playerscoreboardUIBinding = AddRowTemplate(window).SceneObject,
                SpectatorsCountText = window
                    .AddLabel("", TextRole.Caption, Alignment.Center, Theme.Text)
                    .Shadowed()
                    .Dock(Alignment.Bottom, 18),
                popUpMenu = AddPopUp(window),
            }
        );
    }

    private static kv_PlayerScoreboardTable AddTable(Component window, kv_UIReferences hub, Team team, float x)
    {
        var isSolo = team == Team.All;
        var (width, height) = isSolo ? (SoloWidth, SoloHeight) : (TeamWidth, TeamHeight);
        // The place holds the table at its top and the join button at its bottom, with one gap
        // between. The button is thus no child of the table and can show while the table is
        // hidden.
        var place = window
            .AddBox($"{team}")
            .At(Alignment.Center, x, Theme.Gap)
            .Sized(width, height + JoinHeight + Theme.Gap);
        var table = place.AddPanel("Table").Dock(Alignment.Top, height).Hidden();
        var rule = table.AddEdge(Alignment.Top, Theme.Accent, 3);
        // The offset of 3 clears the coloured rule on the table's upper edge.
        var title = table.AddRow("Title", spacing: 0, RowInset).Dock(Alignment.Top, TitleHeight, 3);
        var name = title.AddLabel("PLAYERS", TextRole.Heading).Wide(0).Grow();
        // The order must match that of the figures in AddRowTemplate, as nothing else ties a
        // heading to its column.
        foreach (var column in (string[])["KILLS", "DEATHS", "ASSISTS", "SCORE"])
            title.AddFigure(column, Theme.SmallestText, color: Theme.Muted).Wide(FigureWidth);
        var (view, rows) = table.AddScrollList("Rows", spacing: 2);
        view.Fill(new Padding(0, TitleHeight + 3, 0, 0));

        var join = place
            .AddButton(isSolo ? "JOIN MATCH" : "JOIN", () => hub.JoinTeam((int)team), ButtonLook.Primary)
            .Named($"Join {team}")
            .Dock(Alignment.Bottom, JoinHeight)
            .Hidden();
        // The single table keeps the accent colour, the heading PLAYERS and the text JOIN MATCH.
        // The others take their team's colour and name.
        if (!isSolo)
        {
            rule.InTeamColor(team);
            name.AsTeamName(team, colored: true);
            join.Require<Image>().InTeamColor(team);
            // If the button has no label, the assignment is skipped. The team's name is read here
            // once, while the interface is built.
            join.GetInChildren<Label>()?.Text = $"JOIN {team.GetTeamName().ToUpperInvariant()}";
        }

        return table.Add(
            new kv_PlayerScoreboardTable
            {
                team = team,
                panel = rows.Transform,
                joinButton = join.SceneObject,
            }
        );
    }

    /// <summary>
    /// A hidden row handed over as the template for player lines. It hangs on the window, outside
    /// the tables, so none of them lists it.
    /// </summary>
    private static kv_PlayerScoreboardUI AddRowTemplate(Component window)
    {
        var plate = window.AddPanel("Row", Theme.Card).High(RowHeight).Hidden();
        plate.AsRow(spacing: 0, RowInset);
        // Added before the labels so that the highlight lies behind their text, and floating so
        // that it takes no column of its own.
        var own = plate.AddImage("Own", color: Theme.Accent.WithAlpha(0.2f)).Floating();
        own.AddEdge(Alignment.Left, Theme.Accent, 3);
        var row = plate.Add(
            new kv_PlayerScoreboardUI
            {
                localHighlight = own.SceneObject,
                NameText = plate.AddLabel("").Wide(0).Grow(),
                KillsText = plate.AddLabel("0", alignment: Alignment.Center).Wide(FigureWidth),
                DeathsText = plate.AddLabel("0", alignment: Alignment.Center, color: Theme.Muted).Wide(FigureWidth),
                AssistsText = plate.AddLabel("0", alignment: Alignment.Center, color: Theme.Muted).Wide(FigureWidth),
                ScoreText = plate.AddLabel("0", TextRole.Strong, Alignment.Center).Wide(FigureWidth),
            }
        );
        plate.AsButton(row.OnClick);
        return row;
    }

    private static kv_ScoreboardPopUpMenu AddPopUp(Component window)
    {
        // Created before its parts because the panel behind the list needs it in its click
        // handler.
        var menu = window.Add(new kv_ScoreboardPopUpMenu { options = [new() { Title = "KICK PLAYER" }] });
        var root = window.AddBox("Player menu").Hidden();
        // An invisible panel behind the list catches clicks beside it and closes the menu. It must
        // be added before the list, or it would cover the options.
        root.AddPanel("Outside", Color.Clear).AsButton(() => menu.SetActive(false));
        var list = root.AddPanel("Options").At(Alignment.TopLeft).Wide(160).Fit().AsColumn(spacing: 2, Theme.Tight);
        menu.content = root.SceneObject;
        menu.listHandler = new()
        {
            PoolList = false,
            PoolCount = 0,
            Panel = list.Rect,
            Template = list.AddButton("Option").High(30).Hidden().SceneObject,
        };
        return menu;
    }
}
