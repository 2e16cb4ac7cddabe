/*
 * Builds the top bar and the intro card. The bar is just the clock's size, and the score plates
 * stand outside its edges, placed by offsets from its centre. Plates for team deathmatch, flag
 * capture and free for all are all built and start hidden, each with a component on the bar that
 * holds its own content. AddTo returns the clock's box, which RoomInterface stores on the hub, so
 * the clock can be hidden without the scores.
 */
namespace Vorn.Content;

/// <summary>How the match stands: the clock between the mode's scores, and the card that opens the match.</summary>
internal static class StandingWidgets
{
    private const float ClockWidth = 84;
    private const float Height = 36;
    private const float ScoreWidth = 76;

    /// <summary>Answers the clock's group, which the hub shows and hides.</summary>
    public static UiRect AddTo(Component parent)
    {
        var bar = parent.AddBox("Top bar").At(Alignment.Top, y: -Theme.Pad).Sized(ClockWidth, Height);
        // Holds the clock alone. The scores are added to the bar beside it and so do not vanish
        // with it.
        var time = bar.AddBox("Time");
        var clock = time.AddGlass("Clock");
        clock.Add(new kv_RoomTimeText { timeText = clock.AddFigure("--:--", 18) });
        AddDeathmatch(bar);
        AddFlags(bar);
        AddLeader(bar);
        return time;
    }

    public static void AddIntro(Component parent)
    {
        var card = parent.AddGlass("Intro").At(Alignment.Left, Theme.Margin, 130).Fit().Hidden();
        card.AsColumn(spacing: 2, new Padding(20, 12, Theme.Margin, 14));
        card.AddEdge(Alignment.Left, Theme.Accent, Theme.Tight);
        // The component sits on the parent, as the card itself starts hidden. The card's group
        // also starts at zero alpha, so it can be faded in.
        parent.Add(
            new kv_MatchIntroText
            {
                RootAlpha = card.Add(new UiGroup { Alpha = 0 }),
                DateText = card.AddLabel("", TextRole.Caption, color: Theme.Text),
                MapNameText = card.AddLabel("", TextRole.Title),
                GameModeText = card.AddLabel("", TextRole.Strong, color: Theme.Accent),
                TeamText = card.AddLabel("", TextRole.Caption, color: Theme.Text),
            }
        );
    }

    private static Image AddScorePlate(Component content, Team team)
    {
        // Team1 goes to the left of the clock and any other team to the right. The offset is (84 +
        // 76) / 2 + 2 = 82, which puts the plate's inner edge at 82 - 38 = 44, 2 beyond the
        // clock's edge at 42.
        var side = team == Team.Team1 ? -1 : 1;
        return content
            .AddGlass($"{team}")
            .At(Alignment.Center, side * ((ClockWidth + ScoreWidth) / 2 + 2))
            .Sized(ScoreWidth, Height);
    }

    private static void AddDeathmatch(Component bar)
    {
        var content = bar.AddBox("Team scores").Hidden();
        var (first, second) = (AddScorePlate(content, Team.Team1), AddScorePlate(content, Team.Team2));
        bar.Add(
            new kv_TeamDeathMatchUI
            {
                Content = content.SceneObject,
                Team1UI = [first],
                Team2UI = [second],
                Team1ScoreText = first.AddFigure("0", 22, color: Theme.OnAccent),
                Team2ScoreText = second.AddFigure("0", 22, color: Theme.OnAccent),
            }
        );
    }

    private static void AddFlags(Component bar)
    {
        var content = bar.AddBox("Captures").Hidden();
        var (first, second) = (AddScorePlate(content, Team.Team1), AddScorePlate(content, Team.Team2));
        first.AddEdge(Alignment.Bottom, Color.White).InTeamColor(Team.Team1);
        second.AddEdge(Alignment.Bottom, Color.White).InTeamColor(Team.Team2);
        // The plates mirror each other, with flags on the outside and scores next to the clock. An
        // inset of 12, a flag of 20 and a score of 44 fill the plate's 76 exactly.
        bar.Add(
            new kv_CaptureOfFlagUI
            {
                Content = content.SceneObject,
                FlagImg1 = first.AddImage("Flag", Icons.Flag).At(Alignment.Left, 12).Sized(20),
                FlagImg2 = second.AddImage("Flag", Icons.Flag).At(Alignment.Right, -12).Sized(20),
                Team1ScoreText = first.AddFigure("0", 22).Dock(Alignment.Right, 44),
                Team2ScoreText = second.AddFigure("0", 22).Dock(Alignment.Left, 44),
            }
        );
    }

    // The leader's name comes in black, so this plate is light.
    private static void AddLeader(Component bar)
    {
        // The same sum as for the score plates, with a width of 140: the centre is at 114 and the
        // left edge at 114 - 70 = 44, again 2 from the clock.
        var plate = bar.AddImage("Leader", color: Theme.Accent)
            .At(Alignment.Center, (ClockWidth + 140) / 2 + 2)
            .Sized(140, Height)
            .Hidden();
        // Cuts off a name that is too long for the plate.
        plate.Add(new Mask());
        plate.AddImage("Star", Icons.Star, Theme.OnAccent).At(Alignment.Left, Theme.Gap).Sized(18);

        // The text fixes the name's size at 8, so the label is enlarged as a whole.
        var text = plate.AddFigure("", 6, Alignment.Left, Theme.OnAccent).At(Alignment.Left, 34).Sized(64, 22);
        // At this scale a name of size 8 appears as 12.8, and the label's width of 64 as 102.4.
        // Starting at 34, it ends at 136.4, just inside the plate's 140.
        text.Transform.LocalScale = new Vector3(1.6f);
        bar.Add(new kv_FreeForAllUI { Content = plate.SceneObject, ScoreText = text });
    }
}
