using System.Runtime.CompilerServices;

namespace Vorn.Net;

/// <summary>The networked objects of this client: spawning, finding and destroying them, and sending their states.</summary>
public static class NetObjects
{
    /// <summary>Seconds between two states of one object.</summary>
    public const float StateInterval = 1 / 15f;

    private static readonly OrderedDictionary<int, NetView> Views = [];
    private static readonly ConditionalWeakTable<Scene, Scene> Numbered = [];
    private static int firstId;
    private static int turn;
    private static float untilStates;

    public static NetView? Find(int viewId) => Views.GetValueOrDefault(viewId).OrNull();

    /// <summary>Copies a template, registered with <see cref="Assets"/>, on every client. Null outside a room.</summary>
    public static SceneObject? Spawn(string template, Vector3 position, Quaternion rotation, object?[]? data = null) =>
        Spawn(template, Network.LocalPlayer, [position, rotation, .. data ?? []]);

    /// <summary>Spawns an object that whoever is master controls, and that outlasts its spawner. Only the master can.</summary>
    public static SceneObject? SpawnForRoom(
        string template,
        Vector3 position,
        Quaternion rotation,
        object?[]? data = null
    ) => Network.IsMasterClient ? Spawn(template, null, [position, rotation, .. data ?? []]) : null;

    /// <summary>Destroys an object that this client controls, on every client; here it goes at the end of the frame.</summary>
    public static void Destroy(SceneObject target)
    {
        if (target.Get<NetView>() is not { IsMine: true } view)
        {
            Log.Warning("Only its controller can destroy a networked object.", target);
            return;
        }
        if (Forget(view))
            Network.SendInRoom(new Request.Despawn(view.ViewId));
        target.Destroy();
    }

    /// <summary>Gives a view that was added after its scene opened an id of the room's. Only the master can.</summary>
    public static bool AllocateRoomViewId(NetView view)
    {
        if (!Network.IsMasterClient || view.ViewId > 0)
            return false;
        int id = ViewIds.SceneEnd - 1;
        while (id > 0 && Find(id) is not null)
            id--;
        if (id > 0)
            Views[view.ViewId = id] = view;
        return id > 0;
    }

    internal static void UseBlock(int block) => firstId = ViewIds.FirstOf(block);

    internal static bool Forget(NetView view) =>
        Views.GetValueOrDefault(view.ViewId) == view && Views.Remove(view.ViewId);

    /// <summary>Numbers a scene's views in the order the scene creates them, which is the same on every client.</summary>
    internal static void Number(Scene scene)
    {
        if (!Numbered.TryAdd(scene, scene))
            return;
        int id = 1;
        foreach (var view in scene.GetAll<NetView>().Where(view => view.ViewId == 0))
        {
            while (Find(id) is not null)
                id++;
            Views[view.ViewId = id] = view;
        }
    }

    internal static void Mirror(Notice.Spawned spawned)
    {
        Create(spawned.Template, spawned.View, Network.CurrentRoom?.GetPlayer(spawned.Owner), spawned.Data);
        Runtime.StartPendingComponents();
    }

    internal static void DestroyAll(NetPlayer? ownedBy = null)
    {
        foreach (var view in Views.Values.ToArray())
        {
            if (!ViewIds.IsScene(view.ViewId) && (ownedBy is null || view.Owner == ownedBy))
                view.Discard();
        }
    }

    internal static void SendStates()
    {
        untilStates -= Time.UnscaledDelta;
        if (untilStates > 0)
            return;
        untilStates = Math.Max(0, untilStates + StateInterval);
        for (int i = 0; i < Views.Count && Network.PlayerListOthers.Length > 0; i++)
        {
            if (Views.GetAt(i).Value is { IsLive: true, IsMine: true } view)
                view.SendState();
        }
    }

    private static SceneObject? Spawn(string template, NetPlayer? owner, object?[] poseAndData)
    {
        if (!Network.InRoom)
            return null;
        Assets.Require<SceneObject>(template).Require<NetView>();
        var data = ValueCodec.Encode(poseAndData, Limits.SpawnBytes);
        int id = FreeId();

        // Sent first: the copy's creation callbacks may already make calls on it.
        Network.SendInRoom(new Request.Spawn(id, owner is null, template, data));
        return Create(template, id, owner, data);
    }

    private static SceneObject Create(string name, int id, NetPlayer? owner, WireValue data)
    {
        if (Assets.Load<SceneObject>(name) is not { } template || template.Get<NetView>() is null)
            throw new ProtocolException("a spawn names no networked template");
        if (ValueCodec.Decode(data) is not object?[] items || items is not [Vector3 position, Quaternion rotation, ..])
            throw new ProtocolException("a spawn has no pose");

        return template.Copy(
            position,
            rotation,
            prepare: copy =>
            {
                var view = Views[id] = copy.Require<NetView>();
                (view.ViewId, view.Owner, view.SpawnData) = (id, owner, items[2..]);
            }
        );
    }

    // Ids go round in turn, so that a late message for a dead object does not reach its successor.
    private static int FreeId()
    {
        for (int tries = 0; tries < ViewIds.BlockSize; tries++)
        {
            turn = (turn + 1) % ViewIds.BlockSize;
            if (!Views.ContainsKey(firstId + turn))
                return firstId + turn;
        }
        throw new InvalidOperationException("This client has too many networked objects.");
    }
}
