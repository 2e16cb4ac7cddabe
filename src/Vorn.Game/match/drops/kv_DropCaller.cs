/*
 * Waits on the thrown marker for the given delay, then announces the call through
 * onAirDropRequested and destroys the marker. kv_DropDispacher listens to that event and sends the
 * call over the network.
 */
namespace Vorn;

/// <inheritdoc/>
public sealed class kv_DropCaller : kv_DropCallerBase
{
    private const int KeyLength = 5;

    public SceneObject? DestroyEffect;

    public int KitID { get; private set; }

    public override void SetUp(DropData data)
    {
        KitID = data.KitID;
        CallAfter(data.Delay, Call);
    }

    private void Call()
    {
        // The position is sought only now, after the marker has travelled. The name joins kit and
        // key: kit 3 gives "K3-" and then the generated key.
        kv_EventHandler.Gameplay.onAirDropRequested?.Invoke(
            new()
            {
                ItemId = KitID,
                Position = GroundBelow(),
                ActorId = kv_Network.LocalPlayer.ActorNumber,
                UniqueID = $"K{KitID}-{kv_StringUtility.GenerateKey(KeyLength)}",
            }
        );
        DestroyEffect?.Copy(Transform.Position, Quaternion.Identity);
        SceneObject.Destroy();
    }

    // A marker that was thrown high is still flying, and its kit would hang out of reach.
    private Vector3 GroundBelow() =>
        Physics.Raycast(
            Transform.Position,
            Vector3.Down,
            out var hit,
            mask: kv_GameData.TagsAndLayerSettings.EnvironmentOnly
        )
            ? hit.Point + Vector3.Up * kv_DropDelivery.MarkerHeight
            : Transform.Position;
}
