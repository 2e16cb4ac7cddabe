/*
 * Supplies the score source and the display for the race that TeamGoalMode runs. A refused offer
 * hides the mode's interface and ends there.
 */
namespace Vorn;

/// <summary>Each kill is a point for the killer's team.</summary>
public sealed class kv_TeamDeathMatch : TeamGoalMode
{
    public override void Initialize()
    {
        if (!IsThisModeActive(GameMode.TDM))
        {
            kv_UIReferences.SafeUIInvoke(() => kv_TeamDeathMatchUI.Instance?.Hide());
            return;
        }

        kv_GameManager.Instance?.SetGameState(MatchState.Starting);
        kv_UIReferences.SafeUIInvoke(() => kv_TeamDeathMatchUI.Instance?.ShowUp());
        // Draws the scores already in the room, without waiting for the next change.
        kv_UIReferences.SafeUIInvoke(ShowScores);
    }

    /// <summary>
    /// Reacts to the local player's own kills, so each client reports just its own.
    /// </summary>
    public override void OnLocalPlayerKill() => OnLocalPoint(1, LocalPlayer.GetPlayerTeam());

    protected override void ShowScores(int team1, int team2) => kv_TeamDeathMatchUI.Instance?.SetScores(team1, team2);
}
