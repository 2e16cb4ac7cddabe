/*
 * Keeps progress without a server by reading and writing device preferences directly, so callbacks
 * run before the method returns. Own ties a key to the current nickname, and a change of nickname
 * therefore leads to other totals and friends. Match figures and play time grow through
 * AddToTotal, coins start from Balance, and loadouts and friends are each packed into one string.
 */
namespace Vorn;

/// <summary>Keeps each nickname's progress in the preferences on this device, and answers at once.</summary>
public sealed class kv_LocalPrefsDatabase : kv_DatabaseBase
{
    /// <summary>Parts the stored friends, so no friend's name can hold it.</summary>
    public const char FriendSeparator = '/';

    /// <summary>The one name on a friend list that has never been stored.</summary>
    public const string NoFriends = "Null";

    private const string FriendsKey = "vorn.friends";

    public override string NickName => kv_Network.NickName;

    /// <summary>
    /// Worked out at each use, so it follows the nickname. Players without one share the entry of
    /// "Offline Player".
    /// </summary>
    private string LoadoutsKey =>
        PropertiesKeys.GetUniqueKeyForPlayer("loadouts", NickName == "" ? "Offline Player" : NickName);

    public override bool IsUserLogged() => true;

    public override string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public override int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(Own(key), defaultValue);

    public override void SetString(string key, string value, Action<bool>? onFinish = null)
    {
        Preferences.SetString(key, value);
        onFinish?.Invoke(true);
    }

    public override void StorePlayerMatchStats(
        int overrideScore = -1,
        Dictionary<string, object>? extraProperties = null,
        Action<bool>? onComplete = null
    )
    {
        // The figures are added to the stored totals, so a second call for the same match would
        // count them twice.
        var player = kv_Network.LocalPlayer;
        AddToTotal(KillsKey, player.GetKills());
        AddToTotal(DeathsKey, player.GetDeaths());
        AddToTotal(ScoreKey, player.GetPlayerScore());
        AddToTotal(AssistsKey, player.GetAssists());
        // Unlike the totals above, these values replace what was stored. Null means none, and a
        // value that is neither an int nor a string is skipped.
        foreach (var (name, value) in extraProperties ?? [])
        {
            if (value is int number)
                Preferences.SetInt(Own(name), number);
            else if (value is string text)
                Preferences.SetString(Own(name), text);
        }
        onComplete?.Invoke(true);
    }

    /// <summary>Nothing can be bought without a server.</summary>
    public override bool IsItemPurchased(VornItemUnlockability.ItemTypeEnum itemType, int itemID) => false;

    public override kv_PlayerClassLoadout GetLoadout(int loadoutSlot, kv_PlayerClassLoadout defaultLoadout)
    {
        // FromString writes into the object it is called on, so it gets a copy and not the
        // caller's default. With nothing stored, the copy is returned as it is.
        var loadout = defaultLoadout.Copy();
        if (Preferences.GetString(LoadoutsKey) is not "" and var stored)
            loadout.FromString(stored, loadoutSlot);
        return loadout;
    }

    public override void StoreLoadouts(kv_PlayerClassLoadout[] loadouts, Action? onComplete = null)
    {
        // All loadouts share one entry, joined by commas through their ToString. GetLoadout hands
        // the whole text to FromString with a slot number, so the order of the array matters.
        Preferences.SetString(LoadoutsKey, string.Join<kv_PlayerClassLoadout>(',', loadouts));
        onComplete?.Invoke();
    }

    public override int[] GetCoins(VornCoin[] coinsToGet, string endPoint, Action<OperationResult>? onFinish = null)
    {
        // The amounts keep the order of the coins asked for, and belong to the player named by
        // endPoint, who need not be the local one.
        var amounts = Array.ConvertAll(coinsToGet, coin => Balance(coin, endPoint));
        onFinish?.Invoke(new(Success: true));
        return amounts;
    }

    public override void AddCoins(int coinsToAdd, VornCoin coinToAdd, Action<OperationResult>? onFinish = null)
    {
        // The first change also fixes the starting amount in storage: with 100 initial coins and
        // nothing stored, adding 25 stores 125.
        Preferences.SetInt(coinToAdd.StorageKey(NickName), Balance(coinToAdd, NickName) + coinsToAdd);
        onFinish?.Invoke(new(Success: true));
    }

    public override void RemoveCoins(
        int coinsToRemove,
        VornCoin coinToRemoveFrom,
        Action<OperationResult>? onFinish = null
    )
    {
        // The stored balance stops at zero: taking 50 from 30 gives -20, which logs the warning
        // and stores 0.
        var left = Balance(coinToRemoveFrom, NickName) - coinsToRemove;
        if (left < 0)
            Log.Warning("Something weird happen, funds where not verified before execute a transaction");
        Preferences.SetInt(coinToRemoveFrom.StorageKey(NickName), Math.Max(left, 0));
        onFinish?.Invoke(new(Success: true));
    }

    /// <summary>
    /// A list never stored comes back as the single name "Null". One stored without names comes
    /// back empty, because the split drops blank entries.
    /// </summary>
    public override List<string> GetFriends() =>
        [
            .. Preferences
                .GetString(Own(FriendsKey), NoFriends)
                .Split(FriendSeparator, StringSplitOptions.RemoveEmptyEntries),
        ];

    /// <summary>A name that holds the separator is left out, because it would come back as two strangers.</summary>
    public override void StoreFriends(List<string> friends) =>
        Preferences.SetString(
            Own(FriendsKey),
            string.Join(FriendSeparator, friends.Where(name => !name.Contains(FriendSeparator)))
        );

    public override void CheckIfUserExist(string where, string index, Action<bool> callback) => callback(true);

    /// <summary>Adds the period to the stored total, and answers that total.</summary>
    public override int StopRecordingPlayTime() => AddToTotal(PlayTimeKey, base.StopRecordingPlayTime());

    /// <summary>
    /// Falls back to the coin's initial amount while nothing is stored, and does not write it.
    /// </summary>
    private static int Balance(VornCoin coin, string player) =>
        Preferences.GetInt(coin.StorageKey(player), coin.InitialCoins);

    private string Own(string key) => PropertiesKeys.GetUniqueKeyForPlayer(key, NickName);

    /// <summary>
    /// Takes the plain key, because GetInt applies Own itself while the write below must do so
    /// here. A missing total counts as 0, so 40 stored and 3 added give 43.
    /// </summary>
    private int AddToTotal(string key, int amount)
    {
        var total = GetInt(key) + amount;
        Preferences.SetInt(Own(key), total);
        return total;
    }
}
