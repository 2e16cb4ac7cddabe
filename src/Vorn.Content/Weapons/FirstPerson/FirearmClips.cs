/*
 * Builds the motion clips of a firearm from timed keys and wires them into an animator. AddTo is
 * the entry: it makes the clips that suit the weapon's kind and way of reloading, stores them in a
 * kv_WeaponAnimation, and then hands that to Graph, which turns each clip present into a state
 * named after it. Shot, Present and Pump hold motion that several clips share. Hand and weapon
 * piece are animated as separate tracks, so keys that should look joined must keep the same times
 * and offsets. The model must already hang in the gun's hierarchy, because the clip helper is made
 * from its topmost object.
 */
using static Vorn.Content.HoldClips;

namespace Vorn.Content;

/// <summary>The clips and state machine of a weapon that shoots. Reloads are one second long, and stretched to fit.</summary>
internal sealed class FirearmClips(WeaponEntry weapon, WeaponObject model)
{
    /// <summary>
    /// Clip targets are strings taken from WeaponPiece, so renaming a piece there carries over to
    /// the clips.
    /// </summary>
    private const string Magazine = nameof(WeaponPiece.Magazine);
    private const string Slide = nameof(WeaponPiece.Slide);
    private const string Round = nameof(WeaponPiece.Round);

    private static readonly Vector3 Zero = Vector3.Zero;

    // The pose in which the player sees the magazine well, and the pouch below the picture.
    private static readonly Vector3 Shown = new(0.01f, 0.06f, 0.1f);
    private static readonly Vector3 ShownAngles = new(-14, -16, -28);
    /// <summary>
    /// An offset, not a place: it is added to the well or chamber, and shortened to 0.6 of its
    /// length for single shells.
    /// </summary>
    private static readonly Vector3 Pouch = new(-0.03f, -0.36f, -0.1f);

    private readonly HoldClips hold = new(model.Root.Transform.Root.SceneObject);

    private WeaponKind Kind => model.Model.Kind;

    private Vector3 Support => model.Model.SupportHand;

    public void AddTo(SceneObject view)
    {
        // Draw gets 0.3 for a pistol and grows with weight for the rest, so a weight of 2 gives
        // 0.7. Aimed fire uses the same shot with 0.15 of the climb, which keeps the sights
        // steadier.
        var clips = view.Add(
            new kv_WeaponAnimation
            {
                m_AnimationType = kv_WeaponAnimation.AnimationType.Animator,
                DrawName = hold.Draw(Kind == WeaponKind.Pistol ? 0.3f : 0.3f + weapon.Info.Weight * 0.2f).Build(),
                TakeOut = hold.Hide(),
                IdleClip = hold.Idle(),
                SoloFireClip = Shot("Fire", climb: 1),
                FireAimAnimation = Shot("AimFire", climb: 0.15f),
                QuickFireAnim = Bash(),
            }
        );
        // Loading by single rounds is tested before the kind, so it wins over a launcher's own
        // reload. Clips that a branch leaves unset stay out of the graph.
        if (weapon.Gun.reloadPer == ReloadPer.Bullet)
            (clips.StartReloadAnim, clips.InsertAnim, clips.AfterReloadAnim) = (OpenPort(), InsertShell(), ClosePort());
        else if (Kind == WeaponKind.RocketLauncher)
            clips.ReloadName = LoadRocket();
        else if (Kind == WeaponKind.GrenadeLauncher)
            clips.ReloadName = LoadDrum();
        else
            (clips.ReloadName, clips.emptyReloadClip) = (ChangeMagazine(false), ChangeMagazine(true));
        // Comes last because Graph reads the clips from the component's fields.
        view.Add(new Animator { Graph = Graph(clips) });
    }

    private AnimatorGraph Graph(kv_WeaponAnimation clips)
    {
        var graph = new AnimatorGraph(weapon.Info.Name)
            .Float("DrawSpeed", 1)
            .Float("HideSpeed", 1)
            .Float("FireSpeed", 1)
            .Float("ReloadSpeed", 1);
        var layer = graph.AddLayer();
        // Added before the others because Returning needs it as the state to go back to.
        var idle = layer.Add("Idle", clips.IdleClip);
        // Has no transition to idle, so the weapon does not come back into view once it is put
        // away.
        layer.Add("Hide", clips.TakeOut).SpeedFrom("HideSpeed");
        Returning(clips.DrawName, "DrawSpeed");
        Returning(clips.QuickFireAnim, "FireSpeed");
        Returning(clips.ReloadName, "ReloadSpeed");
        Returning(clips.emptyReloadClip, "ReloadSpeed");
        Returning(clips.AfterReloadAnim, "ReloadSpeed");

        // An empty tube stays empty until it is loaded.
        foreach (var shot in (MotionClip?[])[clips.SoloFireClip, clips.FireAimAnimation])
        {
            // Without a way back to idle, the state keeps the clip's last pose, in which the
            // rocket is gone.
            if (Kind == WeaponKind.RocketLauncher)
                layer.Add(shot!.Name, shot).SpeedFrom("FireSpeed");
            else
                Returning(shot, "FireSpeed");
        }
        if (clips is { StartReloadAnim: { } open, InsertAnim: { } insert })
        {
            // Neither state returns to idle by itself: inserting may repeat for more shells, and
            // EndReload is the clip that leads back.
            layer.Add(open.Name, open);
            layer.Add(insert.Name, insert).SpeedFrom("ReloadSpeed");
        }
        return graph;

        void Returning(MotionClip? clip, string speed)
        {
            // Skips clips that this weapon lacks, so callers can pass fields that may be null.
            if (clip is not null)
                layer.Add(clip.Name, clip).SpeedFrom(speed).Then(idle, 0.05f);
        }
    }

    private MotionClip Shot(string name, float climb)
    {
        var kick = weapon.Hold.Kick;
        // A stronger kick takes longer to settle: 0.16 s for a kick of 1, 0.22 s for 2.
        var settled = 0.1f + kick * 0.06f;
        var isWorkedByHand = Kind is WeaponKind.Shotgun or WeaponKind.Sniper;
        // Pump and bolt weapons need time to be worked, so their clip takes 90% of FireRate,
        // leaving a little before the next shot. For the others it ends when the recoil settles.
        var seconds = isWorkedByHand ? weapon.Info.FireRate * 0.9f : settled;
        // Part of the push does not depend on climb. With a kick of 1 the weapon goes back 0.02 m
        // from the hip and still 0.0132 m when aimed, while the lift falls to 15%.
        var back = new Vector3(0, 0.002f * climb, -0.012f - 0.008f * climb) * kick;
        var lift = new Vector3(-1.6f, 0.2f, 0.7f) * (kick * climb * (Kind == WeaponKind.Pistol ? 2.5f : 1));
        // The odd 0.001 and 0.002 keep key times rising when seconds equals settled: 0.16, 0.161,
        // 0.162. For a hand-worked weapon the middle key rolls it 7 degrees halfway through the
        // cycle.
        var clip = hold.Begin(name, seconds)
            .Move(Rig, (0, Zero), (0.03f, back), (settled, Zero))
            .Turn(
                Rig,
                (0, Zero),
                (0.04f, lift),
                (settled, Zero),
                ((settled + seconds) / 2 + 0.001f, 0, 0, isWorkedByHand ? 7 * climb : 0),
                (seconds + 0.002f, Zero)
            );

        // The pump or bolt starts from the delay of the second fire sound, so motion and sound
        // stay together when that delay changes.
        var cycle = weapon.Gun.delayForSecondFireSound;
        // The rocket's one key, at time zero, puts it 5 m down and 5 m back at once, out of the
        // tube. The drum turns a sixth of a circle per shot, and other weapons throw the slide
        // back 35 mm and home by 0.08 s.
        return (
            Kind switch
            {
                WeaponKind.Shotgun => Pump(clip, cycle),
                WeaponKind.Sniper => WorkBolt(clip, cycle),
                WeaponKind.RocketLauncher => clip.Move(Round, (0, 0, -5, -5)),
                WeaponKind.GrenadeLauncher => clip.Turn(Magazine, (0.05f, Zero), (seconds, 0, 0, 60)),
                _ => clip.Move(Slide, hold.RestOf(Slide), (0, Zero), (0.025f, 0, 0, -0.035f), (0.08f, Zero)),
            }
        ).Build();
    }

    private ClipBuilder Pump(ClipBuilder clip, float at)
    {
        // One stroke drives both the slide and the left hand, each from its own rest place, so the
        // hand stays on the slide. It ends 0.28 s after the start.
        MotionKey[] stroke = [(at, Zero), (at + 0.13f, 0, 0, -0.085f), (at + 0.28f, Zero)];
        return clip.Move(Slide, hold.RestOf(Slide), stroke).Move(Hands.Left, Support, stroke);
    }

    private ClipBuilder WorkBolt(ClipBuilder clip, float at)
    {
        // The knob is found from the bolt's rest place. The right hand rests at zero, so its keys
        // can use the knob's position directly.
        var (knob, pull) = (hold.RestOf(Slide) + new Vector3(0.045f, -0.01f, 0), new Vector3(0, 0, -0.07f));
        // The bolt turns up before it slides and turns down only once it is home. The hand sets
        // out 0.2 s before the given time, so that time should be at least 0.2 to keep its keys
        // from going below zero.
        return clip.Move(Slide, hold.RestOf(Slide), (at + 0.05f, Zero), (at + 0.18f, pull), (at + 0.32f, Zero))
            .Turn(Slide, (at - 0.05f, Zero), (at + 0.05f, 0, 0, 55), (at + 0.32f, 0, 0, 55), (at + 0.4f, Zero))
            .Move(
                Hands.Right,
                (at - 0.2f, Zero),
                (at, knob),
                (at + 0.18f, knob + pull),
                (at + 0.34f, knob),
                (at + 0.58f, Zero)
            );
    }

    /// <summary>
    /// The mark at 0.08 s starts the head shake just before the weapon reaches its furthest point
    /// at 0.1 s.
    /// </summary>
    private MotionClip Bash() =>
        hold.Begin("QuickFire", 0.5f)
            .Move(Rig, (0, Zero), (0.1f, -0.12f, 0.05f, 0.16f), (0.2f, -0.12f, 0.05f, 0.14f), (0.5f, Zero))
            .Turn(Rig, (0, Zero), (0.1f, -5, -45, 25), (0.2f, -5, -45, 25), (0.5f, Zero))
            .Mark<kv_WeaponAnimation>(0.08f, clips => clips.PlayHeadShake())
            .Build();

    /// <summary>Brings the weapon into view, jolts it at <paramref name="seated"/> and takes it back.</summary>
    private ClipBuilder Present(string name, float seated)
    {
        // Key times rise only if seated lies between 0.17 and 0.74. Callers pass 0.45 and 0.68,
        // close to when their magazine or drum reaches its place.
        var jolt = new Vector3(0, 0.014f, 0.004f);
        return hold.Begin(name, 1)
            .Move(
                Rig,
                (0, Zero),
                (0.14f, Shown),
                (seated - 0.03f, Shown),
                (seated, Shown + jolt),
                (seated + 0.08f, Shown),
                (0.82f, Shown * 0.8f),
                (1, Zero)
            )
            .Turn(
                Rig,
                (0, Zero),
                (0.14f, ShownAngles),
                (seated - 0.03f, ShownAngles * 1.1f),
                (seated, ShownAngles * 1.25f),
                (0.82f, ShownAngles * 0.7f),
                (1, Zero)
            );
    }

    // The gun plays its three reload sounds at the start, at a third and at two thirds.
    private MotionClip ChangeMagazine(bool isEmpty)
    {
        var drop = new Vector3(0, -0.07f, 0);
        // The hand's place on the magazine: 1 cm below its rest point for a pistol, 9 cm for
        // longer weapons.
        var well =
            hold.RestOf(Magazine)
            + (Kind == WeaponKind.Pistol ? new Vector3(-0.005f, -0.01f, 0) : new(0, -0.09f, 0.01f));
        var (catchAt, pull) = (hold.RestOf(Slide) + new Vector3(-0.035f, -0.01f, 0), new Vector3(0, 0, -0.04f));
        // From 0.1 to 0.44 these keys match the magazine's track below in time and offset, so the
        // hand seems to carry it. One piece plays both the old and the new magazine, swapped
        // unseen at the pouch.
        MotionKey[] fetch =
        [
            (0, Support),
            (0.1f, well),
            (0.14f, well + drop),
            (0.24f, well + Pouch),
            (0.28f, well + Pouch),
            (0.38f, well + drop),
            (0.44f, well),
            (0.5f, well),
        ];
        // Appended to fetch, so its times must come after 0.5. An empty weapon sends the hand to
        // the slide first; otherwise it goes straight back to its support.
        MotionKey[] finish = isEmpty
            ? [(0.62f, catchAt), (0.69f, catchAt + pull), (0.74f, catchAt), (0.9f, Support)]
            : [(0.7f, Support)];

        var clip = Present(isEmpty ? "Reload Empty" : "Reload", seated: 0.45f)
            .Move(
                Magazine,
                hold.RestOf(Magazine),
                (0.1f, Zero),
                (0.14f, drop),
                (0.24f, Pouch),
                (0.28f, Pouch),
                (0.38f, drop),
                (0.44f, Zero)
            )
            .Move(Hands.Left, [.. fetch, .. finish]);
        // The slide snaps home at 0.72, a little ahead of the hand. The result is dropped, so this
        // relies on Move changing the builder itself.
        if (isEmpty)
            clip.Move(Slide, hold.RestOf(Slide), (0.62f, Zero), (0.69f, pull), (0.72f, Zero));
        return clip.Build();
    }

    private MotionClip LoadRocket()
    {
        var (ahead, grasp) = (new Vector3(0, 0, 0.24f), hold.RestOf(Round) + new Vector3(0, -0.02f, 0.1f));
        var (low, lowAngles) = (new Vector3(0.02f, -0.02f, -0.1f), new Vector3(-8, -18, -8));
        var below = new Vector3(-0.2f, -0.6f, 0);
        // The rocket starts far below, as the tube is empty after a shot. From 0.25 to 0.66 it
        // shares its offsets with the left hand, which brings it ahead of the muzzle and slides it
        // in; the push on the rig follows at 0.68.
        return hold.Begin("Reload", 1)
            .Move(
                Rig,
                (0, Zero),
                (0.15f, low),
                (0.63f, low),
                (0.68f, low + Vector3.Back * 0.02f),
                (0.8f, low),
                (1, Zero)
            )
            .Turn(Rig, (0, Zero), (0.15f, lowAngles), (0.8f, lowAngles), (1, Zero))
            .Move(Round, hold.RestOf(Round), (0, below * 2), (0.25f, below), (0.48f, ahead), (0.66f, Zero))
            .Move(
                Hands.Left,
                (0, Support),
                (0.18f, grasp + below),
                (0.25f, grasp + below),
                (0.48f, grasp + ahead),
                (0.66f, grasp),
                (0.72f, grasp),
                (0.9f, Support)
            )
            .Build();
    }

    private MotionClip LoadDrum()
    {
        var swung = new Vector3(-0.07f, 0, 0);
        var chamber = hold.RestOf(Magazine) + swung + new Vector3(-0.03f, 0, -0.09f);
        // The drum swings out 7 cm and the hand visits the chamber on both sides of a 120 degree
        // turn, which waits until the hand has left. It stops at 360 degrees, a full circle, so it
        // looks as it does at rest.
        return Present("Reload", seated: 0.68f)
            .Move(Magazine, hold.RestOf(Magazine), (0.04f, Zero), (0.14f, swung), (0.62f, swung), (0.68f, Zero))
            .Turn(Magazine, (0.36f, Zero), (0.44f, 0, 0, 120), (0.56f, 0, 0, 120), (0.8f, 0, 0, 360))
            .Move(
                Hands.Left,
                (0, Support),
                (0.1f, chamber),
                (0.22f, chamber + Pouch),
                (0.34f, chamber),
                (0.45f, chamber + Pouch),
                (0.57f, chamber),
                (0.68f, chamber - swung),
                (0.88f, Support)
            )
            .Build();
    }

    private Vector3 Port => hold.RestOf(Round) + new Vector3(0, -0.045f, 0);

    /// <summary>
    /// Ends with the rig shown and the hand at the pouch, the pose in which InsertShell begins.
    /// </summary>
    private MotionClip OpenPort() =>
        hold.Begin("StartReload", 0.25f)
            .Move(Rig, (0, Zero), (0.25f, Shown))
            .Turn(Rig, (0, Zero), (0.25f, ShownAngles))
            .Move(Hands.Left, (0, Support), (0.25f, Port + Pouch * 0.6f))
            .Build();

    /// <summary>
    /// The rig and hand end where they began, so the clip can be played again for each shell
    /// without a jump. The shell follows the same way as the hand, is home at 0.28, and the rig
    /// gives a small nudge at that moment.
    /// </summary>
    private MotionClip InsertShell()
    {
        var (pouch, under) = (Pouch * 0.6f, new Vector3(0, -0.04f, -0.03f));
        MotionKey[] way = [(0, pouch), (0.2f, under), (0.28f, Zero)];
        return hold.Begin("Insert", 0.42f)
            .Move(Rig, Shown, (0.2f, Zero), (0.28f, 0, 0.006f, 0.01f), (0.42f, Zero))
            .Turn(Rig, (0, ShownAngles))
            .Move(Round, hold.RestOf(Round), way)
            .Move(Hands.Left, Port, [.. way, (0.42f, pouch)])
            .Build();
    }

    /// <summary>
    /// Starts from the shown pose that InsertShell ends in. The pump stroke runs from 0.08 to 0.36,
    /// inside the clip's 0.4 s, while the rig comes back.
    /// </summary>
    private MotionClip ClosePort() =>
        Pump(hold.Begin("EndReload", 0.4f), at: 0.08f)
            .Move(Rig, (0, Shown), (0.35f, Zero))
            .Turn(Rig, (0, ShownAngles), (0.35f, Zero))
            .Build();
}
