/*
 * Builds the knife's clips on its view, and a punch and a plain animator graph for models that
 * have only a whole body to move. AddKnife takes its start poses from HoldClips and shapes both
 * cuts with one local function. GenericGraph reuses Raise, Lower and Punch.
 */
using static Vorn.Content.HoldClips;

namespace Vorn.Content;

/// <summary>The clips of the knife and of bare hands. A blow lands as its clip begins, so each strikes at once.</summary>
internal static class MeleeClips
{
    private static readonly Vector3 Zero = Vector3.Zero;

    public static void AddKnife(SceneObject view)
    {
        var hold = new HoldClips(view);
        // The order matters, because Cut picks entry 0 for a sweep toward -x and entry 1
        // otherwise.
        view.Add(new kv_EventInvoker { vectors = [new(0, -1, 2), new(0, 1, -2)] });
        view.Add(new ClipPlayer());
        // The quick strike starts and ends away from rest, with the rig low at 0.45 s. It relies
        // on the next clip to bring the knife back.
        view.Add(
            new kv_WeaponAnimation
            {
                DrawName = hold.Draw(0.25f).Build(),
                TakeOut = hold.Hide(),
                FireAnimations =
                [
                    Cut("Slash", from: new(0.1f, 0.05f, 0.04f), to: new(-0.36f, -0.02f, 0.1f), roll: -70).Build(),
                    Cut("Backhand", from: new(-0.2f, 0.01f, 0.08f), to: new(0.14f, -0.03f, 0.1f), roll: 60).Build(),
                ],
                QuickFireAnim = hold.Begin("QuickFire", 0.45f)
                    .Move(
                        Rig,
                        (0, 0.08f, -0.1f, -0.15f),
                        (0.09f, -0.06f, 0, 0.26f),
                        (0.2f, -0.06f, 0, 0.24f),
                        (0.45f, 0.08f, -0.25f, -0.1f)
                    )
                    .Turn(Rig, (0, Zero), (0.09f, 26, 12, -50), (0.45f, 30, 10, -20))
                    .Mark<kv_WeaponAnimation>(0.05f, clips => clips.PlayHeadShake())
                    .Build(),
            }
        );

        ClipBuilder Cut(string name, Vector3 from, Vector3 to, float roll)
        {
            // The direction of travel sets the turn and the camera kick. Slash goes from x 0.1 to
            // -0.36, which gives -35 and entry 0, and Backhand goes from -0.2 to 0.14, which gives
            // 35 and entry 1.
            var sweep = MathF.Sign(to.X - from.X) * 35;
            // The key at 0.11 s is the midpoint pushed forward by 0.16, so the blade swings
            // through an arc and not along a straight line. For Slash the midpoint is (-0.13,
            // 0.015, 0.07) before the push.
            return hold.Begin(name, 0.5f)
                .Move(
                    Rig,
                    (0, Zero),
                    (0.04f, from),
                    (0.11f, (from + to) / 2 + Vector3.Forward * 0.16f),
                    (0.2f, to),
                    (0.5f, Zero)
                )
                .Turn(Rig, (0, Zero), (0.04f, 10, -sweep, roll), (0.2f, 30, sweep, roll), (0.5f, Zero))
                .Mark<kv_WeaponAnimation>(0.05f, clips => clips.PlayHeadShake())
                .Mark<kv_EventInvoker>(0.08f, head => head.SetCameraRotation(sweep < 0 ? 0 : 1));
        }
    }

    /// <summary>
    /// Reaches full stretch at 0.08 s and spends the other 0.32 s coming back.
    /// </summary>
    public static MotionClip Punch() =>
        new ClipBuilder("Fire", 0.4f)
            .Move("", (0, Zero), (0.08f, -0.08f, 0.06f, 0.18f), (0.4f, Zero))
            .Turn("", (0, Zero), (0.08f, -6, -35, 14), (0.4f, Zero))
            .Build();

    /// <summary>Moves a weapon as a whole, and so fits any model that has no clips of its own.</summary>
    public static AnimatorGraph GenericGraph()
    {
        const float drawTime = 0.5f;
        const float reloadTime = 1.2f;
        var graph = new AnimatorGraph("Generic weapon")
            .Float("DrawSpeed", 1)
            .Float("HideSpeed", 1)
            .Float("FireSpeed", 1)
            .Float("ReloadSpeed", 1);
        var layer = graph.AddLayer();
        var idle = layer.Add(
            "Idle",
            new ClipBuilder("Idle", 1, loops: true).Move("", (0, Zero)).Turn("", (0, Zero)).Build()
        );
        layer.Add("Draw", Raise(new("Draw", drawTime), "", drawTime).Build()).SpeedFrom("DrawSpeed").Then(idle, 0.05f);
        // Hide has no way back to Idle, so the weapon stays lowered until another state is
        // started.
        layer.Add("Hide", Lower(new("Hide", HideTime), "").Build()).SpeedFrom("HideSpeed");
        // The three attacks share one movement and one speed parameter, so changing FireSpeed
        // affects them together.
        foreach (var state in (string[])["Fire", "AimFire", "QuickFire"])
            layer.Add(state, Punch()).SpeedFrom("FireSpeed").Then(idle, 0.05f);

        // The weapon tips furthest at half time, 0.6 s at normal speed.
        var dip = new ClipBuilder("Reload", reloadTime).Turn(
            "",
            (0, Zero),
            (reloadTime / 2, 35, -15, 0),
            (reloadTime, Zero)
        );
        layer.Add("Reload", dip.Build()).SpeedFrom("ReloadSpeed").Then(idle, 0.05f);
        return graph;
    }
}
