namespace Vorn;

/// <summary>One-off motions of the third-person body, which the state stream cannot tell.</summary>
public enum PlayerAnimationCommands
{
    PlayDoubleJump,
    OnFlashbang,
    OnUnFlashed,
    QuickMelee,
    QuickGrenade,
}
