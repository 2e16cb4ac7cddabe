namespace Vorn;

/// <summary>
/// Where the player's progress is kept. Game code goes through <see cref="kv_VornDatabase"/>. The callbacks exist so that
/// a store on a server can take the local one's place.
/// </summary>
public abstract class kv_DatabaseBase : Asset
{
    public const string KillsKey = "kills";
    public const string DeathsKey = "deaths";
    public const string ScoreKey = "score";
    public const string AssistsKey = "assists";
    public const string PlayTimeKey = "playtime";

    private double? startTime;

    public abstract string NickName { get; }

    public abstract bool IsUserLogged();

    public virtual string GetRolePrefix() => "";

    public abstract string GetString(string key, string defaultValue = "");

    public abstract int GetInt(string key, int defaultValue = 0);

    public abstract void SetString(string key, string value, Action<bool>? onFinish = null);

    /// <summary>Adds the local player's figures of this match to the totals.</summary>
    public abstract void StorePlayerMatchStats(
        int overrideScore = -1,
        Dictionary<string, object>? extraProperties = null,
        Action<bool>? onComplete = null
    );

    public abstract bool IsItemPurchased(VornItemUnlockability.ItemTypeEnum itemType, int itemID);

    public abstract kv_PlayerClassLoadout GetLoadout(int loadoutSlot, kv_PlayerClassLoadout defaultLoadout);

    public abstract void StoreLoadouts(kv_PlayerClassLoadout[] loadouts, Action? onComplete = null);

    /// <summary>How many of each coin the player named <paramref name="endPoint"/> holds.</summary>
    public abstract int[] GetCoins(VornCoin[] coinsToGet, string endPoint, Action<OperationResult>? onFinish = null);

    public abstract void AddCoins(int coinsToAdd, VornCoin coinToAdd, Action<OperationResult>? onFinish = null);

    public abstract void RemoveCoins(
        int coinsToRemove,
        VornCoin coinToRemoveFrom,
        Action<OperationResult>? onFinish = null
    );

    public abstract List<string> GetFriends();

    public abstract void StoreFriends(List<string> friends);

    public virtual void CheckIfUserExist(string where, string index, Action<bool> callback) => callback(false);

    public virtual void StartRecordingPlayTime() => startTime = Time.Uptime;

    /// <summary>The whole seconds since the start. Each period counts once: a second stop answers 0.</summary>
    public virtual int StopRecordingPlayTime()
    {
        var seconds = Time.Uptime - startTime ?? 0;
        startTime = null;
        return (int)seconds;
    }

    public virtual void SignOut() => kv_Network.NickName = "";

    public virtual bool IsLocalInClan() => false;

    public virtual string GetClanTag() => "";
}
