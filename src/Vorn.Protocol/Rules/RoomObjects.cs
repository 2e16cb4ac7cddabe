namespace Vorn.Protocol;

/// <summary>What a room keeps for later joiners, its live objects and buffered calls, and who may touch which.</summary>
internal sealed class RoomObjects
{
    private readonly OrderedDictionary<int, Notice.Spawned> live = [];
    private readonly HashSet<int> destroyedSceneViews = [];
    private readonly List<Notice.Call> calls = [];

    // A block is taken while its player is here, and for as long as any room-owned object has an id from it.
    private readonly int[] blockUses = new int[ViewIds.Blocks];
    private int nextBlock;

    public bool HasFreeBlock => blockUses.Contains(0);

    /// <summary>Blocks go round in turn, so that a leaver's ids are not soon seen again.</summary>
    public int LendBlock()
    {
        while (blockUses[nextBlock] > 0)
            nextBlock = (nextBlock + 1) % ViewIds.Blocks;
        int block = nextBlock;
        nextBlock = (block + 1) % ViewIds.Blocks;
        blockUses[block]++;
        return block;
    }

    public bool Controls(Member member, bool isMaster, int view) =>
        live.TryGetValue(view, out var spawned) && spawned.Owner != 0
            ? spawned.Owner == member.Actor
            : isMaster && Exists(view);

    public Notice.Spawned Spawn(Member member, Request.Spawn spawn)
    {
        var spawned = new Notice.Spawned(spawn.View, spawn.RoomOwned ? 0 : member.Actor, spawn.Template, spawn.Data);
        if (!ViewIds.InBlock(spawn.View, member.ViewBlock) || !live.TryAdd(spawn.View, spawned))
            throw new ProtocolException("a view id that is not its to use");
        blockUses[member.ViewBlock]++;
        return spawned;
    }

    public Notice.Despawned Despawn(int view)
    {
        if (live.Remove(view))
            blockUses[(view - ViewIds.SceneEnd) / ViewIds.BlockSize]--;
        else
            destroyedSceneViews.Add(view);
        calls.RemoveAll(call => call.View == view);
        return new(view);
    }

    public void Buffer(Notice.Call call)
    {
        if (!Exists(call.View))
            return;
        var kept = calls.FindAll(other => other.Sender == call.Sender);
        if (
            kept.Count >= Limits.BufferedCalls
            || kept.Append(call).Sum(other => other.Arguments.Bytes.Length) > Limits.BufferedBytes
        )
            throw new ProtocolException("too many buffered calls", DisconnectCause.TooMuchTraffic);
        calls.Add(call);
    }

    public void ForgetCalls(Member member) => calls.RemoveAll(call => call.Sender == member.Actor);

    public void Purge(Member leaver)
    {
        ForgetCalls(leaver);
        foreach (var spawned in live.Values.Where(spawned => spawned.Owner == leaver.Actor).ToList())
            Despawn(spawned.View);
        blockUses[leaver.ViewBlock]--;
    }

    /// <summary>What brings a joiner up to date, in the order in which it must hear it.</summary>
    public IEnumerable<Notice> Replay() =>
        [.. destroyedSceneViews.Select(view => new Notice.Despawned(view)), .. live.Values, .. calls];

    private bool Exists(int view) =>
        live.ContainsKey(view) || ViewIds.IsScene(view) && !destroyedSceneViews.Contains(view);
}
