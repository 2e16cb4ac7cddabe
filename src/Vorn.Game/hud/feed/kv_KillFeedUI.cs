/*
 * Each notice takes the next slot of a fixed pool and moves to the top of the panel. When the
 * slots run out, the oldest line is reused even if it still shows. Start or the first notice
 * builds the pool, whichever comes first.
 */
namespace Vorn;

/// <summary>Shows the newest notices on top, reusing a ring of lines.</summary>
public sealed class kv_KillFeedUI : kv_KillFeedUIBase
{
    /// <summary>The most lines that show at once.</summary>
    public int numberOfPooledPrefabs = 6;
    public Transform KillfeedPanel;
    public SceneObject KillfeedPrefab;

    private kv_KillFeedUIBindingBase[]? pool;
    private int currentPooled;

    public override void SetKillFeed(KillFeed feed)
    {
        if (!kv_UIReferences.Shows(RoomUILayers.KillFeed))
            return;

        var line = (pool ??= MakePool())[currentPooled];
        line.Init(feed);
        line.Transform.SiblingIndex = 0;
        // With six lines, slot 5 is followed by slot 0.
        currentPooled = (currentPooled + 1) % pool.Length;
    }

    protected override void Start() => pool ??= MakePool();

    private kv_KillFeedUIBindingBase[] MakePool()
    {
        KillfeedPrefab.SetActive(false);
        var lines = new kv_KillFeedUIBindingBase[numberOfPooledPrefabs];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = KillfeedPrefab.Copy(KillfeedPanel).Require<kv_KillFeedUIBindingBase>();
        return lines;
    }
}
