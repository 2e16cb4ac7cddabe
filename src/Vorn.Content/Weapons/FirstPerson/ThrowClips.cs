/*
 * Gives a thrown weapon its clips: draw, bring up the next one, throw, and quick throw. Swing
 * shapes both throws around a release time taken from the gun, so the gun's delays must be set
 * before Add is called. A molotov has a flame in place of a pin, and that choice also selects the
 * sound and whether the left hand moves.
 */
using static Vorn.Content.HoldClips;

namespace Vorn.Content;

/// <summary>The clips of a thrown weapon. The hand is furthest forward at the moment that the gun lets go.</summary>
internal static class ThrowClips
{
    private const string Pin = nameof(WeaponPiece.Pin);
    private const float FollowThrough = 0.26f;

    private static readonly Vector3 Zero = Vector3.Zero;
    private static readonly Vector3 Cocked = new(0.12f, 0.12f, -0.26f);
    private static readonly Vector3 Released = new(-0.03f, 0.12f, 0.16f);
    private static readonly Vector3 Spent = new(-0.1f, -0.4f, 0.05f);

    public static void Add(SceneObject view, WeaponObject model, kv_Gun gun)
    {
        var hold = new HoldClips(view);
        var isLit = model.Model.Kind == WeaponKind.Molotov;
        // The reload is simply the next weapon being raised, over a full second.
        var (draw, next) = (hold.Draw(0.3f), Raise(hold.Begin("Reload", 1), Rig, 1));
        var clips = new kv_WeaponAnimation
        {
            TakeOut = hold.Hide(),
            Reload_1 = isLit ? WeaponSounds.Ignite : WeaponSounds.Pin,
        };
        // Starts 0.2 below the cocked pose, so the arm comes up from low down and not from the
        // rest pose.
        var quick = Swing(
            hold.Begin("QuickFire", gun.quickFireTime),
            gun.quickFireDelay,
            start: Cocked + Vector3.Down * 0.2f
        );
        if (isLit)
        {
            // The flame has a rate of 0 until a clip calls PlayParticle at 0.05 s. The marks are
            // added before the Build calls below, so that the finished clips contain them.
            var flame = Projectiles.AddFlame(model.Root, model.Model.Muzzle, size: 0.05f);
            (flame.Rate, flame.MovesWithObject) = (0, true);
            (clips.Particles, clips.ParticleRate, clips.HasParticles) = ([flame], 60, true);
            foreach (var clip in (ClipBuilder[])[draw, next, quick])
                clip.Mark<kv_WeaponAnimation>(0.05f, motions => motions.PlayParticle(0));
        }

        (clips.DrawName, clips.ReloadName, clips.QuickFireAnim) = (draw.Build(), next.Build(), quick.Build());
        clips.FireAimAnimation = Throw(hold, gun.DelayFire, hasPin: !isLit);
        view.Add(new ClipPlayer());
        view.Add(clips);
    }

    private static MotionClip Throw(HoldClips hold, float release, bool hasPin)
    {
        var clip = Swing(hold.Begin("Fire", release + FollowThrough), release, start: Zero)
            .Mark<kv_WeaponAnimation>(0.12f, clips => clips.ReloadSound(0));
        if (!hasPin)
            return clip.Build();

        // The hand reaches the ring at 0.13 s and holds it until 0.17 s. Hand and pin then move by
        // the same offset over the same time, so the pin seems to stay between the fingers.
        var (ring, away) = (hold.RestOf(Pin) + new Vector3(-0.03f, -0.01f, 0), FirstPersonGun.IdleLeftHand * 2);
        return clip.Move(
                Hands.Left,
                (0, FirstPersonGun.IdleLeftHand),
                (0.13f, ring),
                (0.17f, ring),
                (0.4f, ring + away)
            )
            .Move(Pin, hold.RestOf(Pin), (0.17f, Zero), (0.4f, away))
            .Build();
    }

    private static ClipBuilder Swing(ClipBuilder clip, float release, Vector3 start)
    {
        // Times count back from the release. At 0.5 s the wind-up starts at 0.14, the arm is
        // cocked at 0.39 and the swing ends at 0.76. Max stops a short delay from starting the
        // wind-up before zero, but the release must still be later than 0.11.
        var (windUp, cocked, end) = (MathF.Max(release - 0.36f, 0), release - 0.11f, release + FollowThrough);
        return clip.Move(Rig, (windUp, start), (cocked, Cocked), (release, Released), (end, Spent))
            .Turn(Rig, (windUp, Zero), (cocked, -35, 15, -10), (release, 20, 0, 5), (end, 60, -10, 15));
    }
}
