/*
 * Keeps this client's network items in step with the others through three network callbacks: one
 * creates announced items, one applies changes, and one hands projectile commands to
 * ProjectileCommands. Methods that change an item only send an event; the state changes when
 * OnNetworkItemChange handles it. A Hide with a delay starts a timer there, and OnSlowUpdate on
 * the master client sends the Show that ends it.
 */
namespace Vorn;

/// <summary>Creates the items that other clients announce, applies their changes, and brings taken ones back.</summary>
public sealed class kv_ItemManager : kv_ItemManagerBase
{
    /// <summary>The templates that an announcement can name.</summary>
    public List<kv_NetworkItem> networkItemsPrefabs = [];

    /// <summary>Seconds that a taken item stays away.</summary>
    public float respawnItemsAfter = 12;

    /// <summary>
    /// Finds an item by its unique name, for changes that arrive from the network. An entry leaves
    /// only through a Destroy change.
    /// </summary>
    private readonly Dictionary<string, kv_NetworkItem> networkItemsPool = [];
    private readonly Dictionary<string, List<SceneObject>> localInstanceItems = [];
    private readonly ProjectileCommands projectiles = new();

    // Every client keeps these timers and the master acts on them, so it does not matter who leaves.
    private readonly List<RespawnItems> respawnItems = [];

    public override void RespawnAfter(kv_NetworkItem item, float delay = 0)
    {
        // Does nothing for a player without authority over the item. A delay of zero or less takes
        // respawnItemsAfter.
        if (item.IsAuthorized())
            item.SendChange(ItemChange.Hide, delay > 0 ? delay : respawnItemsAfter);
    }

    public override void PoolItem(string itemName, kv_NetworkItem item) => networkItemsPool.TryAdd(itemName, item);

    public override void RegisterGeneric(string uniqueName, SceneObject item) => projectiles.Add(uniqueName, item);

    public override void UnregisterGeneric(string uniqueName) => projectiles.Remove(uniqueName);

    public override void RegisterLocalItem(string itemName, SceneObject item)
    {
        if (!localInstanceItems.TryGetValue(itemName, out var items))
            localInstanceItems[itemName] = items = [];
        items.Add(item);
    }

    /// <summary>
    /// With two items under a name, removing the first answers true; removing the second answers
    /// false and drops the entry. An unknown name also answers false.
    /// </summary>
    public override bool UnregisterLocalItem(string itemName, SceneObject item)
    {
        if (!localInstanceItems.TryGetValue(itemName, out var items))
            return false;

        items.Remove(item);
        if (items.Count == 0)
            localInstanceItems.Remove(itemName);
        return items.Count > 0;
    }

    public override Dictionary<string, List<SceneObject>> GetLocalItems() => localInstanceItems;

    public override void OnSlowUpdate()
    {
        for (int i = respawnItems.Count - 1; i >= 0 && kv_Network.IsMasterClient; i--)
        {
            var pending = respawnItems[i];
            // An item hidden at 100 with a delay of 12 is due at the first slow update from 112
            // on. The flag keeps the Show from being sent again while the timer waits for it to
            // arrive.
            if (pending.IsShowSent || Time.Now - pending.AddedTime < pending.RespawnAfter)
                continue;
            // The flag is set on the sending client alone, so a new master whose timer still runs
            // will send the Show itself. It is written before sending because handling the Show
            // removes the entry, after which the index could point at another.
            respawnItems[i] = pending with { IsShowSent = true };
            pending.Item.SendChange(ItemChange.Show);
        }
    }

    internal static void WarnUnknown(string name) =>
        Log.Warning(
            $"The network item {name} couldn't be found, maybe was instanced before this player enter in the room."
        );

    protected override void OnEnabled()
    {
        if (!IsConnected)
            return;

        base.OnEnabled();
        kv_Network.AddNetworkCallback(PropertiesKeys.NetworkItemInstance, OnNetworkItemInstance);
        kv_Network.AddNetworkCallback(PropertiesKeys.NetworkItemChange, OnNetworkItemChange);
        kv_Network.AddNetworkCallback(PropertiesKeys.EventItemSync, projectiles.OnItemEvent);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_Network.RemoveNetworkCallback(OnNetworkItemInstance);
        kv_Network.RemoveNetworkCallback(OnNetworkItemChange);
        kv_Network.RemoveNetworkCallback(projectiles.OnItemEvent);
    }

    private void OnNetworkItemInstance(PropertyTable data, NetPlayer sender)
    {
        // The sender already has the item it announced, so a copy here would be a second one.
        if (sender.IsLocal)
            return;
        // A missing actorID reads as -1 and is refused like a wrong one.
        if (data.Get("actorID", -1) != sender.ActorNumber)
        {
            Ignored.From(sender, "a network item", "a player makes items in his own name alone");
            return;
        }
        if (
            !data.TryGet<string>("prefab", out var prefab)
            || !data.TryGet<string>("name", out _)
            || !data.TryGetPoint("position", out var position)
            || !data.TryGet("rotation", out Quaternion rotation)
        )
            return;

        if (networkItemsPrefabs.Find(item => item.Name == prefab) is not { } template)
        {
            Log.Warning($"The network prefab {prefab} is not listed in the kv_ItemManager of this scene.");
            return;
        }

        var copy = template.CopyObject(position, rotation);
        // Must run before the copy is pooled and before its Start. It gives the copy the announced
        // name, where ItemName would otherwise generate a new one, and marks it as initialized, so
        // that Start does not announce it again.
        copy.OnNetworkInstance(data);
        PoolItem(copy.ItemName, copy);
    }

    private void OnNetworkItemChange(PropertyTable data, NetPlayer sender)
    {
        if (!data.TryGet<string>("name", out var name) || !data.TryGet("active", out ItemChange change))
            return;
        if (!networkItemsPool.TryGetValue(name, out var item))
        {
            WarnUnknown(name);
            return;
        }

        int timer = respawnItems.FindIndex(pending => pending.Item == item);
        // Lets the master bring back an item that only its creator may change, but only while a
        // timer for that item is pending.
        bool isDueReturn = change == ItemChange.Show && timer >= 0 && sender.IsMasterClient;
        // The number comes from the network, so values other than -1, 0 and 1 are dropped.
        if (!Enum.IsDefined(change))
            return;
        if (!(isDueReturn || item.IsAuthorized(sender)))
        {
            Ignored.From(sender, $"the change of {name}", "the item does not answer to that player");
            return;
        }

        // An accepted change of any kind ends the pending return. A second Hide with a delay thus
        // restarts the wait, and one without a delay leaves the item hidden.
        if (timer >= 0)
            respawnItems.RemoveAt(timer);
        if (change == ItemChange.Destroy)
            DestroyItem(name, item, sender, data.Get<Team>("byTeam"));
        else
            item.OrNull()?.SceneObject.SetActive(change == ItemChange.Show);

        // Counts from this client's own clock at arrival, so no time has to be sent, only the
        // delay.
        if (change == ItemChange.Hide && data.TryGet("after", out float delay))
            respawnItems.Add(new(Time.Now, delay, item));
    }

    private void DestroyItem(string name, kv_NetworkItem item, NetPlayer by, Team byTeam)
    {
        // The name is freed even when the object is already gone.
        networkItemsPool.Remove(name);
        if (!item.Exists())
            return;

        item.OnBeforeDestroy(by.ActorNumber, byTeam);
        item.SceneObject.SetActive(false);
        item.SceneObject.Destroy();
    }

    private readonly record struct RespawnItems(
        float AddedTime,
        float RespawnAfter,
        kv_NetworkItem Item,
        bool IsShowSent = false
    );
}
