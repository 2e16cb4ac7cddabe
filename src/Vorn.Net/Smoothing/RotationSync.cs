namespace Vorn.Net;

/// <summary>Streams a rotation and turns it smoothly on the other clients. Keep one in a public field.</summary>
public sealed class RotationSync
{
    public bool Enabled = true;

    private readonly Snapshots<Quaternion> snapshots = new();

    /// <summary>Writes <paramref name="current"/>, or reads the sender's rotation.</summary>
    public void OnStream(Quaternion current, StateStream stream, MessageOrigin origin)
    {
        if (!Enabled)
            return;
        if (stream.IsWriting)
            stream.Write(current);
        else if (Quaternion.Normalize(stream.ReadQuaternion()) is var rotation && float.IsFinite(rotation.W))
            snapshots.Add(rotation, origin.SentAt);
    }

    /// <summary>How to show the object this frame; <paramref name="current"/> until a state has arrived.</summary>
    public Quaternion Smooth(Quaternion current)
    {
        if (snapshots.IsEmpty)
            return current;
        var (from, to, share, _) = snapshots.Read();
        return Quaternion.Mix(from, to, share);
    }
}
