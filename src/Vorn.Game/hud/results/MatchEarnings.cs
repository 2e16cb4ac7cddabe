namespace Vorn;

/// <summary>What a round has earned the local player.</summary>
/// <param name="BonusLine">The bonus for the outcome, named after it: a loss or a draw pays less and says so.</param>
public readonly record struct MatchEarnings(int TimeBonus, int WinBonus, string BonusLine, int TotalScore, int Coins)
{
    public const string ScoreFilter = "Filter_MatchTotalScore";
    public const string CoinFilter = "Filter_MatchTotalCoins";

    public static MatchEarnings For(int score, int playedSeconds, kv_GameModeBase.MatchResult result)
    {
        var rules = kv_GameData.ScoreSettings;
        var timeBonus = Math.Max(0, rules.ScorePerTimePlayed) * playedSeconds;
        var won = result == kv_GameModeBase.MatchResult.Victory;
        var winBonus = won ? rules.ScoreForWinMatch : rules.ScoreForLostMatch;
        var line = result switch
        {
            kv_GameModeBase.MatchResult.Victory => kv_GameTexts.WinMatch,
            kv_GameModeBase.MatchResult.Draw => kv_GameTexts.DrawMatch,
            _ => kv_GameTexts.LostMatch,
        };
        var total = kv_Hook.ApplyFilters(ScoreFilter, timeBonus + score + winBonus);
        var coins = rules.CoinScoreValue > 0 && rules.CoinScoreValue < total ? total / rules.CoinScoreValue : 0;
        return new MatchEarnings(
            timeBonus,
            winBonus,
            string.Format(line, winBonus),
            total,
            kv_Hook.ApplyFilters(CoinFilter, coins)
        );
    }
}
