/*
 * Builds the two closing screens, each in its own host box. The component and its sounds sit on
 * the host, while the visible part is a hidden child that the component shows. AddTo returns those
 * two children, and RoomInterface hands them to the HUD groups that must give way to them. The
 * order in which labels and rows are created is their order on the screen, so moving an assignment
 * can move a text.
 */
namespace Vorn.Content;

/// <summary>The screen that ends a round, and the summary that ends the match.</summary>
internal static class ResultScreens
{
    private const float TileHeight = 76;

    /// <summary>Answers the objects that are active while either shows.</summary>
    public static SceneObject[] AddTo(Component parent) =>
        [AddRoundEnd(parent.AddBox("Round end")), AddSummary(parent.AddBox("Summary"))];

    private static SceneObject AddRoundEnd(UiRect host)
    {
        var content = host.AddImage("Content", color: Theme.Scrim.WithAlpha(0.35f)).Hidden();
        var band = content.AddBand("Band", Theme.Panel.WithAlpha(0.88f)).At(Alignment.Center, y: 20).Sized(1500, 290);
        var column = band.AddColumn("Result", Theme.Tight, alignment: Alignment.Center)
            .At(Alignment.Center)
            .Sized(640, 290);
        // The two labels are created here so that they head the column. The remaining fields are
        // filled in below, as the rows under them are built.
        var screen = host.Add(
            new kv_RoundFinishScreen
            {
                content = content.SceneObject,
                roundResultText = column.AddLabel("", TextRole.Display, Alignment.Center),
                finishCauseText = column.AddLabel("", TextRole.Caption, Alignment.Center),
            }
        );

        var teams = column.AddRow("Teams", Theme.Pad, alignment: Alignment.Center).High(72);
        teams.AddLabel("", TextRole.Heading, Alignment.Right).AsTeamName(Team.Team1, colored: true).Wide(170);
        // Entry 0 belongs to Team1 and entry 1 to Team2. The plates are added between the two team
        // names, so the row reads name, score, score, name.
        screen.teamsScoreText = [AddTeamScore(teams, Team.Team1), AddTeamScore(teams, Team.Team2)];
        teams.AddLabel("", TextRole.Heading).AsTeamName(Team.Team2, colored: true).Wide(170);
        screen.teamsScoreUI = teams.SceneObject;

        // As high as the team row. The component gets both rows, as teamsScoreUI and soloScoreUI,
        // so that it can show the one that suits the mode.
        var solo = column.AddRow("Solo", Theme.Pad, alignment: Alignment.Center).High(72);
        // Free for all, the one mode without teams, is won by kills, and that is the figure its rules give here.
        solo.AddLabel("YOUR KILLS", TextRole.Heading, color: Theme.Muted);
        (screen.soloScoreUI, screen.soloScoreText) = (solo.SceneObject, solo.AddFigure("0", 36));

        var winner = column.AddRow("Winner", alignment: Alignment.Center).High(30);
        winner.AddImage("Star", Icons.Star, Theme.Accent).Sized(18);
        (screen.winnerUI, screen.winnerNameText) = (winner.SceneObject, winner.AddLabel("", TextRole.Heading));

        // The countdown hangs on the content, below the band. The band's lower edge is at 20 - 145
        // = -125 and this row's upper edge at -160 + 16 = -144, which leaves 19 between them.
        var wait = content
            .AddRow("Countdown", alignment: Alignment.Center)
            .At(Alignment.Center, y: -160)
            .Sized(400, 32);
        wait.AddLabel("CONTINUING IN", TextRole.Caption, color: Theme.Text).Shadowed();
        screen.countdownText = wait.AddFigure("", 22, Alignment.Left, Theme.Accent).Shadowed().Wide(28);

        var fanfare = host.Add(new SoundSource { Volume = 0.7f });
        // Runs each time the screen shows and sets the colour both ways, so nothing remains from
        // the round before. A result that is not flagged as a local win takes the plain colour and
        // the defeat sound.
        screen.onShow.Bind(result =>
        {
            screen.roundResultText.Color = result.IsLocalWinner ? Theme.Accent : Theme.Text;
            fanfare.PlayOneShot(result.IsLocalWinner ? InterfaceSounds.Victory : InterfaceSounds.Defeat);
        });
        return content.SceneObject;
    }

    /// <summary>
    /// Returns the figure, while the plate behind it carries the team's colour.
    /// </summary>
    private static Label AddTeamScore(Component row, Team team) =>
        row.AddImage("Score").InTeamColor(team).Sized(84, 48).AddFigure("0", 30, color: Theme.OnAccent);

    private static SceneObject AddSummary(UiRect host)
    {
        var (root, _, body) = host.AddWindow("MATCH SUMMARY", width: 620);
        var name = body.AddLabel("", TextRole.Title, color: Theme.Accent).High(40);
        var (figures, totals) = (body.AddRow("Figures").High(44), body.AddRow("Totals").High(TileHeight));
        var bonuses = body.AddPanel("Bonuses", Theme.Card).AsColumn(Theme.Gap, Theme.Pad);
        // The totals were created before the bonuses but belong below them. If they stand at 2 and
        // the bonuses at 3, taking index 3 moves the totals to the end and the bonuses slip back
        // to 2.
        totals.Transform.SiblingIndex = bonuses.Transform.SiblingIndex;
        // Tiles appear in the order of these assignments: kills, deaths, assists and score in the
        // upper row, then ratio, total and coins in the lower one.
        var summary = host.Add(
            new kv_GameFinish
            {
                Content = root.Hidden().SceneObject,
                PlayerNameText = name,
                KillsText = AddTile(figures, 44).AddLabel("", alignment: Alignment.Center),
                DeathsText = AddTile(figures, 44).AddLabel("", alignment: Alignment.Center),
                assistsText = AddTile(figures, 44).AddLabel("", alignment: Alignment.Center),
                ScoreText = AddTile(figures, 44).AddLabel("", alignment: Alignment.Center),
                TimePlayedText = AddBonus(bonuses, Icons.Clock),
                HeadshotsText = AddBonus(bonuses, Icons.Target),
                WinScoreText = AddBonus(bonuses, Icons.Star),
                KDRText = AddTotal(totals, Theme.Text),
                TotalScoreText = AddTotal(totals, Theme.Text),
                CoinsText = AddTotal(totals, Theme.Accent),
            }
        );
        body.AddBox("Gap").High(Theme.Tight);
        // The 620 repeats the window's width from above, so the button spans it less a margin on
        // either side. Change both together.
        body.AddButton("CONTINUE", summary.GoToLobby, ButtonLook.Primary).Sized(620 - 2 * Theme.Margin, 44);
        return root.SceneObject;
    }

    /// <summary>
    /// Tiles start from zero width and grow, so those in one row share it evenly whatever their
    /// number.
    /// </summary>
    private static Image AddTile(Component row, float height) =>
        row.AddPanel("Tile", Theme.Card).Sized(0, height).Grow();

    private static Label AddBonus(Component column, Sprite icon)
    {
        var row = column.AddRow("Bonus", spacing: 12).High(22);
        row.AddImage("Icon", icon, Theme.Muted).Sized(16);
        return row.AddLabel("").Grow();
    }

    // The texts fix their captions' size at about 9, so the label is enlarged as a whole.
    private static Label AddTotal(Component row, Color color)
    {
        var total = AddTile(row, TileHeight).AddFigure("", 22, color: color);
        // At this scale the figure of 22 appears as 27.5 and a caption of 9 as about 11.
        total.Transform.LocalScale = new Vector3(1.25f);
        return total;
    }
}
