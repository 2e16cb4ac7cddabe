/*
 * Handles the taking, dropping, return and capture of a team's flag. The trigger handlers,
 * HandleFlagCapture and OnLocalDeath ask for changes by network events that go out through Send.
 * OnPickup, OnCapture, Recover and DropFlag apply the outcome on each client that runs them. State
 * and carrier change together in SetFlagToCarrier and Rest, which also cancel a running return
 * count. WriteState and ReadState pack and restore the same facts in a property table.
 */
namespace Vorn;

/// <summary>A team's flag. It changes only on messages that every client gets, the sender too.</summary>
public sealed class kv_FlagPoint : kv_NetHelper, ITriggerListener, IOverlayDrawer
{
    private const float HomeToleranceSquared = 1e-10f;
    private const float IconMargin = 13;

    /// <summary>Seconds before a request that went unanswered is made again.</summary>
    private const float RequestInterval = 0.5f;

    public Team flagTeam;
    public FlagState State;
    public Sprite? FlagIcon;

    /// <summary>What the icon is drawn over.</summary>
    public Transform IconTarget;

    /// <summary>Stays at the base when the flag leaves.</summary>
    public Transform? homeMark;

    /// <summary>Pixels on a screen 720 high, less a margin.</summary>
    public Vector2 IconSize = new(7, 7);

    /// <summary>Seconds that a dropped flag lies before it goes home.</summary>
    public float ReturnTime = 20;

    private Vector3 originalPos;
    private Quaternion originalRot;
    private Color IconColor;
    private FlagCarrier? carrier;
    private float nextRequest;

    public enum FlagState
    {
        InHome,
        PickUp,
        Captured,
        Dropped,
    }

    public kv_PlayerSettings? carriyingPlayer => carrier?.Player.OrNull();

    public bool IsCarried => carrier is not null;

    private static kv_CaptureOfFlag? Mode => kv_CaptureOfFlag.Instance;

    private static bool IsInPlay => kv_GameManager.IsGamePlaying() && kv_GameManager.Instance is { GameFinish: false };

    public bool IsHome() => Vector3.DistanceSquared(Transform.Position, originalPos) < HomeToleranceSquared;

    public bool IsCarriedBy(NetPlayer player) => carrier?.Owner == player;

    /// <summary>
    /// At home only an enemy can take it. Once it lies elsewhere its own team can touch it too,
    /// which OnPickup turns into a return.
    /// </summary>
    public bool CanBePickedUpBy(kv_PlayerSettings player) => !IsCarried && (!IsHome() || player.PlayerTeam != flagTeam);

    public void OnTriggerEnter(Collider other)
    {
        if (!other.isLocalPlayerCollider() || !kv_GameManager.IsLocalPlaying || !IsInPlay)
            return;
        // MayRequest comes last because a granted call uses up the interval; asked earlier, a
        // useless touch would delay a valid one.
        if (other.Get<kv_PlayerSettings>() is { } player && CanBePickedUpBy(player) && MayRequest())
            ChangeFlagState(FlagState.PickUp);
    }

    // A flag can fall at the feet of somebody who is already inside its trigger.
    public void OnTriggerStay(Collider other) => OnTriggerEnter(other);

    public void ChangeFlagState(FlagState newState)
    {
        if (newState != State)
            SendState(newState, LocalPlayer, kv_Vorn.LocalPlayer.ViewID);
    }

    /// <summary>A player touched the flag: an enemy takes it, and one of its own team has it sent home.</summary>
    public void OnPickup(NetPlayer actor, int viewID)
    {
        var player = kv_GameManager.Instance?.FindActor(viewID)?.Get<kv_PlayerSettings>();
        // The view must belong to the actor. The pickup test runs again because another message
        // may have come first: of two enemies who touch at once, the second finds a carrier and is
        // ignored.
        if (player is null || player.View?.Owner != actor || !CanBePickedUpBy(player))
            return;

        if (player.PlayerTeam == flagTeam)
        {
            // One client passes the return on, or the room would get one per client. It names the
            // player who touched the flag, not the master.
            if (kv_Network.IsMasterClient)
                SendState(FlagState.InHome, actor, viewID);
            return;
        }

        SetFlagToCarrier(player);
        if (!actor.IsLocal)
            return;
        Announce(string.Format(kv_GameTexts.ObtainedFlag, flagTeam.GetTeamName()));
        Mode?.onPickUp.Invoke();
    }

    public void OnCapture(NetPlayer actor)
    {
        SetFlagToOrigin();
        if (!actor.IsLocal)
            return;

        Announce(kv_GameTexts.CaptureTheFlag);
        // Only the scorer's own client gets here, so one capture is posted once, not once per
        // client.
        actor.PostScore(kv_GameData.ScoreSettings.ScoreForFlagCapture);
        kv_Vorn.RoomGameMode.SetPointToGameMode(1, GameMode.CTF, Team.None);
        Mode?.onCapture.Invoke();
        kv_EventHandler.DispatchGameplayPlayerEvent("flag-captured");
    }

    public void Recover(NetPlayer actor)
    {
        // Of two who touch it at once only the first counts, and an enemy who was quicker keeps it.
        if (State != FlagState.Dropped)
            return;

        SetFlagToOrigin();
        if (!actor.IsLocal)
            return;

        actor.PostScore(kv_GameData.ScoreSettings.ScoreForFlagRecover);
        Mode?.onRecover.Invoke();
        kv_EventHandler.DispatchGameplayPlayerEvent("flag-reovered");
    }

    public void SetFlagToOrigin()
    {
        // Before OnCreated has run, originalPos is still zero and the flag would jump to the
        // world's origin.
        if (IsCreated)
            Rest(FlagState.InHome, originalPos);
    }

    public void SetFlagToCarrier(kv_PlayerSettings player)
    {
        // Stops the count begun by DropAt; left running, it would send the flag home from its new
        // carrier's hands.
        CancelCalls();
        State = FlagState.PickUp;
        carrier = new(player, Mode?.moveFlagWithCarrierMotion ?? false);
        carrier.Hold(Transform);
    }

    public void DropFlag(PropertyTable data)
    {
        if (data.TryGetPoint("pos", out var position))
            DropAt(position);
    }

    /// <summary>Keeps a carried flag on its carrier, and notices when he arrives or is gone.</summary>
    public void HandleFlagCapture()
    {
        if (carrier is null)
            return;

        if (!carrier.Player.Exists())
        {
            // The carrier stays set until the drop is applied, so later calls come here again and
            // MayRequest spaces the sends.
            if (kv_Network.IsMasterClient && MayRequest())
                SendDrop();
            return;
        }

        // Moved before the capture test, because IsAtCapturePoint measures from the flag's own
        // position.
        carrier.Hold(Transform);
        if (IsCarriedBy(LocalPlayer) && State == FlagState.PickUp && IsInPlay && IsAtCapturePoint())
        {
            ChangeFlagState(FlagState.Captured);
            // Set after the request, since ChangeFlagState does not send a state the flag already
            // has. From here the PickUp test above fails, so later calls do not ask again.
            State = FlagState.Captured;
        }
    }

    public void DrawOverlay(Overlay overlay)
    {
        if (FlagIcon is null || IsCarriedBy(LocalPlayer) || kv_CameraIdentity.CurrentCamera is not { } camera)
            return;

        var point = camera.WorldToScreen(IconTarget.Position);
        var size = (IconSize + new Vector2(IconMargin)) * Overlay.Scale;
        // Only a point in front of the camera is drawn. Y is flipped and the icon centred: at a
        // scale of 1 it is 7 + 13 = 20 high, so Y 500 on a screen 720 high gives a top edge of 720
        // - 500 - 10 = 210.
        if (point.Z > 0)
            overlay.Draw(
                new(point.X - size.X / 2, Screen.Height - point.Y - size.Y / 2, size.X, size.Y),
                FlagIcon,
                IconColor
            );
    }

    internal void WriteState(PropertyTable data, string prefix)
    {
        // A carried flag is written as PickUp even where State is already Captured, because
        // ReadState acts on PickUp and Dropped alone.
        data[prefix + "s"] = IsCarried ? FlagState.PickUp : State;
        if (carrier is not null)
            data[prefix + "ca"] = carrier.ViewId;
        else if (State == FlagState.Dropped)
            data[prefix + "p"] = Transform.Position;
    }

    internal void ReadState(PropertyTable data, string prefix)
    {
        var state = data.Get<FlagState>(prefix + "s");
        var holder = kv_GameManager.Instance?.FindActor(data.Get(prefix + "ca", -1))?.Get<kv_PlayerSettings>();
        // A holder who cannot be found leaves the flag as it is, and so does InHome.
        if (state == FlagState.PickUp && holder is not null)
            SetFlagToCarrier(holder);
        else if (state == FlagState.Dropped && data.TryGetPoint(prefix + "p", out var position))
            DropAt(position);
    }

    protected override void OnCreated()
    {
        (originalPos, originalRot) = (Transform.Position, Transform.Rotation);
        IconColor = flagTeam.GetTeamColor();
        homeMark?.SetParent(Transform.Parent);
        kv_EventHandler.onLocalPlayerDeath += OnLocalDeath;
    }

    protected override void OnDestroyed() => kv_EventHandler.onLocalPlayerDeath -= OnLocalDeath;

    /// <summary>
    /// The opposite flag belongs to the carrier's own team. It must be at home, so a team whose
    /// flag is away cannot capture.
    /// </summary>
    private bool IsAtCapturePoint() =>
        Mode is { } mode
        && mode.GetFlag(kv_CaptureOfFlag.GetOppositeTeam(flagTeam)) is var oppositeFlag
        && oppositeFlag.IsHome()
        && Vector3.Distance(Transform.Position, oppositeFlag.Transform.Position) <= mode.captureAreaRange;

    /// <summary>
    /// Pickups and the master's drops share one clock: a request granted at 10.0 blocks others
    /// until 10.5.
    /// </summary>
    private bool MayRequest()
    {
        if (Time.Now < nextRequest)
            return false;
        nextRequest = Time.Now + RequestInterval;
        return true;
    }

    private void OnLocalDeath()
    {
        if (IsCarriedBy(LocalPlayer))
            SendDrop();
    }

    private void DropAt(Vector3 position)
    {
        // Rest cancels pending calls, so it has to come before the count starts.
        Rest(FlagState.Dropped, position);

        // Every client counts, since any of them may be the master by then.
        CallRepeating(ReturnTime, RequestInterval, ReturnInvoke);
    }

    private void ReturnInvoke()
    {
        // With a ReturnTime of 20 this is tried after 20, 20.5 and 21 seconds, and so on until the
        // flag is moved, so a new master takes over at its next turn.
        if (kv_Network.IsMasterClient)
            Send(FlagCommand.Return, []);
    }

    private void Rest(FlagState state, Vector3 position)
    {
        CancelCalls();
        (State, carrier) = (state, null);
        Transform.SetPose(position, originalRot);
    }

    private void Announce(string text) =>
        kv_KillFeedBase.Instance?.SendTeamHighlightMessage(LocalName, text, kv_Vorn.LocalPlayer.Team);

    private void SendDrop()
    {
        // The sender picks the landing point, so that all receivers use the same one. With no
        // ground below, the flag stays at the height where it was carried.
        var position = Transform.Position;
        var ground = kv_GameData.TagsAndLayerSettings.EnvironmentOnly;
        if (Physics.Raycast(position, Vector3.Down, out var hit, mask: ground))
            position = hit.Point;
        Send(FlagCommand.Drop, new() { ["pos"] = position });
    }

    private void SendState(FlagState state, NetPlayer player, int viewId) =>
        Send(
            FlagCommand.StateChange,
            new()
            {
                ["state"] = state,
                ["player"] = player,
                ["viewID"] = viewId,
            }
        );

    /// <summary>
    /// Writes into the caller's table, so each call passes a fresh one. The team tells which flag
    /// is meant.
    /// </summary>
    private void Send(FlagCommand command, PropertyTable data)
    {
        (data["cmd"], data["team"]) = (command, flagTeam);
        kv_Network.SendNetworkEvent(PropertiesKeys.CaptureOfFlagMode, data);
    }
}
