/*
 * Holds a map's named poses and puts the room camera on one when kv_RoomCamera changes mode. A
 * moving place also takes control through BlockSelfMovement, and Update carries the camera on
 * until another place is asked for or the local player spawns. The end of a round leads back here:
 * after a delay ShowFinish sets the MatchFinish mode, which asks for its own place.
 */
namespace Vorn;

/// <summary>The named places of the room camera on a map.</summary>
public sealed class kv_RoomCameraPositions : Component
{
    public const string MatchStart = "match-start";
    public const string SpectatorStart = "spectator-start";
    public const string MatchFinish = "match-finish";

    /// <summary>Seconds for which the players keep their own view after a round.</summary>
    private const float FinishDelay = 3;

    private static kv_RoomCameraPositions? instance;

    public List<PositionData> positions = [];

    private PositionData? travelling;

    public static kv_RoomCameraPositions? Instance => Scenes.Find(ref instance);

    public static void SetRoomCameraToPosition(string key)
    {
        if (Instance is not { } places || kv_RoomCameraBase.Instance is not { } camera)
            return;

        // Comes before the lookup, so even an unknown key ends the current travel and gives the
        // camera back its own movement.
        places.StopMoving();
        if (places.positions.Find(place => place.Key == key) is not { } place)
            return;

        camera.Transform.SetPose(place.Position.Position, place.Position.Rotation);
        if (place.Moving)
            (places.travelling, camera.BlockSelfMovement) = (place, true);
    }

    protected override void Update()
    {
        // The difference isn't normalised, so distance counts as speed: points 2 metres apart with
        // a MoveSpeed of 4 give 8 metres a second.
        if (travelling is { } place && kv_RoomCameraBase.Instance is { } camera)
            camera.Transform.Position += (place.Position.Position - place.MoveDirection) * place.MoveSpeed * Time.Delta;
    }

    protected override void OnEnabled()
    {
        kv_EventHandler.onRoundEnd += OnRoundEnd;
        kv_EventHandler.onLocalPlayerSpawn += StopMoving;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.onRoundEnd -= OnRoundEnd;
        kv_EventHandler.onLocalPlayerSpawn -= StopMoving;
    }

    private static void ShowFinish()
    {
        // Tested when the delay is over, so a round that doesn't finish the game leaves the
        // players' view alone.
        if (kv_GameManager.Instance is { GameFinish: true })
            kv_RoomCameraBase.Instance?.SetCameraMode(kv_RoomCameraBase.CameraMode.MatchFinish);
    }

    private void OnRoundEnd() => CallAfter(FinishDelay, ShowFinish);

    private void StopMoving()
    {
        // Lifts the block only if a travel from here set it, so a block set elsewhere stays.
        if (travelling is not null)
            kv_RoomCameraBase.Instance?.BlockSelfMovement = false;
        travelling = null;
    }

    public sealed class PositionData
    {
        public string Key = "";
        public Transform Position;

        /// <summary>Whether the camera travels on from here.</summary>
        public bool Moving;

        public float MoveSpeed = 4;

        /// <summary>The point that it travels away from.</summary>
        public Vector3 MoveDirection;
    }
}
