/*
 * Plays online matches to their end and checks the result screens and the totals stored from them.
 * MatchRecord.Stored reads running totals, and the difference of two readings is what a match
 * earned. In the first scenario two matches open the same preferences file in turn, and the first
 * is disposed before the second starts, so the second can only know what was written. The other
 * compares the figures two clients see on their round cards.
 */
namespace Vorn.Scenarios;

public class ResultTests
{
    // Each client has its own statics, and so its own file, which it keeps from one match to the next.
    private static readonly string Profile = Path.Combine(
        Directory.CreateTempSubdirectory("vorn").FullName,
        "preferences.json"
    );

    [Fact]
    public void A_finished_match_stores_kills_score_time_and_coins_once_and_they_outlive_a_restart()
    {
        // The stored play time must reach these forty seconds and may exceed them by three, which
        // leaves room for the time around the measured run.
        const float PlayedSeconds = 40;
        MatchRecord earned,
            after;
        using (var match = Match.Online(room: OneMatchToOnePoint, setUp: () => Preferences.Open(Profile)))
        {
            match.FrameRate = 20;
            // The totals need not start at zero, so only the growth from here on counts.
            var before = MatchRecord.Stored();
            Network.LocalPlayer.PostKill(2);
            Network.LocalPlayer.PostScore(150);
            match.Run(PlayedSeconds);
            match.Local.ScorePoint();
            match.Local.WaitFor("VICTORY");
            match.Local.WaitFor("MATCH SUMMARY");
            Assert.False(match.Local.Sees("VICTORY"));
            // Read once the summary has replaced the victory screen, while the client is still in
            // the room.
            earned = MatchRecord.Stored() - before;
            Assert.Equal((2, 150), (earned.Kills, earned.Score));
            Assert.InRange(earned.Seconds, PlayedSeconds, PlayedSeconds + 3);
            Assert.True(earned.Coins > 0, $"{earned}: {string.Join(" | ", match.Local.Texts)}");
            Assert.True(match.Local.Sees($"+{earned.Coins}"), $"{earned}: {string.Join(" | ", match.Local.Texts)}");

            match.Local.Click("CONTINUE");
            match.RunUntil(() => !Network.InRoom && kv_GameManager.Instance is null, within: 10);
            match.Local.WaitFor("PLAY");
            // Compared again after leaving the room, so a second booking of the same match on the
            // way out would show.
            Assert.Equal(earned, MatchRecord.Stored() - before);
            after = MatchRecord.Stored();
        }

        // Nothing is played here: the totals must already equal the last reading when the new
        // match has started.
        using (Match.Online(room: OneMatchToOnePoint, setUp: () => Preferences.Open(Profile)))
            Assert.Equal(after, MatchRecord.Stored());
    }

    [Fact]
    public void Free_for_all_ends_with_each_players_own_kills_on_the_card()
    {
        // With a goal of 2, the loser's single kill leaves the match running and the winner's two
        // end it. The different counts also show that each card holds its own player's figure.
        using var match = Match.Online(GameMode.FFA, room: room => room.goal = 2);
        var (winner, loser) = (match.Clients[0], match.Clients[1]);
        loser.Do(() => Network.LocalPlayer.PostKill(1));
        // Lets the loser's kill be processed before the winner's kills finish the match.
        match.Run(0.5f);
        winner.Do(() => Network.LocalPlayer.PostKill(2));

        winner.WaitFor("VICTORY");
        loser.WaitFor("DEFEAT");
        Assert.Equal(2, winner.CardFigure());
        Assert.Equal(1, loser.CardFigure());
    }

    private static void OneMatchToOnePoint(VornRoomInfo room) =>
        (room.goal, room.roundStyle) = (1, RoundStyle.OneMatch);

    /// <summary>
    /// Being a record struct, it compares by value, so Assert.Equal checks all four totals at once.
    /// </summary>
    private readonly record struct MatchRecord(int Kills, int Score, int Seconds, int Coins)
    {
        /// <summary>
        /// Must run where the wanted client's statics are current; the coins are looked up under
        /// the nickname of the database user.
        /// </summary>
        public static MatchRecord Stored() =>
            new(
                kv_Vorn.LocalPlayer.Stats.GetAllTimeKills(),
                kv_Vorn.LocalPlayer.Stats.GetAllTimeScore(),
                kv_VornDatabase.GetInt(kv_DatabaseBase.PlayTimeKey),
                kv_Vorn.Coins.GetCoinData(kv_GameData.ScoreSettings.XPCoin)!.GetCoins(kv_VornDatabase.User.NickName)
            );

        public static MatchRecord operator -(MatchRecord after, MatchRecord before) =>
            new(
                after.Kills - before.Kills,
                after.Score - before.Score,
                after.Seconds - before.Seconds,
                after.Coins - before.Coins
            );
    }
}

internal static class ResultSteps
{
    extension(Client client)
    {
        /// <summary>The figure beside "YOUR KILLS" on the round's card.</summary>
        public int CardFigure() =>
            client.Get(() =>
            {
                var card = Scenes.Find<kv_RoundFinishScreen>()!;
                // The solo part must be active and carry its label before the number is read, so a
                // figure left in a hidden layout cannot pass; text that is no whole number makes
                // the parse throw.
                Assert.True(card.soloScoreUI.IsActiveInScene);
                Assert.Contains(card.soloScoreUI.GetAllInChildren<Label>(), label => label.Text == "YOUR KILLS");
                return int.Parse(card.soloScoreText.Text, System.Globalization.CultureInfo.InvariantCulture);
            });
    }
}
