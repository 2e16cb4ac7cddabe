using static Vorn.kv_WeaponAnimation;

namespace Vorn;

/// <summary>How one kind of player shows a weapon's motions. Those that the gun waits for answer with their seconds.</summary>
internal abstract class WeaponMotions(kv_WeaponAnimation clips)
{
    /// <summary>Seconds that a draw takes without a clip.</summary>
    public const float UnauthoredDraw = 0.5f;

    protected const float UnauthoredHide = 0.3f;
    protected const float ReloadFade = 0.2f;

    protected kv_WeaponAnimation Clips => clips;

    /// <summary>Seconds over which a shot blends in; zero restarts it.</summary>
    protected float ShotFade =>
        clips.fireBlendMethod is FireBlendMethod.FireRateCrossFade or FireBlendMethod.FireSpeedCrossFade
            ? clips.crossfadeLenght
            : 0;

    public abstract void Play(string motionName, float speed, bool crossfade);

    public abstract float Draw();

    public abstract float Hide();

    public abstract float Fire();

    public abstract float AimFire();

    public abstract float MeleeFire(bool quickFire);

    public abstract float Throw();

    public abstract void Reload(float duration, bool useEmptyClip);

    public abstract void OpenReload();

    public abstract float Insert(bool isLast);

    public abstract float CloseReload(bool isCancelled, bool wasEmpty);

    protected float ShotSpeed(float length) =>
        clips.fireBlendMethod is FireBlendMethod.FireRate or FireBlendMethod.FireRateCrossFade
            ? length * 0.5f / clips.ParentGun.Info.FireRate
            : clips.FireSpeed;
}
