/*
 * Turns a lock reason into a price, a level text, or both. An item that lacks both purchase and
 * level shows the two together; for other reasons the part that does not apply is hidden or
 * emptied, so a reused display keeps nothing old.
 */
namespace Vorn.Addon.Customizer;

/// <summary>Tells what a locked item costs.</summary>
internal static class LockDisplay
{
    public static void Show(VornItemUnlockability rule, int itemID, kv_VornCoinPriceUI? prices, Label? level)
    {
        var reason = rule.GetLockReason(itemID);
        var needsBuying =
            reason
            is VornItemUnlockability.LockReason.NoPurchased
                or VornItemUnlockability.LockReason.NoPurchasedAndLevel;
        var needsLevel =
            reason is VornItemUnlockability.LockReason.Level or VornItemUnlockability.LockReason.NoPurchasedAndLevel;

        prices?.SceneObject.SetActive(needsBuying);
        if (needsBuying)
            prices?.SetPrice(rule);
        level?.Text = needsLevel ? $"LEVEL {rule.UnlockAtLevel}" : "";
    }
}
