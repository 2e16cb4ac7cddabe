/*
 * Fills the labels from the match's outcome and the room's scores. Show writes everything and then
 * raises onShow, while the base class runs the countdown and reports each number through
 * SetCountdown.
 */
namespace Vorn;

/// <summary>Shows how the round ended, who won and the scores, and counts down to what follows.</summary>
public sealed class kv_RoundFinishScreen : kv_RoundFinishScreenBase
{
    /// <summary>Raised as the screen appears.</summary>
    public readonly Signal<kv_GameModeBase.MatchOverInformation> onShow = new();

    public SceneObject content;
    public Label winnerNameText;
    public Label roundResultText;
    public Label finishCauseText;
    public Label? countdownText;
    public SceneObject? winnerUI;
    public SceneObject teamsScoreUI;
    public SceneObject soloScoreUI;

    /// <summary>Team 1's, then team 2's.</summary>
    public Label[] teamsScoreText = [];
    public Label soloScoreText;

    public override void Show(kv_GameModeBase.MatchOverInformation matchOverInformation)
    {
        content.SetActive(true);
        roundResultText.Text = matchOverInformation.LocalResultTitle?.ToUpperInvariant() ?? "";
        if (!string.IsNullOrEmpty(matchOverInformation.FinishReason))
            finishCauseText.Text = matchOverInformation.FinishReason.ToUpperInvariant();
        winnerUI?.SetActive(!string.IsNullOrEmpty(matchOverInformation.WinnerName));
        winnerNameText.Text = PeerText.Line(matchOverInformation.WinnerName);

        // One flag chooses between the two score panels, so at most one of them is shown, and
        // neither when the scores are not to be displayed.
        var isSolo = kv_Vorn.RoomGameMode.IsOneTeamMode;
        soloScoreUI.SetActive(matchOverInformation.DisplayScores && isSolo);
        teamsScoreUI.SetActive(matchOverInformation.DisplayScores && !isSolo);
        soloScoreText.SetNumber(matchOverInformation.LocalPlayerScore);
        // Written even while the panel is hidden, so the array needs both labels in every mode.
        // Outside a room the scores read 0.
        teamsScoreText[0].SetNumber(Network.CurrentRoom?.GetRoomScore(Team.Team1) ?? 0);
        teamsScoreText[1].SetNumber(Network.CurrentRoom?.GetRoomScore(Team.Team2) ?? 0);
        // Raised last, so listeners find the screen already filled in.
        onShow.Invoke(matchOverInformation);
    }

    public override void Hide() => content.SetActive(false);

    /// <summary>
    /// A countdown started at 0 still ticks once and passes -1, which is shown as 0.
    /// </summary>
    public override void SetCountdown(int count) => countdownText?.SetNumber(Math.Max(count, 0));
}
