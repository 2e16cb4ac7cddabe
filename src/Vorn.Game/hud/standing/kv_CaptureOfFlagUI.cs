/*
 * Gives each team's score and flag the same team colour when ShowUp calls PaintTeams. The numbers
 * arrive separately, through the inherited SetScores.
 */
namespace Vorn;

/// <summary>The captures of both teams.</summary>
public sealed class kv_CaptureOfFlagUI : TeamScorePanel
{
    private static kv_CaptureOfFlagUI? _instance;

    public Image FlagImg1;
    public Image FlagImg2;

    public static kv_CaptureOfFlagUI? Instance => Scenes.Find(ref _instance);

    protected override void PaintTeams()
    {
        Team1ScoreText.Color = FlagImg1.Color = Team.Team1.GetTeamColor();
        Team2ScoreText.Color = FlagImg2.Color = Team.Team2.GetTeamColor();
    }
}
