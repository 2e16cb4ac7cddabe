namespace Vorn;

/// <summary>The warning to a player who has left the battlefield.</summary>
public abstract class kv_KillZoneUIBase : Component
{
    private static kv_KillZoneUIBase? _instance;

    public static kv_KillZoneUIBase? Instance => Scenes.Find(ref _instance);

    public abstract void SetActive(bool active);

    public virtual void SetText(string text) { }

    public abstract void SetCount(int count);
}
