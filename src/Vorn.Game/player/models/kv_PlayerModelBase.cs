/*
 * Carries a character's parts and its local placement from where it was set up to the participant
 * that will wear it. FetchInfo records both, and SetupInPlayer later parents the model, restores
 * the placement and hands the parts to the player's references. The placement must therefore be
 * recorded while the model stands as it should in its participant.
 */
namespace Vorn;

/// <summary>The parts of one third-person character, which can be fitted into a player or a bot.</summary>
public abstract class kv_PlayerModelBase : Component
{
    public Animator? animator;
    public kv_PlayerAnimationsBase? playerAnimations;
    public kv_PlayerRagdollBase? playerRagdoll;
    public kv_HitboxManagerBase? hitBoxManager;
    public kv_PlayerIKBase? playerIK;
    public kv_RemoteWeapons? remoteWeapons;

    /// <summary>Where the model stands in its participant.</summary>
    public Vector3 positionOffset;

    public Vector3 rotationOffset;
    public Vector3 scale = Vector3.One;

    /// <summary>Finds the parts, and takes the model's present pose as its place.</summary>
    public virtual void FetchInfo()
    {
        animator = GetInChildren<Animator>(includeInactive: true);
        playerIK = GetInChildren<kv_PlayerIKBase>(includeInactive: true);
        remoteWeapons = GetInChildren<kv_RemoteWeapons>(includeInactive: true);
        playerAnimations = Get<kv_PlayerAnimationsBase>();
        playerRagdoll = Get<kv_PlayerRagdollBase>();
        hitBoxManager = Get<kv_HitboxManagerBase>();
        (positionOffset, rotationOffset, scale) = (
            Transform.LocalPosition,
            Transform.LocalAngles,
            Transform.LocalScale
        );
    }

    public virtual void SetupInPlayer(kv_PlayerReferencesCommon player)
    {
        // Parented first, because the pose and scale that follow are relative to the new parent.
        Transform.SetParent(player.GetThirdPersonModelParent(), keepWorldPose: false);
        Transform.SetLocalPose(positionOffset, Quaternion.Euler(rotationOffset));
        Transform.LocalScale = scale;
        // Participants with other references get the placement only.
        if (player is not kv_PlayerReferences hub)
            return;

        // A part that the model lacks leaves the hub's present one in place, except playerIK,
        // which is taken even when null.
        hub.playerAnimations = playerAnimations ?? hub.playerAnimations;
        hub.playerRagdoll = playerRagdoll ?? hub.playerRagdoll;
        hub.hitBoxManager = hitBoxManager ?? hub.hitBoxManager;
        hub.RemoteWeapons = remoteWeapons ?? hub.RemoteWeapons;
        hub.playerIK = playerIK;
        hub.PlayerAnimator = animator ?? hub.PlayerAnimator;
    }
}
