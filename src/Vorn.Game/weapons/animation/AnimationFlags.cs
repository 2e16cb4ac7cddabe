namespace Vorn;

[Flags]
public enum AnimationFlags
{
    None = 0,
    Aiming = 1,
    QuickFire = 2,

    /// <summary>A reload that goes bullet by bullet.</summary>
    SplitReload = 4,
    EmptyReload = 8,
    Cook = 16,
    BashAttack = 32,
}
