namespace Vorn;

/// <summary>Marks the places where bullets land.</summary>
public abstract class kv_BulletDecalManagerBase : Component
{
    private static kv_BulletDecalManagerBase? instance;

    /// <summary>While false, neither holes nor impact effects appear.</summary>
    public bool ShowDecals = true;

    public static kv_BulletDecalManagerBase? Instance => Scenes.Find(ref instance);

    public static void InstantiateDecal(CastHit hit) => Instance?.InstanceDecal(hit);

    public abstract void InstanceDecal(CastHit hit);

    public virtual void ClearDecals() { }
}
