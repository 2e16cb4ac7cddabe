/*
 * Registers a ring for each entry of the container on creation, and RegisterObject can add more
 * later under unused names. Instantiate finds the ring by name, takes the copy in its next slot,
 * and switches it off, moves it and switches it on again. Nothing is reported back to a ring: a
 * copy that is done is just deactivated, and waits until its slot comes round.
 */
namespace Vorn;

/// <summary>Keeps a fixed ring of copies for each template. A ring never grows: it takes its oldest copy back.</summary>
public sealed class kv_ObjectPooling : kv_ObjectPoolingBase
{
    public kv_TemplatePoolContainer? templateContainer;

    private readonly Dictionary<string, PoolObject> pools = [];

    /// <summary>
    /// A count below 1 becomes 1, because the ring divides by its length to find the next slot.
    /// </summary>
    public void RegisterObject(string poolName, SceneObject? template, int count, bool preInstance = true)
    {
        if (template is null)
            Log.Warning($"Can't pool the prefab for '{poolName}' because the prefab has not been assigned.");
        else if (pools.ContainsKey(poolName))
            Log.Warning($"Pool for '{poolName}' already exists.");
        else
            pools[poolName] = new(template, Math.Max(1, count), Transform, preInstance);
    }

    public override SceneObject? Instantiate(string objectName, Vector3 position, Quaternion rotation)
    {
        if (!pools.TryGetValue(objectName, out var pool))
        {
            Log.Error($"Object '{objectName}' has not been registered for pooling.");
            return null;
        }

        // A copy that is still in use starts over, with its lifetime and its effects.
        var copy = pool.GetNextAvailable();
        copy.SetActive(false);
        // The last user may have attached the copy to something else.
        copy.Transform.SetParent(Transform);
        copy.Transform.SetPose(position, rotation);
        // Comes after the pose is set, so components that react to being enabled find the copy in
        // its new place.
        copy.SetActive(true);
        return copy;
    }

    protected override void OnCreated()
    {
        if (templateContainer is null)
        {
            Log.Error("Prefab Container is null, assign it in the inspector.", this);
            return;
        }

        foreach (var entry in templateContainer.Templates)
            RegisterObject(entry.Key, entry.Template, entry.PoolCount, entry.InstanceMethod == InstanceMethod.OnStart);
    }

    private sealed class PoolObject
    {
        private readonly SceneObject template;
        private readonly SceneObject?[] poolItems;
        private readonly Transform parent;
        private int nextIndex;

        public PoolObject(SceneObject template, int count, Transform parent, bool preInstance)
        {
            (this.template, this.parent) = (template, parent);
            poolItems = new SceneObject?[count];
            // Without preInstance the loop ends at once and the slots stay null until
            // GetNextAvailable fills them.
            for (int i = 0; preInstance && i < count; i++)
                poolItems[i] = NewCopy();
        }

        public SceneObject GetNextAvailable()
        {
            int slot = nextIndex;
            // With 3 slots the calls use 0, 1, 2 and then 0 again, so the fourth takes back the
            // first copy.
            nextIndex = (slot + 1) % poolItems.Length;
            return poolItems[slot] = poolItems[slot].OrNull() ?? NewCopy();
        }

        private SceneObject NewCopy() =>
            template.Copy(parent.Position, Quaternion.Identity, parent, prepare: static copy => copy.SetActive(false));
    }
}
