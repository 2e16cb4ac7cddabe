/*
 * Counts the local player's kits and throws a marker for one on a key press or touch. Both inputs
 * end in DispatchThrow, which checks that a throw is possible, takes one kit off, and leaves the
 * rest to kv_DropDispacher.
 */
namespace Vorn;

/// <summary>Throws the marker that calls the local player's kit down.</summary>
public sealed class kv_PlayerItemDrop : kv_Behaviour
{
    /// <summary>
    /// Negative until a kit is chosen, by SetDropItemID or by the first throw.
    /// </summary>
    private int dropItemID = -1;
    private int remaingKits;

    public bool BlockThrow { get; set; }

    public void AddKits(int amount) => remaingKits += amount;

    public void SetDropItemID(int id) => dropItemID = id;

    public override void OnUpdate()
    {
        if (!kv_GameData.isChatting && kv_GameInput.ThrowKit(GameInputType.Down))
            DispatchThrow();
    }

    public void DispatchThrow()
    {
        if (BlockThrow || kv_DropDispacher.Instance is not { } dispatcher)
            return;
        if (GetInParents<kv_PlayerReferences>() is not { } player || player.IsDeath())
            return;

        // A failed lookup leaves the ID negative, so this throw ends below and the next one tries
        // again. Without a loadout, index 0 is used.
        if (dropItemID < 0)
            UnpackKits(dispatcher, player.gunManager.CurrentLoadout?.DropKit ?? 0);
        if (dropItemID < 0 || remaingKits <= 0)
            return;

        remaingKits--;
        dispatcher.ThrowIndicator(player, dropItemID);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_TouchHelper.OnKit += DispatchThrow;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_TouchHelper.OnKit -= DispatchThrow;
    }

    private void UnpackKits(kv_DropDispacher dispatcher, int index)
    {
        // Adds to the kits already given: 1 from AddKits and a count of 2 make 3.
        if (dispatcher.GetItemContainer().GetItem(index) is { } kit)
            (dropItemID, remaingKits) = (index, remaingKits + kit.Count);
        else
            Log.Warning($"The drop item with index {index} couldn't be found.");
    }
}
