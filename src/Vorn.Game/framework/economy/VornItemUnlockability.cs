/*
 * Decides whether an item is open to the player, by which routes it can be gained and which coins
 * can pay for it. UnlockMethod drives the first two, and only the purchasable cases of
 * GetLockReason ask the database. Prices and coins go through the game data's coin list, where a
 * coin's id is its index.
 */
namespace Vorn;

/// <summary>The rule by which a player comes to own an item.</summary>
public sealed class VornItemUnlockability
{
    public enum UnlockabilityMethod
    {
        UnlockedByDefault,
        PurchasedOnly,
        LevelUpOnly,
        PurchasedOrLevelUp,
        Hidden,
        VIPOnly,
    }

    /// <summary>
    /// Apart from None, the values follow the order of the members, from Weapon at 0 to
    /// RadioCommand at 15. Inserting one in the middle renumbers those after it, so add new ones
    /// after RadioCommand.
    /// </summary>
    public enum ItemTypeEnum
    {
        Weapon,
        WeaponCamo,
        PlayerSkin,
        PlayerAccesory,
        Emblem,
        CallingCard,
        Emote,
        SeasonPass,
        LootBox,
        Bundle,
        CoinPack,
        NoAds,
        Coins,
        VIP,
        Spray,
        RadioCommand,
        None = 99,
    }

    public enum LockReason
    {
        None,
        NoPurchased,
        Level,
        NoPurchasedAndLevel,
        Hidden,
    }

    public UnlockabilityMethod UnlockMethod;
    public ItemTypeEnum ItemType;

    /// <summary>In price units: see <see cref="VornCoin.CoinValue"/>.</summary>
    public int Price;

    public int UnlockAtLevel;

    /// <summary>The ids of the coins that cannot pay for the item.</summary>
    public int[] NoAllowedCoins = [];

    public LockReason GetLockReason(int itemID) =>
        UnlockMethod switch
        {
            UnlockabilityMethod.UnlockedByDefault or UnlockabilityMethod.LevelUpOnly => LockReason.None,
            UnlockabilityMethod.Hidden or UnlockabilityMethod.VIPOnly => LockReason.Hidden,
            _ => kv_VornDatabase.User.IsItemPurchased(ItemType, itemID) ? LockReason.None : LockReason.NoPurchased,
        };

    public bool IsUnlocked(int itemID) => GetLockReason(itemID) == LockReason.None;

    /// <summary>
    /// Lists the exceptions, so a newly added method counts as purchasable until it is named here.
    /// CanBeUnlockedByLevel works the same way.
    /// </summary>
    public bool CanBePurchased() =>
        UnlockMethod
            is not (
                UnlockabilityMethod.UnlockedByDefault
                or UnlockabilityMethod.LevelUpOnly
                or UnlockabilityMethod.VIPOnly
            );

    public bool CanBeUnlockedByLevel() =>
        UnlockMethod
            is not (
                UnlockabilityMethod.UnlockedByDefault
                or UnlockabilityMethod.PurchasedOnly
                or UnlockabilityMethod.VIPOnly
            );

    /// <summary>
    /// A level of 0 or less means that no level is set, even if the method allows levels.
    /// </summary>
    public bool AllowUnlockByLevel() => CanBeUnlockedByLevel() && UnlockAtLevel > 0;

    public bool IsFree() => Price < 1;

    public bool IsVIPOnly() => UnlockMethod == UnlockabilityMethod.VIPOnly;

    /// <summary>
    /// Ids that match no coin come back as null, and OfType drops them.
    /// </summary>
    public VornCoin[] GetNoAllowedCoins() => [.. NoAllowedCoins.Select(kv_Vorn.Coins.GetCoinData).OfType<VornCoin>()];

    public VornCoin[] GetAllowedCoins() => [.. kv_Vorn.Coins.GetAllCoins().Where(IsCoinAllowed)];

    public bool IsCoinAllowed(VornCoin coin) => !NoAllowedCoins.Contains(kv_Vorn.Coins.GetIndexOfCoin(coin));

    /// <summary>
    /// With a Price of 250 and a CoinValue of 100 the result is 2, as DoConversion rounds down.
    /// </summary>
    public int GetPriceForCoins(VornCoin coin) => IsFree() ? 0 : coin.DoConversion(Price);
}
