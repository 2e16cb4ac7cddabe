namespace Vorn;

/// <summary>Lets go of some limbs' inverse kinematics for as long as its state plays.</summary>
public sealed class kv_AnimatorIKBlendEvent : StateBehaviour
{
    [Flags]
    public enum AffectParts
    {
        LeftArm = 1,
        RightArm = 2,
        LeftLeg = 4,
        RightLeg = 8,
    }

    /// <summary>True on entering the state, false on leaving it.</summary>
    public static Action<bool, Animator, Modifier>? onMotionIKBlendModifier;

    public float onEnterIKWeight;
    public float onExitIKWeight = 1;
    public AffectParts affectParts;

    /// <summary>Seconds of the blend on entering; at once when not above 0.</summary>
    public float smoothness = -1;

    /// <summary>Seconds of the blend on leaving; at once when not above 0.</summary>
    public float outSmoothness = -1;

    public override void OnEnter(Animator animator, StateInfo state) => Raise(true, animator, onEnterIKWeight);

    public override void OnExit(Animator animator, StateInfo state) => Raise(false, animator, onExitIKWeight);

    private void Raise(bool entering, Animator animator, float weight) =>
        onMotionIKBlendModifier?.Invoke(
            entering,
            animator,
            new Modifier(weight, affectParts, smoothness, outSmoothness)
        );

    public readonly record struct Modifier(float Weight, AffectParts Parts, float SmoothTime, float OutSmoothTime)
    {
        public bool AffectLeftArm => Parts.HasFlag(AffectParts.LeftArm);
        public bool AffectRightArm => Parts.HasFlag(AffectParts.RightArm);
        public bool AffectLeftLeg => Parts.HasFlag(AffectParts.LeftLeg);
        public bool AffectRightLeg => Parts.HasFlag(AffectParts.RightLeg);
    }
}
