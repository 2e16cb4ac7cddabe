/*
 * Checks what a finished match pays and how many kills it shows. The expected bonus and time rate
 * come from the installed score settings, so retuning them does not break the test, while the rule
 * for bot kills is set by each case.
 */
using static Vorn.kv_GameModeBase;

namespace Vorn.Game.Tests;

public sealed class MatchEarningsTests : InstalledGame
{
    /// <summary>
    /// A draw pays the same bonus as a defeat but has a line of its own.
    /// </summary>
    [Theory]
    [InlineData(MatchResult.Victory, "Win Match: +{0}", true)]
    [InlineData(MatchResult.Defeat, "Lost Match: +{0}", false)]
    [InlineData(MatchResult.Draw, "Draw Match: +{0}", false)]
    public void The_outcome_bonus_is_paid_and_named_for_the_outcome(MatchResult result, string line, bool won)
    {
        var rules = kv_GameData.ScoreSettings;
        var bonus = won ? rules.ScoreForWinMatch : rules.ScoreForLostMatch;

        var earnings = MatchEarnings.For(score: 150, playedSeconds: 90, result);

        Assert.Equal(bonus, earnings.WinBonus);
        Assert.Equal(string.Format(line, bonus), earnings.BonusLine);
        Assert.Equal(150 + 90 * rules.ScorePerTimePlayed + bonus, earnings.TotalScore);
    }

    /// <summary>
    /// Where bots affect only the scoreboard, their kills are taken off: 10 - 3 = 7. The result
    /// stops at zero, as 2 - 3 shows.
    /// </summary>
    [Theory]
    [InlineData(BotKillConsideration.SameAsRealPlayers, 10, 3, 10)]
    [InlineData(BotKillConsideration.OnlyAffectMatchScoreboard, 10, 3, 7)]
    [InlineData(BotKillConsideration.OnlyAffectMatchScoreboard, 2, 3, 0)]
    public void Bot_kills_leave_the_card_only_where_bots_do_not_count_as_players(
        BotKillConsideration rule,
        int kills,
        int botKills,
        int shown
    )
    {
        kv_GameData.CoreSettings.howConsiderBotsEliminations = rule;
        new SceneObject("Match").Add(new kv_RoomSettings());
        // Bot kills are counted one by one in the match data under this key, apart from the
        // player's total, which is a player property and includes them.
        for (var i = 0; i < botKills; i++)
            kv_RoomSettings.IncreaseMatchPersistData("bot-kills");
        kv_Network.LocalPlayer.SetProperties(new() { [PropertiesKeys.KillsKey] = kills });

        Assert.Equal(shown, kv_GameFinish.CountedKills(kv_Network.LocalPlayer));
    }
}
