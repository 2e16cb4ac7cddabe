namespace Vorn;

/// <summary>Hands out reusable copies of what is spawned many times a second: bullets, impacts, explosions.</summary>
public abstract class kv_ObjectPoolingBase : Component
{
    private static kv_ObjectPoolingBase? instance;

    public static kv_ObjectPoolingBase? Instance => Scenes.Find(ref instance);

    /// <summary>The next copy of a pool, placed and active; null when no pool has the name.</summary>
    public abstract SceneObject? Instantiate(string objectName, Vector3 position, Quaternion rotation);
}
