namespace Vorn;

/// <summary>How third-person bodies blend, turn on the spot, and swap clips by weapon.</summary>
public sealed class kv_PlayerAnimationSettings : Asset
{
    public enum TriggerReason
    {
        None,
        WeaponType,
        UpperState,
        WeaponId,
    }

    /// <summary>From the share of full dropping speed to the share of the full tilt.</summary>
    public Curve dropTiltAngleCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Metres a second by which the blend values may change in a second.</summary>
    public float blendSmoothness = 10;

    /// <summary>Degrees of one step on the spot.</summary>
    public float stepAngle = 55;

    /// <summary>Metres a second below which the player stands.</summary>
    public float idleSpeedThreshold = 0.08f;

    public float idleGraceSeconds = 0.25f;

    /// <summary>Seconds between two steps.</summary>
    public float refractorySeconds = 0.18f;

    /// <summary>Degrees a second. Only <see cref="maxAngularSpeedToTrigger"/> decides: both sides of this one wait alike.</summary>
    public float rearmAngularSpeed = 140;

    /// <summary>Degrees a second above which the feet wait for the view to settle.</summary>
    public float maxAngularSpeedToTrigger = 120;

    public float settleSeconds = 0.12f;
    public float turnClipDuration = 0.2f;

    /// <summary>How far the view may turn from the body.</summary>
    public float maxHoldDegrees = 80;

    public List<OverrideAnimationClips> overrideClips = [];

    public OverrideAnimationClips? CheckOverrides(TriggerReason reason, int value) =>
        reason == TriggerReason.None
            ? null
            : overrideClips.Find(entry => entry.Reason == reason && entry.WhenValue == value);

    public sealed class OverrideAnimationClips
    {
        public TriggerReason Reason;
        public int WhenValue;
        public MotionClip DefaultClip;
        public MotionClip OverrideClip;
    }
}
