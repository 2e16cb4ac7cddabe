/*
 * Passes the game's storage calls on to the handler found in the global references, and keeps no
 * state of its own. The nested classes only group the calls by subject and share the one
 * DatabaseHandler property. Where a call answers a value, a missing handler turns into a fallback
 * through the null operators; where it answers nothing, the call simply ends. In that second case
 * a callback handed in is not called either, so game flow must not depend on it arriving.
 */
namespace Vorn;

/// <summary>The game's door to <see cref="kv_DatabaseBase"/>. Without a database, reads give their defaults and writes do nothing.</summary>
public static class kv_VornDatabase
{
    /// <summary>
    /// Looked up again on each access, so a handler that is set or replaced later is used from the
    /// next call on.
    /// </summary>
    public static kv_DatabaseBase? DatabaseHandler => kv_GlobalReferences.DatabaseBase;

    public static bool IsUserLogged => DatabaseHandler?.IsUserLogged() ?? false;

    /// <summary>The local store has no server to hear from, so the callback is never called.</summary>
    public static void SyncDataFromServer(Action<bool>? onFinish = null) { }

    /// <summary>
    /// The default serves twice: the handler gets it for a key it cannot answer, and the null
    /// operator uses it when there is no handler.
    /// </summary>
    public static string GetString(string key, string defaultValue = "") =>
        DatabaseHandler?.GetString(key, defaultValue) ?? defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        DatabaseHandler?.GetInt(key, defaultValue) ?? defaultValue;

    public static void SetString(string key, string value, Action<bool>? onFinish = null) =>
        DatabaseHandler?.SetString(key, value, onFinish);

    public static class User
    {
        /// <summary>
        /// Falls back to the network's nickname, so a player without a database still has a name to
        /// show.
        /// </summary>
        public static string NickName => DatabaseHandler?.NickName ?? kv_Network.NickName;

        public static string GetRolePrefix() => DatabaseHandler?.GetRolePrefix() ?? "";

        public static void StorePlayerMatchStats(
            int overrideScore = -1,
            Dictionary<string, object>? extraProperties = null,
            Action<bool>? onComplete = null
        ) => DatabaseHandler?.StorePlayerMatchStats(overrideScore, extraProperties, onComplete);

        /// <summary>
        /// Without a handler nothing counts as purchased, so GetLockReason then reports purchasable
        /// items as NoPurchased.
        /// </summary>
        public static bool IsItemPurchased(VornItemUnlockability.ItemTypeEnum itemType, int itemID) =>
            DatabaseHandler?.IsItemPurchased(itemType, itemID) ?? false;

        public static kv_PlayerClassLoadout GetLoadout(int slot, kv_PlayerClassLoadout defaultLoadout) =>
            DatabaseHandler?.GetLoadout(slot, defaultLoadout) ?? defaultLoadout;

        public static void StoreLoadouts(kv_PlayerClassLoadout[] loadouts, Action? onComplete = null) =>
            DatabaseHandler?.StoreLoadouts(loadouts, onComplete);

        public static void SignOut() => DatabaseHandler?.SignOut();
    }

    public static class Users
    {
        /// <summary>
        /// The answer comes only through the callback. With no handler there is neither a true nor
        /// a false.
        /// </summary>
        public static void CheckIfUserExist(string where, string index, Action<bool> callback) =>
            DatabaseHandler?.CheckIfUserExist(where, index, callback);
    }

    public static class Coins
    {
        /// <summary>
        /// Has no default, unlike the other reads: null means that there is no answer.
        /// VornCoin.GetCoins matches on the first element and turns null or an empty array into 0.
        /// </summary>
        public static int[]? GetCoins(VornCoin[] coins, string endPoint, Action<OperationResult>? onFinish = null) =>
            DatabaseHandler?.GetCoins(coins, endPoint, onFinish);

        public static void Add(int amount, VornCoin coin, Action<OperationResult>? onFinish = null) =>
            DatabaseHandler?.AddCoins(amount, coin, onFinish);

        public static void Deduct(int amount, VornCoin coin, Action<OperationResult>? onFinish = null) =>
            DatabaseHandler?.RemoveCoins(amount, coin, onFinish);
    }

    public static class Friends
    {
        public static List<string> GetFriends() => DatabaseHandler?.GetFriends() ?? [];

        public static void StoreFriends(List<string> friends) => DatabaseHandler?.StoreFriends(friends);
    }

    public static class PlayTime
    {
        public static void StartRecordingTime() => DatabaseHandler?.StartRecordingPlayTime();

        public static int StopRecordingPlayTime() => DatabaseHandler?.StopRecordingPlayTime() ?? 0;
    }

    public static class Clan
    {
        public static bool IsLocalInClan() => DatabaseHandler?.IsLocalInClan() ?? false;

        public static string GetClanTag() => DatabaseHandler?.GetClanTag() ?? "";
    }
}
