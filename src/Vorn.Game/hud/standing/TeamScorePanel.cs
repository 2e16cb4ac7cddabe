namespace Vorn;

/// <summary>A panel with the scores of two teams.</summary>
public abstract class TeamScorePanel : ModeScorePanel
{
    public Label Team1ScoreText;
    public Label Team2ScoreText;

    public void SetScores(int team1, int team2)
    {
        Team1ScoreText.SetNumber(team1);
        Team2ScoreText.SetNumber(team2);
    }
}
