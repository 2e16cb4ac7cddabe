/*
 * Links a player's throw to the package that falls on the clients. ThrowIndicator creates a
 * marker, whose kv_DropCaller later raises onAirDropRequested; SendRequest turns that into a
 * network event, and OnDropCalled checks the message and creates the delivery. The package is thus
 * made only on receipt, never directly by the throw.
 */
namespace Vorn;

/// <summary>Throws call markers, and has every client send the package that one of them called.</summary>
public sealed class kv_DropDispacher : Component
{
    /// <summary>
    /// The keys of the message's table. SendRequest writes them and OnDropCalled reads them, so
    /// clients with different numbers would not understand each other.
    /// </summary>
    private const int ItemKey = 0;
    private const int NameKey = 1;
    private const int ActorKey = 2;
    private const int PositionKey = 3;

    private static kv_DropDispacher? instance;

    /// <summary>Seconds that a package falls.</summary>
    public float DeliveryTime = 10;

    /// <summary>Newtons on the marker, for one physics step.</summary>
    public float ForceImpulse = 500;

    /// <summary>Seconds from the throw to the call.</summary>
    public float CallDelay = 1.4f;

    /// <summary>Metres before the player at which the marker appears.</summary>
    public float dropInstanceDistance = 1;

    public SceneObject DropDeliveryPrefab;
    public SceneObject dropIndicatorPrefab;
    public kv_ItemDropContainer dropContainer;

    public static kv_DropDispacher? Instance => Scenes.Find(ref instance);

    public kv_ItemDropContainer GetItemContainer() => dropContainer;

    public void ThrowIndicator(kv_PlayerReferences requester, int itemId)
    {
        // The throw follows the camera's view, while the start is measured from the body: one unit
        // along its up axis, then dropInstanceDistance forward.
        var (body, forward) = (requester.Transform, requester.PlayerCameraTransform.Forward);
        var marker = dropIndicatorPrefab.Copy(
            body.Position + body.Up + forward * dropInstanceDistance,
            Quaternion.Identity
        );
        // Starts the countdown to the call; the force below only decides where the marker will be
        // by then.
        marker.Get<kv_DropCallerBase>()?.SetUp(new(itemId, CallDelay));
        marker.Get<RigidBody>()?.AddForce(forward * ForceImpulse);
        kv_AudioController.PlayClipAtPoint("drop-indicator-spawn", body.Position);
    }

    protected override void OnEnabled()
    {
        kv_EventHandler.Gameplay.onAirDropRequested += SendRequest;
        kv_Network.AddNetworkCallback(PropertiesKeys.DropManager, OnDropCalled);
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.Gameplay.onAirDropRequested -= SendRequest;
        kv_Network.RemoveNetworkCallback(OnDropCalled);
    }

    private static void SendRequest(kv_EventHandler.Gameplay.AirDropData drop) =>
        kv_Network.SendNetworkEvent(
            PropertiesKeys.DropManager,
            new()
            {
                [ItemKey] = drop.ItemId,
                [NameKey] = drop.UniqueID,
                [ActorKey] = drop.ActorId,
                [PositionKey] = drop.Position,
            }
        );

    private void OnDropCalled(PropertyTable data, NetPlayer sender)
    {
        // A missing actor reads as -1, which doesn't match the sender's number, so such a message
        // is ignored too.
        if (data.Get(ActorKey, -1) != sender.ActorNumber)
        {
            Ignored.From(sender, "an air drop", "a player calls his own drops alone");
            return;
        }
        // A missing kit index reads as -1, and GetItem gives null for an index outside the list,
        // so a bad message ends here without an exception.
        if (
            dropContainer.GetItem(data.Get(ItemKey, -1)) is not { } kit
            || !data.TryGet<string>(NameKey, out var uniqueId)
            || !data.TryGetPoint(PositionKey, out var position)
        )
            return;

        // Where the copy appears doesn't matter, as Dispatch moves it at once. Duration and prefab
        // come from this client's own settings; the message names the kit only by index.
        DropDeliveryPrefab
            .Copy(Transform.Position, Quaternion.Identity)
            .Get<kv_DropBase>()
            ?.Dispatch(new(uniqueId, sender.ActorNumber, position, DeliveryTime, kit.Prefab));
    }
}
