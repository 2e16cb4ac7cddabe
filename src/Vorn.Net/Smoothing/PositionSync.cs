namespace Vorn.Net;

/// <summary>Streams a position and gives the other clients a smooth path through it. Keep one in a public field.</summary>
public sealed class PositionSync
{
    public bool Enabled = true;

    /// <summary>Metres between two states from which the object jumps instead of gliding.</summary>
    public float TeleportDistance = 5;

    /// <summary>Seconds for which the object moves on by guess when states stop coming.</summary>
    public float LongestGuess = 0.15f;

    /// <summary>Sends what <see cref="SetMotion"/> was given, and guesses by that instead of by the last step.</summary>
    public bool SendsMotion;

    private readonly Snapshots<Vector3> snapshots = new();
    private Vector3 velocity;
    private float turnSpeed;

    /// <summary>Metres and degrees of yaw a second.</summary>
    public void SetMotion(Vector3 metresPerSecond, float degreesPerSecond) =>
        (velocity, turnSpeed) = (metresPerSecond, degreesPerSecond);

    /// <summary>Writes <paramref name="current"/>, or reads the sender's position.</summary>
    public void OnStream(Vector3 current, StateStream stream, MessageOrigin origin)
    {
        if (!Enabled)
            return;
        if (stream.IsWriting)
            Write(current, stream);
        else
            Read(stream, origin.SentAt);
    }

    /// <summary>Where to show the object this frame; <paramref name="current"/> until a state has arrived.</summary>
    public Vector3 Smooth(Vector3 current)
    {
        if (snapshots.IsEmpty)
            return current;
        var (from, to, share, seconds) = snapshots.Read();
        if (share <= 1)
            return Vector3.Lerp(from, to, share);

        float guessed = MathF.Min((share - 1) * seconds, LongestGuess);
        var heading = SendsMotion ? Quaternion.Euler(0, turnSpeed * guessed, 0) * velocity : (to - from) / seconds;
        return to + heading * guessed;
    }

    private void Write(Vector3 position, StateStream stream)
    {
        stream.Write(position);
        if (!SendsMotion)
            return;
        stream.Write(velocity);
        stream.Write(turnSpeed);
    }

    private void Read(StateStream stream, double sentAt)
    {
        var position = stream.ReadVector3();
        if (SendsMotion)
            SetMotion(stream.ReadVector3(), stream.ReadFloat());
        if (!snapshots.IsEmpty && Vector3.Distance(snapshots.Newest, position) > TeleportDistance)
            snapshots.Clear();
        snapshots.Add(position, sentAt);
    }
}
