/*
 * Feeds the third-person body each frame: from the controller for the owner, from the last
 * received values on a remote copy. OnStream carries those values, with Write and Read as mirror
 * images, and FollowOwner applies them together with the smoothed pose and the weapon. A slower
 * loop refreshes name, team and friend or enemy treatment, which need no frame accuracy. Nearly
 * all of it waits for isSetUp, decided once in OnCreated, and stops driving the body when
 * Animations becomes null.
 */
namespace Vorn;

/// <summary>Streams the owner's state, and on every other client drives the remote copy by it.</summary>
public sealed partial class kv_PlayerNetwork : kv_PlayerNetworkBase, IStreamed
{
    private const int NoGun = -1;
    private const float SlowLoopPeriod = 1;

    /// <summary>Pitches on a remote copy as the owner's head does.</summary>
    public Transform HeadTarget;

    /// <summary>The third-person weapons. Those that content leaves out are fetched when first needed.</summary>
    public List<kv_NetworkGun> NetworkGuns = [];

    public PositionSync PositionSync = new();
    public RotationSync RotationSync = new();

    private kv_NamePlateBase? DrawName;
    private Vector3 networkHeadLookAt;
    private Vector3 networkVelocity;
    private bool networkIsGrounded = true;
    private float modelYaw;
    private bool turnInPlace;
    /// <summary>
    /// Keeps a remote copy at its spawn pose until a first packet has given the smoothing something
    /// to aim for.
    /// </summary>
    private bool m_ReceivedNetworkUpdate;
    private bool isSetUp;
    private bool isWeaponBlocked;
    /// <summary>
    /// The received id FollowOwner last acted on, compared with NetworkGunID to spot a change of
    /// weapon. NoGun also serves to force a fresh look.
    /// </summary>
    private int currentGunID = NoGun;
    /// <summary>
    /// Set only while a temporary switch lasts; grenade throws prefer it to CurrenGun.
    /// </summary>
    private kv_NetworkGun? temporaryGun;

    public Team RemoteTeam { get; private set; }

    public string RemotePlayerName { get; private set; } = "";

    public bool IsFriend { get; private set; }

    public kv_NetworkGun? CurrenGun { get; private set; }

    /// <summary>Null from the moment of death, when the ragdoll takes the body.</summary>
    private kv_PlayerAnimationsBase? Animations => PlayerReferences.playerAnimations.OrNull();

    public override void OnUpdate()
    {
        if (!isSetUp || Animations is not { } animations)
            return;

        if (IsMine)
        {
            var controller = PlayerReferences.firstPersonController;
            Animate(animations, controller.State, controller.isGrounded, controller.Velocity);
        }
        else
        {
            FollowOwner(animations);
        }
    }

    public override void OnLateUpdate()
    {
        // Only for the owner in first person, and after OnUpdate has handed the body its state for
        // the frame.
        if (isSetUp && IsMine && !kv_Vorn.LocalPlayer.IsThirdPersonView())
            Animations?.UpdateTIPFromFPV();
    }

    public void OnStream(StateStream stream, MessageOrigin origin)
    {
        if (!isSetUp || Animations is not { } animations)
            return;

        // The stream has no field names, so both ends must handle position, rotation and the rest
        // in this same order.
        PositionSync.OnStream(Transform.LocalPosition, stream, origin);
        RotationSync.OnStream(Transform.LocalRotation, stream, origin);
        if (stream.IsWriting)
            Write(stream, animations);
        else
            Read(stream, animations);
    }

    public void SetSynchronizedValues(Vector3 speed, float turnSpeed) => PositionSync.SetMotion(speed, turnSpeed);

    public override kv_NetworkGun? GetCurrentNetworkWeapon() => CurrenGun.OrNull();

    public override void SetNetworkWeapon(GunType weaponType, kv_NetworkGun networkGun) =>
        Animations?.SetNetworkGun(weaponType, networkGun);

    public override void CurrentTPVGun(bool local = false, bool force = false)
    {
        // Nothing to do when the received gun is already up, unless forced. FollowOwner therefore
        // stores currentGunID only after this call.
        if (!PlayerReferences.gunManager.Exists() || (currentGunID == NetworkGunID && !force))
            return;

        var gun = GetTPWeapon(local ? PlayerReferences.gunManager.GetCurrentGunID : NetworkGunID);
        ShowOnly(gun);
        // The local form changes visibility alone; CurrenGun and the weapon's activation belong to
        // the received gun.
        if (local)
            return;

        CurrenGun = gun;
        gun?.ActiveThisWeapon();
    }

    /// <summary>The third-person weapon of a gun id. One that has to be fetched first comes hidden.</summary>
    public kv_NetworkGun? GetTPWeapon(int gunID)
    {
        foreach (var listed in NetworkGuns)
        {
            if (listed.GetGunID() == gunID)
                return listed;
        }
        if (
            gunID == NoGun
            || PlayerReferences.RemoteWeapons?.GetWeapon(gunID, PlayerReferences.PlayerAnimator?.Rig) is not { } fetched
        )
            return null;

        // Hidden at first so that ShowOnly alone decides what is seen. Listing it lets the next
        // request find it without fetching a second copy.
        fetched.SceneObject.SetActive(false);
        NetworkGuns.Add(fetched);
        return fetched;
    }

    public override void TemporarySwitchTPWeapon(int toGunId, int timeToShow)
    {
        if (GetTPWeapon(toGunId) is not { } gun)
            return;

        ShowOnly(temporaryGun = gun);
        // Drops the timer of an earlier switch, which would otherwise cut this one short. The time
        // is in milliseconds: 1500 gives 1.5 seconds, and the f keeps the division from truncating
        // to 1.
        CancelCalls(EndTemporarySwitch);
        CallAfter(timeToShow / 1000f, EndTemporarySwitch);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // True in a room, or in a scene that needs none. Otherwise the updates and the stream stay
        // idle.
        isSetUp = Network.InRoom || !kv_Vorn.IsMultiplayerScene;
        if (!isSetUp)
            return;

        // Starting values for FollowOwner, which may run before the first packet and would
        // otherwise turn the body and head towards zero.
        modelYaw = PlayerReferences.playerAnimations.Transform.Angles.Y;
        networkHeadLookAt = PlayerReferences.headLookTarget.Position;
        turnInPlace = kv_GameData.CoreSettings.useTurnInPlace;
        DrawName = Get<kv_NamePlateBase>();
        PlayerReferences.playerAnimations.Initialize();
        ShowOnly(null);
        SlowLoop();
    }

    protected override void Start() => CallRepeating(0, SlowLoopPeriod, SlowLoop);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_NetCallbacks.PlayerEnteredRoom += OnPlayerEntered;
        kv_EventHandler.Match.onSpectatorModeChanged += OnSpectatorModeChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_NetCallbacks.PlayerEnteredRoom -= OnPlayerEntered;
        kv_EventHandler.Match.onSpectatorModeChanged -= OnSpectatorModeChanged;
    }

    private void Write(StateStream stream, kv_PlayerAnimationsBase animations)
    {
        var controller = PlayerReferences.firstPersonController;
        // Without a head target from the IK, a point just ahead of the head gives the same
        // direction.
        stream.Write(PlayerReferences.playerIK?.HeadLookTarget?.Position ?? HeadTarget.Position + HeadTarget.Forward);
        stream.Write((byte)controller.State);
        stream.Write(controller.isGrounded);
        // One byte holds the id, so -1 for no gun goes out as 255, and Read turns 255 back into
        // NoGun. No real weapon can use id 255.
        stream.Write((byte)PlayerReferences.gunManager.GetCurrentGunID);
        stream.Write((byte)FPState);
        stream.Write(controller.Velocity);
        // Read skips the same two values under the same setting, so every client must agree on it
        // or the stream falls out of step.
        if (!turnInPlace)
            return;

        stream.Write(animations.Transform.Angles.Y);
        stream.Write(animations.GetTurnStepIndex());
    }

    private void Read(StateStream stream, kv_PlayerAnimationsBase animations)
    {
        networkHeadLookAt = stream.ReadVector3();
        NetworkBodyState = (PlayerState)stream.ReadByte();
        networkIsGrounded = stream.ReadBool();
        NetworkGunID = stream.ReadByte() is var id and not byte.MaxValue ? id : NoGun;
        FPState = (PlayerFPState)stream.ReadByte();
        networkVelocity = stream.ReadVector3();
        if (turnInPlace)
        {
            modelYaw = stream.ReadFloat();
            animations.HandleRemoteTurnIndex(stream.ReadByte());
        }
        m_ReceivedNetworkUpdate = true;
    }

    private void Animate(kv_PlayerAnimationsBase animations, PlayerState state, bool isGrounded, Vector3 velocity)
    {
        animations.BodyState = state;
        animations.IsGrounded = isGrounded;
        animations.Velocity = velocity;
        animations.FPState = FPState;
    }

    private void FollowOwner(kv_PlayerAnimationsBase animations)
    {
        // A copy with a parent is carried along by it, so smoothing applies only to a free one.
        if (Transform.Parent is null && m_ReceivedNetworkUpdate)
            Transform.SetLocalPose(
                PositionSync.Smooth(Transform.LocalPosition),
                RotationSync.Smooth(Transform.LocalRotation)
            );
        HeadTarget.LookAt(networkHeadLookAt);
        Animate(animations, NetworkBodyState, networkIsGrounded, networkVelocity);
        if (turnInPlace)
            animations.ApplyModelYaw(modelYaw, false);

        // While blocked, currentGunID stays as it is and the hands stay empty, even if the owner
        // changes weapon.
        if (isWeaponBlocked || currentGunID == NetworkGunID)
            return;
        CurrentTPVGun();
        currentGunID = NetworkGunID;
    }

    private void SlowLoop()
    {
        if (View?.Owner is not { } owner || Animations is null)
            return;

        SceneObject.Name = RemotePlayerName = owner.NickName;
        RemoteTeam = owner.GetPlayerTeam();
        // In a one-team mode nobody counts as a friend, so players sharing a team value can still
        // hurt each other.
        IsFriend = !isOneTeamMode && RemoteTeam == LocalPlayer.GetPlayerTeam();
        DrawName?.SetName(RemotePlayerName);
        if (!IsMine)
            TreatAsFriendOrEnemy();
    }

    // Both ways, because the local player can change sides while this copy lives.
    private void TreatAsFriendOrEnemy()
    {
        var hub = PlayerReferences;
        // A friend takes damage only with friendly fire on, and its character controller is off.
        // All of it is set again on each pass, so a change of side takes effect within about a
        // second.
        hub.playerHealthManager.DamageEnabled = !IsFriend || FriendlyFire.IsOn;
        hub.characterController.Enabled = !IsFriend;
        DrawName?.SetActive(
            IsFriend || (kv_SpectatorModeBase.IsSpectator && kv_GameData.CoreSettings.showNameplatesOnSpectator)
        );
        if (IsFriend)
            hub.playerRagdoll.IgnorePlayerCollider();
    }

    private void ShowOnly(kv_NetworkGun? shown)
    {
        // Null matches no entry and so hides them all.
        foreach (var gun in NetworkGuns)
            gun.SceneObject.SetActive(gun == shown);
    }

    private void EndTemporarySwitch()
    {
        // Cleared even when the body is gone, so that later throws use CurrenGun again.
        temporaryGun = null;
        if (Animations is not null)
            ShowOnly(isWeaponBlocked ? null : CurrenGun);
    }

    /// <summary>
    /// Refreshes nameplates at once, without waiting for the next pass.
    /// </summary>
    private void OnSpectatorModeChanged(bool active) => SlowLoop();

    private void OnPlayerEntered(NetPlayer player)
    {
        // The block is an event and not part of the stream, so a newcomer has missed it. The owner
        // sends the present state again, and clients already in the room simply apply it once
        // more.
        if (IsMine)
            SetWeaponBlocked(isWeaponBlocked ? Blocked : 0);
    }
}
