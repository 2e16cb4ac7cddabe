/*
 * Gathers the parts of one player and answers questions about it by passing them on: identity to
 * the network view, team to the settings, health to the health manager. Parts that may be missing
 * or costly to find are looked up on first use and then kept. Their setters replace the kept
 * value, and setting null makes the next read search again. The public fields are used without
 * checks in most places, so they must be filled before other code asks.
 */
namespace Vorn;

/// <summary>The hub of a player object, local or remote: everything else reaches the player's parts through it.</summary>
public sealed class kv_PlayerReferences : kv_PlayerReferencesCommon
{
    public kv_PlayerNetworkBase playerNetwork;
    public kv_FirstPersonControllerBase firstPersonController;
    public kv_PlayerHealthManagerBase playerHealthManager;
    public kv_PlayerSettings playerSettings;
    public kv_GunManager gunManager;
    public kv_PlayerAnimationsBase playerAnimations;
    public kv_PlayerRagdollBase playerRagdoll;
    public kv_RecoilBase recoil;
    public kv_CameraShakerBase cameraShaker;
    public kv_CameraRayBase cameraRay;
    public kv_WeaponBobBase weaponBob;
    public kv_WeaponSwayBase weaponSway;
    public kv_HitboxManagerBase hitBoxManager;
    public kv_CameraMotionBase cameraMotion;
    public CharacterMotor characterController;
    public kv_LayeredAudioSource fireAudioSource;
    public NetView netView;
    public Camera playerCamera;
    public Camera weaponCamera;

    /// <summary>Far ahead of the camera: where the third-person head and weapon point.</summary>
    public Transform headLookTarget;

    /// <summary>Follows the grip of the third-person weapon, for the left hand.</summary>
    public ParentFollower leftArmTarget;

    private Animator? animator;
    private kv_AITarget? botAimTarget;
    private kv_PlayerIKBase? inverseKinematics;
    private kv_RemoteWeapons? remoteWeapons;
    private Collider[] colliders = [];
    private float? m_defaultCameraFOV;

    /// <summary>
    /// Null while there is no game manager or no local player, so callers must check.
    /// </summary>
    public static kv_PlayerReferences? LocalPlayer => kv_GameManager.Instance?.LocalPlayerReferences.OrNull();

    /// <summary>
    /// Without an owner, as in offline play, a fixed name stands in; ActorNumber gives -1 in the
    /// same case.
    /// </summary>
    public override string PlayerName => netView.Owner?.NickName ?? "Offline Player";

    public override Team PlayerTeam => playerSettings.PlayerTeam;

    public override Animator? PlayerAnimator
    {
        get => animator ??= playerAnimations.Animator;
        set => animator = value;
    }

    public override kv_AITarget BotAimTarget
    {
        // Reading can change the player: if no child holds a target, a new one is added to this
        // object and pointed back at it, so bots always have something to aim at.
        get =>
            botAimTarget ??=
                GetInChildren<kv_AITarget>() ?? SceneObject.Add(new kv_AIPlayerTarget { playerReferences = this });
        set => botAimTarget = value;
    }

    /// <summary>
    /// Searched until something is found, then kept. An empty result is tried again on the next
    /// read, but colliders added after a successful search are not picked up. IgnoreColliders works
    /// on this list.
    /// </summary>
    public override Collider[] AllColliders =>
        colliders.Length > 0 ? colliders : colliders = [.. GetAllInChildren<Collider>()];

    public kv_PlayerIKBase? playerIK
    {
        // A miss is not kept, so the search repeats until an IK component turns up. Inactive
        // children count, because the model may be switched off at the time.
        get => inverseKinematics ??= playerAnimations.OrNull()?.GetInChildren<kv_PlayerIKBase>(includeInactive: true);
        set => inverseKinematics = value;
    }

    public kv_RemoteWeapons? RemoteWeapons
    {
        // Also finds an inactive holder. Null means GetTPWeapon can offer only weapons already in
        // its list.
        get => remoteWeapons ??= GetInChildren<kv_RemoteWeapons>(includeInactive: true);
        set => remoteWeapons = value;
    }

    /// <summary>Degrees, without zoom or effects. Setting it also sets the camera.</summary>
    public float DefaultCameraFOV
    {
        // The first read takes the camera's present value as the default, so it must come before
        // any zoom. If the camera stands at 70 then, a later zoom to 40 still leaves 70 here.
        get => m_defaultCameraFOV ??= playerCamera.FieldOfView;
        set => m_defaultCameraFOV = playerCamera.FieldOfView = value;
    }

    public Vector3 LocalPosition => Transform.LocalPosition;

    public Quaternion Rotation => Transform.Rotation;

    public Quaternion LocalRotation => Transform.LocalRotation;

    public SceneObject LocalPlayerObjects => playerSettings.LocalObjects;

    public SceneObject RemotePlayerObjects => playerSettings.RemoteObjects;

    public Transform PlayerCameraTransform => playerCamera.Transform;

    public int ViewID => netView.ViewId;

    /// <summary>
    /// -1 means no owner.
    /// </summary>
    public int ActorNumber => netView.Owner?.ActorNumber ?? -1;

    public override bool IsDeath() => playerHealthManager.IsDeath();

    public override int GetHealth() => playerHealthManager.GetHealth();

    public override int GetMaxHealth() => playerHealthManager.GetMaxHealth();

    public override kv_HitBoxBase? GetBodyHitbox(HumanBone bone) => hitBoxManager.GetHitbox(bone);

    public override Transform GetThirdPersonModelParent() => Transform;

    public Camera GetPlayerCamera() => playerCamera;

    public kv_PlayerReferences GetReferenceRoot() => this;

    /// <summary>
    /// Goes by the replicated body state, which the stream writes on a remote copy, and not by the
    /// controller's State.
    /// </summary>
    public bool IsInVehicle() => playerNetwork.NetworkBodyState == PlayerState.InVehicle;

    /// <summary>Copies the third-person model into the scene, optionally without the scripts that need a player.</summary>
    public SceneObject ExtractCharacterModel(bool cleanUpScripts = true)
    {
        // The object with the IK component is preferred as the model; without one, the object with
        // the animations is taken.
        var model = playerIK?.SceneObject ?? playerAnimations.SceneObject;
        // The work in prepare touches only the copy, so the living player keeps its scripts. The
        // name is set back to that of the source.
        return model.Copy(prepare: copy =>
        {
            copy.Name = model.Name;
            if (!cleanUpScripts)
                return;
            // Both scripts are looked for on the copy's top object, and either may be absent. With
            // cleanUpScripts false they stay, and the caller has to deal with them.
            copy.Get<kv_PlayerIKBase>()?.RemoveNow();
            copy.Get<kv_PlayerAnimationsBase>()?.RemoveNow();
        });
    }
}
