namespace Vorn;

/// <summary>Knows a scene's network items and projectiles by their unique names.</summary>
public abstract class kv_ItemManagerBase : kv_Behaviour
{
    private static kv_ItemManagerBase? instance;

    public static kv_ItemManagerBase? Instance => Scenes.Find(ref instance);

    /// <summary>Hides an item for everyone, and shows it again after some seconds; 0 takes the manager's delay.</summary>
    public abstract void RespawnAfter(kv_NetworkItem item, float delay = 0);

    /// <summary>The first item under a name keeps it.</summary>
    public abstract void PoolItem(string itemName, kv_NetworkItem item);

    /// <summary>Lets commands from the network reach a projectile.</summary>
    public abstract void RegisterGeneric(string uniqueName, SceneObject item);

    public abstract void UnregisterGeneric(string uniqueName);

    public abstract void RegisterLocalItem(string itemName, SceneObject item);

    /// <summary>Answers whether others of that name remain.</summary>
    public abstract bool UnregisterLocalItem(string itemName, SceneObject item);

    public abstract Dictionary<string, List<SceneObject>> GetLocalItems();
}
