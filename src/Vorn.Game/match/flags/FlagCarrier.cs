namespace Vorn;

/// <summary>A player's grip on a flag. The flag follows him but is not his child, so it outlives his object.</summary>
internal sealed class FlagCarrier
{
    private readonly Transform anchor;
    private readonly Vector3 offset;
    private readonly Quaternion turn;

    public FlagCarrier(kv_PlayerSettings player, bool swaysWithBody)
    {
        Player = player;
        (Owner, ViewId) = (player.View?.Owner, player.View?.ViewId ?? -1);

        var socket = player.FlagPosition ?? player.Transform;
        anchor = (swaysWithBody ? player.carrierPoint : null) ?? socket;
        offset = anchor.InverseTransformPoint(socket.Position);
        turn = anchor.Rotation.Inverted * socket.Rotation;
    }

    public kv_PlayerSettings Player { get; }

    public NetPlayer? Owner { get; }

    public int ViewId { get; }

    public void Hold(Transform flag) => flag.SetPose(anchor.TransformPoint(offset), anchor.Rotation * turn);
}
