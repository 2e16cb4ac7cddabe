namespace Vorn.Net;

/// <summary>Makes an object the same one on every client. It receives the calls and states for its object's components.</summary>
public sealed class NetView : Component
{
    private static readonly StateStream Stream = new();

    /// <summary>0 on an object that only this client knows.</summary>
    public int ViewId { get; internal set; }

    /// <summary>Null for a scene's or the room's object.</summary>
    public NetPlayer? Owner { get; internal set; }

    /// <summary>What the spawner sent along; readable from the creation callbacks on.</summary>
    public object?[] SpawnData { get; internal set; } = [];

    /// <summary>The owner, or the master for an object without one.</summary>
    public NetPlayer? Controller => Owner ?? Network.MasterClient;

    public bool IsMine => Controller is not { IsLocal: false };

    protected override int CreationOrder => EngineOrder;

    /// <summary>Calls a <see cref="RemoteAttribute"/> method. When the caller is among the audience, it runs here at once.</summary>
    public void Call(string method, Audience to, params object?[] arguments) => Send(method, (int)to, false, arguments);

    /// <summary>As the call with any arguments, without an array for them, nor a box when nobody is to hear it.</summary>
    public void Call<T>(string method, Audience to, T argument)
    {
        if (Reach((int)to) == Reaches.Nobody)
            return;

        var arguments = Arguments.Rent(1);
        arguments[0] = WireTypes.Plain(argument);
        Send(method, (int)to, false, arguments);
        Arguments.Return(arguments);
    }

    /// <inheritdoc cref="Call{T}(string, Audience, T)"/>
    public void Call<T1, T2>(string method, Audience to, T1 first, T2 second)
    {
        if (Reach((int)to) == Reaches.Nobody)
            return;

        var arguments = Arguments.Rent(2);
        (arguments[0], arguments[1]) = (WireTypes.Plain(first), WireTypes.Plain(second));
        Send(method, (int)to, false, arguments);
        Arguments.Return(arguments);
    }

    public void Call(string method, NetPlayer to, params object?[] arguments)
    {
        if (to.ActorNumber > 0)
            Send(method, to.ActorNumber, false, arguments);
    }

    /// <summary>Like a call, and also heard by those who join while this object and this client are in the room.</summary>
    public void CallBuffered(string method, Audience to, params object?[] arguments) =>
        Send(method, (int)to, true, arguments);

    protected override void OnCreated()
    {
        if (ViewId == 0 && SceneObject.Scene is { } scene)
            NetObjects.Number(scene);
    }

    // Otherwise the relay would hand a spawned object that went with its scene to later joiners, and refuse its id.
    protected override void OnDestroyed()
    {
        if (NetObjects.Forget(this) && !ViewIds.IsScene(ViewId) && IsMine)
            Network.SendInRoom(new Request.Despawn(ViewId));
    }

    internal void Discard()
    {
        NetObjects.Forget(this);
        SceneObject.DestroyNow();
    }

    internal void SendState()
    {
        Stream.BeginWriting();
        Exchange(new(Network.LocalPlayer, Network.ServerTime, this));
        if (!Stream.Written.IsEmpty)
            Network.SendInRoom(new Request.State(ViewId, Stream.Written));
    }

    internal void ReadState(ReadOnlyMemory<byte> state, MessageOrigin origin)
    {
        Stream.BeginReading(state);
        Exchange(origin);
    }

    private void Exchange(MessageOrigin origin)
    {
        for (int i = 0; i < SceneObject.Components.Count; i++)
            (SceneObject.Components[i] as IStreamed)?.OnStream(Stream, origin);
    }

    private static Reaches Reach(int to)
    {
        if (!Network.InRoom)
            return Reaches.Nobody;
        if (to == Network.LocalPlayer.ActorNumber || (to == Recipient.Master && Network.IsMasterClient))
            return Reaches.Here;

        // An offline room never has anybody else, nor a joiner for buffered calls.
        var others = Network.OfflineMode ? Reaches.Nobody : Reaches.Others;
        return to == Recipient.All ? others | Reaches.Here : others;
    }

    private void Send(string method, int to, bool buffered, object?[] arguments)
    {
        var reach = Reach(to);
        if ((reach & Reaches.Others) != 0)
            Network.SendInRoom(
                new Request.Call(
                    to == Recipient.All ? Recipient.Others : to,
                    buffered,
                    ViewId,
                    method,
                    ValueCodec.Encode(arguments)
                )
            );
        if ((reach & Reaches.Here) != 0)
            RemoteCalls.Run(method, arguments, new(Network.LocalPlayer, Network.ServerTime, this));
    }

    [Flags]
    private enum Reaches
    {
        Nobody = 0,
        Here = 1,
        Others = 2,
    }
}
