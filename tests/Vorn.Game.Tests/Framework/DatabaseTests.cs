/*
 * Checks that stored progress, play time and coin balances keep their rules. InstalledGame
 * supplies the host and the restart, and the tests go through the static database and coin
 * services. What is stored belongs to the current nickname, so a test sets the name before it
 * reads.
 */
namespace Vorn.Game.Tests;

public sealed class DatabaseTests : InstalledGame
{
    private static VornCoin Coin => kv_Vorn.Coins.GetAllCoins()[0];

    [Fact]
    public void Progress_survives_a_restart_and_belongs_to_one_nickname()
    {
        kv_Network.NickName = "Ada";
        kv_Network.LocalPlayer.PostKill(3);
        kv_VornDatabase.User.StorePlayerMatchStats();
        // Each store adds the match's kills to the total, so two stores of 3 kills read back as 6.
        kv_VornDatabase.User.StorePlayerMatchStats();
        kv_VornDatabase.User.StoreLoadouts([new() { Primary = 1 }, new() { Primary = 2 }]);
        kv_VornDatabase.Friends.StoreFriends(["Bea", "Cai/Dora"]);
        Coin.Add(25);

        Restart();

        kv_Network.NickName = "Ada";
        Assert.Equal((6, 2, Coin.InitialCoins + 25), Progress());
        // The name with a slash in it does not come back from storage.
        Assert.Equal(["Bea"], kv_VornDatabase.Friends.GetFriends());
        kv_Network.NickName = "Bea";
        // Bea has no loadouts stored, so the fallback with Primary 7 is returned.
        Assert.Equal((0, 7, Coin.InitialCoins), Progress());

        static (int, int, int) Progress() =>
            (
                kv_Vorn.LocalPlayer.Stats.GetAllTimeKills(),
                kv_VornDatabase.User.GetLoadout(1, new() { Primary = 7 }).Primary,
                Coin.GetCoins(kv_Network.NickName)
            );
    }

    [Fact]
    public void Each_period_of_play_counts_once()
    {
        Host.Run(2);
        Assert.Equal(0, kv_VornDatabase.PlayTime.StopRecordingPlayTime());

        kv_VornDatabase.PlayTime.StartRecordingTime();
        Host.Run(3.7f);

        Assert.Equal(3, kv_VornDatabase.PlayTime.StopRecordingPlayTime());
        // Only whole seconds count, so 3.7 gives 3, and a second stop repeats that result without
        // adding to it.
        Assert.Equal(3, kv_VornDatabase.PlayTime.StopRecordingPlayTime());
    }

    [Fact]
    public void A_balance_never_goes_below_zero()
    {
        Coin.Deduct(Coin.InitialCoins + 1);

        Assert.Equal(0, Coin.GetCoins(kv_Network.NickName));
        Assert.Single(Host.Complaints);
    }
}
