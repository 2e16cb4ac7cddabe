namespace Vorn;

/// <summary>Plays a first-person weapon's motions. The seconds that it answers with are the gun's timing.</summary>
public abstract class kv_WeaponAnimationBase : Component
{
    public abstract float PlayAnimation(string motionName, float length, float speed = 1, bool crossfade = false);

    public abstract float PlayFire(AnimationFlags flags = AnimationFlags.None);

    /// <summary>For a split reload, <paramref name="data"/> holds the number of bullets.</summary>
    public abstract void PlayReload(
        float reloadDuration,
        int[]? data,
        AnimationFlags flags = AnimationFlags.None,
        Action? onFinish = null
    );

    public abstract float PlayTakeIn();

    public abstract float PlayTakeOut();

    public virtual void CancelAnimation(WeaponAnimationType animationType) { }

    /// <summary>For a split reload, <paramref name="data"/> holds the number of bullets.</summary>
    public abstract float GetAnimationDuration(WeaponAnimationType animationType, float[]? data = null);
}
