/*
 * Starts named states on the weapon's animators, through the helpers of kv_WeaponAnimation, and
 * works out their seconds from the matching clips. Start sets a speed parameter and then
 * crossfades on weaponBaseLayer; Play, OpenReload, Insert and CloseReload go to layer 0 instead. A
 * fixed length stands in for a missing draw, hide, shot or throw clip, and for a generic machine's
 * reload clip.
 */
namespace Vorn;

/// <summary>A weapon's motions on a state machine. Its clips are read only for their lengths.</summary>
internal sealed class StateMotions(kv_WeaponAnimation clips) : WeaponMotions(clips)
{
    private const float UnauthoredShot = 0.1f;
    private const float UnauthoredThrow = 0.2f;
    private const float UnauthoredReload = 1.2f;
    private const float HideFade = 0.25f;
    private const float CancelFade = 0.32f;

    private bool IsGeneric => Clips.m_AnimationType == kv_WeaponAnimation.AnimationType.Generic;

    public override void Play(string motionName, float speed, bool crossfade)
    {
        Clips.SetAnimatorFloat("FireSpeed", speed);
        Clips.CrossfadeAnimator(motionName, crossfade ? 0.025f : 0, 0, crossfade ? 0.02f : 0);
    }

    public override float Draw()
    {
        Start("Draw", "DrawSpeed", Clips.DrawSpeed);
        // Brings back the movement layer that Throw silences.
        Clips.SetLayerWeight(Clips.movementLayer, 1);
        return (Clips.DrawName?.Length ?? UnauthoredDraw) / Clips.DrawSpeed;
    }

    public override float Hide()
    {
        Start("Hide", "HideSpeed", Clips.HideSpeed, HideFade);
        // The fallback of 0.3 s is not divided by HideSpeed, whereas Draw does divide its own: 0.5
        // s at DrawSpeed 2 gives 0.25.
        return Clips.TakeOut?.Length / Clips.HideSpeed ?? UnauthoredHide;
    }

    public override float Fire() => Shoot("Fire", Clips.SoloFireClip, offset: 0.03f);

    /// <summary>
    /// A generic machine goes to its aimed state even without a clip; FireAimAnimation, or 0.1 s in
    /// its absence, sets the length.
    /// </summary>
    public override float AimFire() =>
        IsGeneric || Clips.PickAimFireClip() is not null
            ? Shoot("AimFire", Clips.FireAimAnimation, offset: 0.02f)
            : Fire();

    public override float MeleeFire(bool quickFire)
    {
        var swing = Clips.fireAnimationsCount > 1 ? Rng.Range(0, Clips.fireAnimationsCount) : 0;
        var state =
            quickFire ? "QuickFire"
            : swing == 0 ? "Fire"
            : $"Fire {swing}";
        Start(state, "FireSpeed", Clips.FireSpeed);
        return Clips.SoloFireClip?.Length / Clips.FireSpeed ?? Clips.FireSpeed;
    }

    public override float Throw()
    {
        var seconds = (Clips.SoloFireClip?.Length ?? UnauthoredThrow) / Clips.FireSpeed;
        Start("Fire", "FireSpeed", Clips.FireSpeed);
        Clips.SetLayerWeight(Clips.movementLayer, 0);
        if (Clips.DrawAfterFire)
        {
            var halfDraw = Clips.GetAnimationDuration(WeaponAnimationType.TakeIn) / 2;
            // The next draw is timed so that half of it falls within ReloadTime: after a 0.8 s
            // throw, with 1 s to reload and a 0.6 s draw, it starts at 1.5 s.
            Clips.CallAfter(seconds + Clips.ParentGun.Info.ReloadTime - halfDraw, () => Clips.PlayTakeIn());
        }
        return seconds;
    }

    public override void Reload(float duration, bool useEmptyClip)
    {
        var clip = useEmptyClip ? Clips.emptyReloadClip : Clips.ReloadName;
        // Only a generic machine reloads without a clip, as if it lasted 1.2 s: a 2.4 s reload
        // then runs at speed 0.5.
        if (clip is not null || IsGeneric)
            Start(
                useEmptyClip ? "Reload Empty" : "Reload",
                "ReloadSpeed",
                (clip?.Length ?? UnauthoredReload) / duration
            );
    }

    public override void OpenReload()
    {
        // InsertBullets waits for the opening clip's plain length, so the machine must run at
        // speed 1.
        Clips.ResetAnimatorSpeed();
        Clips.PlayAnimator("StartReload");
    }

    public override float Insert(bool isLast)
    {
        Clips.SetAnimatorFloat("ReloadSpeed", Clips.InsertSpeed);
        Clips.CrossfadeAnimator("Insert", ReloadFade);
        return kv_WeaponAnimation.LengthOf(Clips.InsertAnim) / Clips.InsertSpeed;
    }

    public override float CloseReload(bool isCancelled, bool wasEmpty)
    {
        Clips.CrossfadeAnimator("EndReload", isCancelled ? CancelFade : 0);
        return kv_WeaponAnimation.LengthOf(Clips.AfterReloadAnim);
    }

    private float Shoot(string state, MotionClip? clip, float offset)
    {
        // Under FireRate, a 0.3 s clip with 0.1 s between shots runs at speed 1.5 and takes 0.2 s.
        var length = clip?.Length ?? UnauthoredShot;
        var speed = ShotSpeed(length);
        Start(state, "FireSpeed", speed, ShotFade, offset);
        return length / speed;
    }

    private void Start(string state, string speedParameter, float speed, float fade = 0, float offset = 0)
    {
        Clips.SetAnimatorFloat(speedParameter, speed);
        Clips.CrossfadeAnimator(state, fade, Clips.weaponBaseLayer, offset);
    }
}
