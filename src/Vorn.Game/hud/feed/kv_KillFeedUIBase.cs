namespace Vorn;

/// <summary>The list that shows the kill feed.</summary>
public abstract class kv_KillFeedUIBase : Component
{
    private static kv_KillFeedUIBase? _instance;

    public static kv_KillFeedUIBase? Instance => Scenes.Find(ref _instance);

    public abstract void SetKillFeed(KillFeed feed);
}
