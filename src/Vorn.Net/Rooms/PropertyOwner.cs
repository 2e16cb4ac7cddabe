namespace Vorn.Net;

/// <summary>A room or a player: something with properties that everyone in the room shares.</summary>
[Shared]
public abstract class PropertyOwner
{
    /// <summary>As last heard from the relay: a write shows here only when it has come back.</summary>
    public PropertyTable Properties { get; } = [];

    private protected abstract int Address { get; }

    /// <summary>Changes some properties; null removes one. Only the master may write another player's.</summary>
    /// <param name="expected">The write applies only if the relay holds these values; null expects an absent key.</param>
    /// <param name="answered">Told whether the write applied, once every change before it has been heard.</param>
    public virtual void SetProperties(
        PropertyTable changes,
        PropertyTable? expected = null,
        Action<bool>? answered = null
    ) =>
        Network.Session?.Write(
            Address,
            ValueCodec.EncodeProperties(changes),
            ValueCodec.EncodeProperties(expected),
            answered
        );

    /// <summary>Adds to an int property at the relay, so that additions made at the same moment all count.</summary>
    public virtual void AddToProperty(string key, int amount) =>
        Network.SendInRoom(new Request.AddToProperty(Address, key, amount));
}
