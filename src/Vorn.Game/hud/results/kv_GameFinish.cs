/*
 * Closes a match for the local player. CollectMatchData works out the earnings, writes them to the
 * labels, passes them to SaveMatchInDataBase and then tells the waiting room and the listeners. It
 * stores and pays out on each call, so it belongs once in a match. SetActive does no sums: it
 * shows or hides the panel and runs the timer that leads to GoToLobby.
 */
namespace Vorn;

/// <summary>Adds up the local player's results, shows them and stores them.</summary>
public sealed class kv_GameFinish : kv_MatchFinishResumeBase
{
    private const float LeaveSeconds = 60;
    private const string BotKillsKey = "bot-kills";

    public Label PlayerNameText;
    public Label KillsText;
    public Label DeathsText;
    public Label ScoreText;
    public Label KDRText;
    public Label TimePlayedText;
    public Label WinScoreText;
    public Label HeadshotsText;
    public Label TotalScoreText;
    public Label CoinsText;
    public Label? assistsText;
    public SceneObject Content;

    public override void CollectMatchData()
    {
        var player = Network.LocalPlayer;
        var game = kv_GameManager.Instance;
        // The cast drops the fraction, so 125.9 seconds are paid as 125; without a game manager
        // the time is 0.
        var seconds = (int)(game?.PlayedTime ?? 0);
        // With no manager or mode to ask, the match counts as a defeat and earns the bonus for a
        // loss.
        var result = game?.GameModeLogic?.GetMatchResult() ?? kv_GameModeBase.MatchResult.Defeat;
        var earnings = MatchEarnings.For(player.GetPlayerScore(), seconds, result);

        WriteFigures(player);
        WriteEarnings(earnings, seconds);
        SaveMatchInDataBase(earnings.Coins, earnings.TotalScore);
        kv_WaitingRoom.SetWaitingState(kv_WaitingRoomBase.WaitingState.Waiting);
        kv_EventHandler.Match.onSaveMatchData?.Invoke(earnings.TotalScore);
    }

    public override void SetActive(bool active)
    {
        Content.SetActive(active);
        // Dropping the earlier timer keeps a second showing from leaving two of them, and keeps a
        // hidden summary from sending the player away.
        CancelCalls();
        if (!active)
            return;

        // The summary takes the round's place rather than lying over it.
        kv_RoundFinishScreenBase.Instance?.Hide();
        CallAfter(LeaveSeconds, GoToLobby);
    }

    /// <summary>The player's kills, less those of bots where bots do not count as players.</summary>
    internal static int CountedKills(NetPlayer player)
    {
        // The plain kill count stands when bots count as players, and also when the room holds no
        // count of bot kills to take off.
        if (
            kv_GameData.CoreSettings.howConsiderBotsEliminations == BotKillConsideration.SameAsRealPlayers
            || !kv_RoomSettings.TryGetMatchPersistData(BotKillsKey, out var stored)
        )
            return player.GetKills();

        // The count is kept by adding to it, which stores it as a float.
        int botKills = stored switch
        {
            int count => count,
            float count => (int)count,
            _ => 0,
        };
        // With 12 kills, 5 of them bots, the result is 7. The floor of 0 covers a stored count
        // larger than the player's kills.
        return Math.Max(0, player.GetKills() - botKills);
    }

    private static string Figure(string name, int value) => $"{name.ToUpperInvariant()}: <b>{value}</b>";

    /// <summary>
    /// The amount is an object because one caller passes a formatted time and the other a number of
    /// headshots.
    /// </summary>
    private static string Bonus(string name, object amount, int points) =>
        $"{name.ToUpperInvariant()} <b>{amount}</b> +{points}";

    private void WriteFigures(NetPlayer player)
    {
        // The ratio below uses these counted kills too, so it agrees with the kills label.
        var (kills, deaths) = (CountedKills(player), player.GetDeaths());
        PlayerNameText.Text = PeerText.Line(player.NickName);
        KillsText.Text = Figure(kv_GameTexts.Kills, kills);
        DeathsText.Text = Figure(kv_GameTexts.Deaths, deaths);
        assistsText?.Text = Figure(kv_GameTexts.Assists, player.GetAssists());
        ScoreText.Text = Figure(kv_GameTexts.Score, player.GetPlayerScore());
        KDRText.Text = $"{kv_MathUtility.GetKDRatio(kills, deaths):0.00}\n<size=10>KDR</size>";
    }

    private void WriteEarnings(MatchEarnings earnings, int seconds)
    {
        var headShots = kv_GameManager.Headshots;
        WinScoreText.Text = earnings.BonusLine;
        TimePlayedText.Text = Bonus(
            kv_GameTexts.TimePlayed,
            kv_StringUtility.GetTimeFormat(seconds),
            earnings.TimeBonus
        );
        HeadshotsText.Text = Bonus(
            kv_GameTexts.HeadShot,
            headShots,
            headShots * kv_GameData.ScoreSettings.ScorePerHeadShot
        );
        TotalScoreText.Text = $"{earnings.TotalScore}\n<size=9>{kv_GameTexts.TotalScore.ToUpperInvariant()}</size>";
        CoinsText.Text = $"+{earnings.Coins}\n<size=9>{kv_GameTexts.Coins}</size>";
    }
}
