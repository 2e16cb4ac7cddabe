/*
 * A kill or other local event gives a team a point through OnLocalPoint, which only writes to the
 * room's properties. The update that comes back redraws both scores on each client and tests the
 * goal there, so a round ends from the update and not from the point itself.
 */
namespace Vorn;

/// <summary>A mode in which two teams race for the room's goal, a point at a time.</summary>
public abstract class TeamGoalMode : kv_GameModeBase
{
    public override bool IsLocalPlayerWinner() => GetMatchResult() == MatchResult.Victory;

    public override void OnLocalPoint(int points, Team teamToAddPoint)
    {
        // A missing manager fails this test too, so points are dropped before a match exists and
        // after it has finished.
        if (kv_GameManager.Instance is { GameFinish: false })
            kv_Network.CurrentRoom?.SetTeamScore(teamToAddPoint, 1);
    }

    public override void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        if (!changed.ContainsKey(PropertiesKeys.Team1Score) && !changed.ContainsKey(PropertiesKeys.Team2Score))
            return;

        ShowScores();
        if (CheckIfTeamReachedGoal(out _))
            FinishRound(FinishRoundCause.ScoreReached);
    }

    protected void ShowScores() => ShowScores(MatchRules.ScoreOf(Team.Team1), MatchRules.ScoreOf(Team.Team2));

    protected abstract void ShowScores(int team1, int team2);
}
