namespace Vorn;

/// <summary>Walks, turns and aims a bot's model on every client, and lets it fall at death.</summary>
public sealed class kv_AIAnimation : kv_AIAnimationBase, IPoseAdjuster
{
    private const int HitLayer = 2;
    private const float HitFade = 0.1f;

    /// <summary>Metres a second sideways that show no side step.</summary>
    private const float LeastSideStep = 0.3f;

    /// <summary>Frames over which a turn on the spot is measured.</summary>
    private const int TurnFrames = 7;

    /// <summary>Seconds after walking in which no turn on the spot shows.</summary>
    private const float SettlingTime = 1;

    /// <summary>Metres within which anything but the target is too near to look at.</summary>
    private const float NearestLook = MathF.PI;

    private const float ShotForce = 150;
    private const float ExplosionForce = 1000;
    private const float ExplosionRadius = 7;

    private static readonly MotionName Vertical = "Vertical";
    private static readonly MotionName Horizontal = "Horizontal";
    private static readonly MotionName Speed = "Speed";
    private static readonly MotionName Turn = "Turn";

    /// <summary>How much of the look shows at all.</summary>
    public float Weight = 0.8f;

    /// <summary>The share of the look that the spine makes.</summary>
    public float Body = 0.9f;

    /// <summary>The share of the rest that the head makes.</summary>
    public float Head = 1;

    public bool useArmIk = true;
    public float armIkWeight = 1;

    /// <summary>Degrees between the right hand and the line of aim.</summary>
    public Vector3 HandRotationAdjust;

    public List<RigidBody> rigidbodies = [];

    private kv_AIShooterReferences? references;
    private ArmBlend? armBlend;
    private Vector3? headTarget;
    private float vertical;
    private float horizontal;
    private float TurnLerp;
    private float lastYRotation;
    private float timeSinceLastMove;

    private kv_AIShooterReferences? References => references ??= GetInParents<kv_AIShooterReferences>();

    public override void OnUpdate()
    {
        if (armBlend is { } blend)
            BlendArmWeight(blend);
        if (References is not { } bot || BotAnimator is not { Enabled: true } animator)
            return;

        var velocity = bot.shooterNetwork.Velocity;
        var localVelocity = bot.Transform.InverseTransformDirection(velocity);
        vertical = Maths.Lerp(vertical, localVelocity.Z, Time.Delta * 5);
        horizontal = Maths.Lerp(horizontal, localVelocity.X, Time.Delta * 8);
        if (velocity.Length() > kv_AIShooterAgent.MOVEMENT_THRESHOLD)
            timeSinceLastMove = Time.Now;
        MeasureTurn(bot.Transform.Angles.Y);

        animator.SetFloat(Vertical, vertical);
        animator.SetFloat(Horizontal, MathF.Abs(horizontal) < LeastSideStep ? 0 : horizontal);
        animator.SetFloat(Speed, velocity.Length());
        animator.SetFloat(Turn, TurnLerp);
    }

    public void AdjustPose(int layer)
    {
        if (References is not { } bot || BotAnimator is not { } animator)
            return;
        if (layer == BodyNames.UpperLayer)
            Look(bot, animator);
        if (useArmIk && bot.lookAtTarget is { } aim && bot.shooterWeapon.GetEquippedWeapon() is { } weapon)
            Hold(weapon, aim.Position, animator);
    }

    public override void OnGetHit() =>
        BotAnimator?.CrossFade(Rng.Value < 0.5f ? "Right Hit" : "Left Hit", HitFade, HitLayer, start: 0);

    public override void Ragdolled(DamageData damageData)
    {
        BotAnimator?.Enabled = false;
        var travel = damageData.GetRHSDirection();
        foreach (var body in rigidbodies)
        {
            body.SceneObject.Layer = GameLayers.Ragdoll;
            body.Get<Collider>()?.Enabled = true;
            (body.IsKinematic, body.UseGravity) = (false, true);
        }
        if (kv_GameData.CoreSettings.applyForceToRagdolls)
            rigidbodies.ForEach(body => Shove(body, damageData));
        kv_Hook.DoAction(
            "Action_AfterRagdollPhysics",
            rigidbodies,
            References?.Transform ?? Transform,
            travel,
            damageData.HitPoint
        );
    }

    /// <summary>Makes the bones follow the animation, and be hit as a living bot's.</summary>
    public void SetKinecmatic()
    {
        foreach (var body in rigidbodies)
            body.IsKinematic = true;
        foreach (var box in GetAllInChildren<kv_HitBoxBase>(includeInactive: true))
            (box.SceneObject.Layer, box.SceneObject.Tag) = (GameLayers.BotHitBox, kv_Vorn.AI_TAG);
    }

    public void GetRigidBodys() =>
        rigidbodies = [.. rigidbodies.Union(GetAllInChildren<RigidBody>(includeInactive: true))];

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_AnimatorIKBlendEvent.onMotionIKBlendModifier += OnIKBlend;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_AnimatorIKBlendEvent.onMotionIKBlendModifier -= OnIKBlend;
        (references, headTarget) = (null, null);
        // As a routine would be: stopped with its object, not with the component alone.
        if (!SceneObject.IsActiveInScene || !this.Exists())
            armBlend = null;
    }

    private static void Shove(RigidBody body, DamageData damage)
    {
        body.AddForceAt(damage.GetRHSDirection().Normalized * ShotForce, damage.HitPoint);
        if (damage.Cause.HasFlag(DamageCause.Explosion))
            body.AddExplosionForce(ExplosionForce, damage.HitPoint, ExplosionRadius);
    }

    private void MeasureTurn(float yaw)
    {
        bool hasSettled = Time.Now - timeSinceLastMove >= SettlingTime;
        TurnLerp = hasSettled ? Maths.Lerp(TurnLerp, Maths.DeltaAngle(lastYRotation, yaw), Time.Delta * 7) : 0;
        if (Time.Frame % TurnFrames == 0)
            lastYRotation = yaw;
    }

    private void Look(kv_AIShooterReferences bot, Animator animator)
    {
        var head = (GetHumanBone(HumanBone.Head) ?? Transform).Position;
        var offset = bot.aiShooter.LookAtPosition - head;
        if (bot.aiShooter.LookingAt != AILookAt.Target && offset.Length() < NearestLook)
            offset = bot.Transform.Forward * BotGaze.LookAhead;

        // Kept as an offset from the head, so that the gaze swings round the bot and not round the map's centre.
        headTarget = Vector3.Slerp(headTarget ?? offset, offset, Time.Delta * 5);
        var point = head + headTarget.Value;
        animator.Goals.Look = new LookGoal(point, Weight, Body, Head, kv_PlayerIK.LookClamp);
        bot.lookReference?.LookAt(point);
    }

    private void Hold(kv_NetworkGun weapon, Vector3 aim, Animator animator)
    {
        var shoulder = (GetHumanBone(HumanBone.RightUpperArm) ?? Transform).Position;
        ref var right = ref animator.Goals[Limb.RightHand];
        right.Rotation = Quaternion.LookRotation(aim - shoulder) * Quaternion.Euler(HandRotationAdjust);
        right.RotationWeight = armIkWeight;

        ref var left = ref animator.Goals[Limb.LeftHand];
        left.Anchor = weapon.LeftHandPosition;
        left.PositionWeight = left.RotationWeight = weapon.LeftHandPosition is null ? 0 : armIkWeight;
    }

    private void OnIKBlend(bool entering, Animator source, kv_AnimatorIKBlendEvent.Modifier modifier)
    {
        if (source != BotAnimator)
            return;
        armBlend = null;

        // A body that is being put away, as when its bot leaves, blends nothing: it takes the weight at once.
        if (modifier.SmoothTime <= 0 || !SceneObject.IsActiveInScene || !this.Exists())
            armIkWeight = modifier.Weight;
        else
            armBlend = new(armIkWeight, modifier.Weight, modifier.SmoothTime, 0, Time.Frame);
    }

    /// <summary>
    /// One frame's step of a blend, taken in the frames after the one that began it, as a routine would be. A state
    /// that bends the arms is entered many times a minute; a routine for each would be new garbage each time.
    /// </summary>
    private void BlendArmWeight(ArmBlend blend)
    {
        if (Time.Frame <= blend.Began)
            return;
        var passed = blend.Passed + Time.Delta;
        armIkWeight = passed < blend.Seconds ? Maths.Lerp(blend.From, blend.To, passed / blend.Seconds) : blend.To;
        armBlend = passed < blend.Seconds ? blend with { Passed = passed } : null;
    }

    /// <summary>The arms' weight moving evenly from one value to another; the weight at its start is its first value.</summary>
    private readonly record struct ArmBlend(float From, float To, float Seconds, float Passed, int Began);
}
