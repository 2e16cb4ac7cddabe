/*
 * Keeps the bodies on the bones kinematic in life and hands them to physics at death. Ragdolled is
 * the main path: it picks the velocity, brings the pose up to date if needed, detaches the model,
 * stops the animator and lets the bodies fall. SetLocalRagdoll does the same after renaming the
 * object. The lists rigidBodys and playerColliders, filled by SetUpHitBoxes, decide which parts
 * take part.
 */
namespace Vorn;

/// <summary>The rigid bodies on a player's bones: they follow the animation in life, and fall at death.</summary>
public sealed class kv_PlayerRagdoll : kv_PlayerRagdollBase
{
    private const float ExplosionForce = 1000;
    private const float ExplosionRadius = 10;
    private const float SettlingSpeed = 5;
    private const int SettlingSteps = 4;

    /// <summary>Whether the corpse keeps moving as the body did.</summary>
    public bool ApplyVelocityToRagdoll = true;

    public kv_PlayerReferences? playerReferences;
    public Transform? RightHand;
    public Transform? PelvisBone;
    public Collider[] playerColliders = [];
    public List<RigidBody> rigidBodys = [];

    private Collider[] allPlayerCollider = [];

    private Animator? Animator => playerReferences?.PlayerAnimator ?? GetInChildren<Animator>(includeInactive: true);

    /// <summary>For content: finds the bodies, colliders and bones below.</summary>
    public void SetUpHitBoxes()
    {
        rigidBodys = GetAllInChildren<RigidBody>(includeInactive: true);
        playerColliders = [.. GetAllInChildren<Collider>(includeInactive: true)];
        RightHand = Animator?.GetBone(HumanBone.RightHand);
        PelvisBone = Animator?.GetBone(HumanBone.Hips);
    }

    public void SetKinematic(bool kinematic)
    {
        // Entries whose body has been destroyed are skipped.
        foreach (var body in rigidBodys)
            body.OrNull()?.IsKinematic = kinematic;
    }

    public override void SetActiveRagdollPhysics(bool active)
    {
        // Colliders and bodies switch together: active means colliders on and bodies moved by
        // physics, inactive means colliders off and bodies led by the animation.
        foreach (var collider in playerColliders)
            collider.OrNull()?.Enabled = active;
        SetKinematic(!active);
    }

    public override void IgnoreColliders(Collider[] list, bool ignore)
    {
        // Gathered on the first call and kept, so colliders added below this object later are not
        // covered.
        if (allPlayerCollider.Length == 0)
            allPlayerCollider = [.. GetAllInChildren<Collider>(includeInactive: true)];
        ColliderPairs.Ignore(list, allPlayerCollider, ignore);
    }

    public override void IgnorePlayerCollider()
    {
        // Does nothing while there is no local player.
        if (kv_PlayerReferences.LocalPlayer is { } local)
            ColliderPairs.Ignore([local.characterController], playerColliders, ignore: true);
    }

    public override void SetLocalRagdoll(RagdollInfo info)
    {
        SceneObject.Name = "YOU";
        Ragdolled(info);
    }

    public override void Ragdolled(RagdollInfo info)
    {
        // The owner's own body was hidden until now, so its animator has neither a pose nor a velocity.
        var wasAnimated = SceneObject.IsActiveInScene;
        var animator = Animator;
        // A body that was on show and will be cleared away uses its animator's own speed; any
        // other takes the speed that the caller gives.
        var velocity = info.AutoDestroy && wasAnimated && animator is not null ? animator.Velocity : info.Velocity;
        // Has to come before Settle, which steps the animator of an object that may have been
        // inactive until now.
        SceneObject.SetActive(true);
        if (animator is not null && !(info.AutoDestroy && wasAnimated))
            Settle(animator);

        // Only after Settle, which still asks these animations for their parameters.
        playerReferences?.playerAnimations.OrNull()?.RemoveNow();
        // Detached so that the corpse no longer moves with the player's object or goes when that
        // is destroyed.
        Transform.SetParent(null);
        // A running animator would go on posing the bones against the physics.
        animator?.Enabled = false;
        LetFall(info, velocity);

        // Without AutoDestroy the corpse stays until something else removes it.
        if (info.AutoDestroy)
            SceneObject.Destroy(kv_GameData.CoreSettings.PlayerRespawnTime);
        kv_Hook.DoAction("Action_AfterRagdollPhysics", rigidBodys, Transform, Transform.Forward, info.ForcePosition);
    }

    protected override void OnCreated() => SetKinematic(true);

    private void Settle(Animator animator)
    {
        animator.Speed = SettlingSpeed;
        playerReferences?.playerAnimations.OrNull()?.UpdateAnimatorParameters();
        // Four steps of 1 at speed 5 advance the animation by 20 within a single frame, enough to
        // run through blends and reach the present pose. The raised speed is not put back, since
        // the animator is switched off right after.
        for (var i = 0; i < SettlingSteps; i++)
            animator.Step(1);
    }

    private void LetFall(RagdollInfo info, Vector3 velocity)
    {
        foreach (var collider in playerColliders)
            collider.SceneObject.Layer = GameLayers.Ragdoll;
        // Must precede the velocity and the explosion below, because a kinematic body does not
        // respond to forces.
        SetActiveRagdollPhysics(true);

        foreach (var body in rigidBodys)
        {
            body.UseGravity = true;
            // With forces switched off in the settings, the corpse just drops under gravity.
            if (!kv_GameData.CoreSettings.applyForceToRagdolls)
                continue;
            if (ApplyVelocityToRagdoll)
                body.Velocity = velocity;
            if (info.IsFromExplosion)
                body.AddExplosionForce(ExplosionForce, info.ForcePosition, ExplosionRadius);
        }
    }
}
