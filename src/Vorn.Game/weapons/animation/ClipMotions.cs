/*
 * Plays a weapon's clips directly on its ClipPlayer. Draws, hides, shots and reloads go through
 * Start, which sets the clip's speed, restarts it and answers with length divided by speed, or
 * with 0 for a missing clip, so that nothing is waited for. Insert alone bypasses it, because its
 * clip loops on from bullet to bullet.
 */
namespace Vorn;

/// <summary>A weapon's motions on a clip player.</summary>
internal sealed class ClipMotions(kv_WeaponAnimation clips) : WeaponMotions(clips)
{
    private const float InsertFade = 0.1f;

    // The last insert leaves out the hand's way back to the next bullet.
    private const float LastInsertShare = 0.75f;

    private readonly ClipPlayer player = clips.Require<ClipPlayer>();

    public override void Play(string motionName, float speed, bool crossfade)
    {
        MotionClip?[] known =
        [
            Clips.QuickFireAnim,
            Clips.DrawName,
            Clips.TakeOut,
            Clips.IdleClip,
            Clips.ReloadName,
            Clips.emptyReloadClip,
            Clips.FireAimAnimation,
            .. Clips.FireAnimations,
            .. Clips.aimFireAnimations,
        ];
        if (!crossfade)
            player.Stop();
        Start(Array.Find(known, clip => clip?.Name == motionName), speed);
    }

    public override float Draw() => Start(Clips.DrawName, Clips.DrawSpeed);

    public override float Hide()
    {
        var seconds = Clips.GetAnimationDuration(WeaponAnimationType.TakeOut);
        // The fade takes at most 70% of the hide: a 0.4 s clip at HideSpeed 2 lasts 0.2 s and
        // fades over 0.14 s.
        return Start(Clips.TakeOut, Clips.HideSpeed, MathF.Min(0.2f, seconds * 0.7f));
    }

    public override float Fire() =>
        Clips.FireAnimations is [var first, ..] ? Shoot(Rng.Pick(Clips.FireAnimations) ?? first) : 0;

    public override float AimFire() => Clips.PickAimFireClip() is { } clip ? Shoot(clip) : Fire();

    public override float MeleeFire(bool quickFire)
    {
        var swing = Clips.FireAnimations.Length > 0 ? Rng.Pick(Clips.FireAnimations) : Clips.FireAimAnimation;
        return swing is null ? 0 : Start(quickFire ? Clips.QuickFireAnim ?? swing : swing, Clips.FireSpeed);
    }

    public override float Throw() => AimFire();

    public override void Reload(float duration, bool useEmptyClip)
    {
        // The clip is stretched to fit the reload: 3 s of clip in a 2 s reload run at speed 1.5.
        if ((useEmptyClip ? Clips.emptyReloadClip : Clips.ReloadName) is { } clip)
            Start(clip, clip.Length / duration);
    }

    public override void OpenReload() => Start(Clips.StartReloadAnim, 1, ReloadFade);

    public override float Insert(bool isLast)
    {
        // InsertSpeed is in seconds here: with 0.6, a 0.9 s clip runs at speed 1.5, and the answer
        // is 0.6, or 0.45 for the last bullet.
        if (Clips.InsertAnim is { } clip)
        {
            (player[clip].Speed, player[clip].Loops) = (clip.Length / Clips.InsertSpeed, true);
            player.CrossFade(clip, InsertFade);
        }
        return Clips.InsertSpeed * (isLast ? LastInsertShare : 1);
    }

    /// <summary>
    /// The empty clip closes only a reload that began empty and ran to its end.
    /// </summary>
    public override float CloseReload(bool isCancelled, bool wasEmpty) =>
        Start((wasEmpty && !isCancelled ? Clips.emptyReloadClip : null) ?? Clips.AfterReloadAnim, 1, ReloadFade);

    private float Shoot(MotionClip? clip) => clip is null ? 0 : Start(clip, ShotSpeed(clip.Length), ShotFade);

    private float Start(MotionClip? clip, float speed, float fade = 0)
    {
        if (clip is null)
            return 0;

        (player[clip].Speed, player[clip].Loops) = (speed, false);
        player.Restart(clip, fade);
        return clip.Length / speed;
    }
}
