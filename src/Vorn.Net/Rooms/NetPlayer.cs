namespace Vorn.Net;

/// <summary>A player in the room, or this client's own player anywhere.</summary>
public sealed class NetPlayer : PropertyOwner
{
    internal const int NoActor = -1;

    internal NetPlayer() { }

    /// <summary>From 1 up and never reused in a room; -1 outside one.</summary>
    public int ActorNumber { get; internal set; } = NoActor;

    public string NickName { get; internal set; } = "";

    public string UserId { get; internal set; } = "";

    public bool IsLocal => this == Network.LocalPlayer;

    public bool IsMasterClient => this == Network.MasterClient;

    private protected override int Address => ActorNumber;

    // Outside a room there is nobody to ask: the properties change at once and go along into the next room.
    private bool IsAlone => IsLocal && Network.CurrentRoom is null;

    public override void SetProperties(
        PropertyTable changes,
        PropertyTable? expected = null,
        Action<bool>? answered = null
    )
    {
        if (!IsAlone)
        {
            base.SetProperties(changes, expected, answered);
            return;
        }
        bool applies = ValueCodec.EncodeProperties(Properties).Matches(ValueCodec.EncodeProperties(expected));
        if (applies)
            Properties.Apply(changes);
        answered?.Invoke(applies);
    }

    public override void AddToProperty(string key, int amount)
    {
        if (IsAlone)
            Properties[key] = Properties.Get<int>(key) + amount;
        else
            base.AddToProperty(key, amount);
    }

    public override string ToString() => $"#{ActorNumber} {NickName}";
}
