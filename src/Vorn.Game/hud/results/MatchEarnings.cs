namespace Vorn;

/// <summary>What a round has earned the local player.</summary>
public readonly record struct MatchEarnings(int TimeBonus, int WinBonus, int TotalScore, int Coins)
{
    public const string ScoreFilter = "Filter_MatchTotalScore";
    public const string CoinFilter = "Filter_MatchTotalCoins";

    public static MatchEarnings For(int score, int playedSeconds, bool won)
    {
        var rules = kv_GameData.ScoreSettings;
        var timeBonus = Math.Max(0, rules.ScorePerTimePlayed) * playedSeconds;
        var winBonus = won ? rules.ScoreForWinMatch : rules.ScoreForLostMatch;
        var total = kv_Hook.ApplyFilters(ScoreFilter, timeBonus + score + winBonus);
        var coins = rules.CoinScoreValue > 0 && rules.CoinScoreValue < total ? total / rules.CoinScoreValue : 0;
        return new MatchEarnings(timeBonus, winBonus, total, kv_Hook.ApplyFilters(CoinFilter, coins));
    }
}
