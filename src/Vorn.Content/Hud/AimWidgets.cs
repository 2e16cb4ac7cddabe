/*
 * Builds the widgets round the middle of the screen once and hands their parts to the components
 * that run them. AddTo makes the damage arc and the ammunition warning itself and leaves the
 * crosshair to AddCrosshair. That gathers the crosshair forms under one reticle box, each form
 * ending in a kv_UCrosshairInfo with its sizes, and maps gun types to them. Marks are drawn
 * through AddStroke, so that they share one outline.
 */
namespace Vorn.Content;

/// <summary>What stands round the middle of the screen: crosshair, hit marker, damage arc and ammunition warning.</summary>
internal static class AimWidgets
{
    /// <summary>
    /// Both the reticle's first size and the normal size of the crosses and the ring, so that they
    /// agree from the start.
    /// </summary>
    private const float RestingSize = 30;
    private const float Stroke = 2;

    // Dark enough that the crosshair stays visible over white paint and a bright sky.
    private static readonly Color Outline = new(0, 0, 0, 0.75f);

    public static void AddTo(Component parent)
    {
        AddCrosshair(parent.AddBox("Crosshair"));

        // The picture is centred but its arc lies near the top edge, so turning the whole rect
        // carries the arc round the middle. The group starts at zero alpha, which keeps the arc
        // unseen until that is raised.
        var arc = parent.AddImage("Damage arc", HudPictures.HitArc, Theme.Team2).At(Alignment.Center).Sized(320);
        parent.Add(
            new kv_DamageIndicator { indicatorPivot = arc.Rect, indicatorAlpha = arc.Add(new UiGroup { Alpha = 0 }) }
        );

        var warning = parent.AddFigure("", 13).Shadowed().At(Alignment.Center, y: -64).Sized(200, 20).Hidden();
        warning.LetterSpacing = 0.08f;
        parent.Add(
            new kv_AmmoIndicatorUI
            {
                indicatorText = warning,
                forceUpperCase = true,
                m_warninColor = Theme.Accent,
                m_alertColor = Theme.Team2,
            }
        );
    }

    private static void AddCrosshair(UiRect host)
    {
        // Strokes keep their own size and hang on the sides of their box, so a larger box moves
        // the arms apart without stretching them.
        var root = host.AddBox("Reticle").At(Alignment.Center).Hidden();
        root.SizeDelta = new Vector2(RestingSize);
        root.Add(new UiGroup());
        // Made ahead of the component because two gun types, grenade and melee, share this one
        // dot.
        var dot = AddDot(root);
        // The hit marker goes under the host, not the reticle, so the reticle's size and group do
        // not act on it. Its alpha curve holds 1 until the half and its scale curve is down to 0.2
        // by the quarter, so it shrinks before it fades. The general cross alone is not hidden
        // when built; the other forms are.
        host.Add(
            new kv_Crosshair
            {
                RootContent = root,
                HitMarkerRoot = AddHitMarker(host),
                ScaleLerp = 12,
                OnFireScaleRate = 0.06f,
                OnCrouchReduce = 6,
                Duration = 0.32f,
                IncreaseAmount = 36,
                hitScaleCurve = Curve.Straight((0, 1), (0.25f, 0.2f), (1, 0)),
                hitAlphaCurve = Curve.Straight((0, 1), (0.5f, 1), (1, 0)),
                genericCrosshair = AddCross(
                    root,
                    "Cross",
                    kick: 46,
                    Alignment.Top,
                    Alignment.Bottom,
                    Alignment.Left,
                    Alignment.Right
                ),
                weaponCrosshairs =
                [
                    new() { gunType = GunType.Shotgun, crosshair = AddRing(root).Hidden() },
                    new()
                    {
                        gunType = GunType.Sniper,
                        crosshair = AddCross(
                                root,
                                "Wide cross",
                                kick: 90,
                                Alignment.Top,
                                Alignment.Bottom,
                                Alignment.Left,
                                Alignment.Right
                            )
                            .Hidden(),
                    },
                    new()
                    {
                        gunType = GunType.Pistol,
                        crosshair = AddCross(
                                root,
                                "Open cross",
                                kick: 50,
                                Alignment.Bottom,
                                Alignment.Left,
                                Alignment.Right
                            )
                            .Hidden(),
                    },
                    new() { gunType = GunType.Launcher, crosshair = AddLadder(root).Hidden() },
                    new() { gunType = GunType.Grenade, crosshair = dot },
                    new() { gunType = GunType.Melee, crosshair = dot },
                ],
            }
        );
    }

    private static Image AddStroke(Component parent, float width, float height)
    {
        // The outline is 2 larger each way and the core is inset by 1, so the core has exactly the
        // size asked for: 7 by 2 gives an outline of 9 by 4. The outline is returned, since it
        // carries the position.
        var outline = parent.AddImage("Stroke", color: Outline).At(Alignment.Center).Sized(width + 2, height + 2);
        outline.AddImage("Core").Fill(1);
        return outline;
    }

    private static kv_UCrosshairInfo AddCross(Component root, string name, float kick, params Alignment[] arms)
    {
        const float Length = 7;
        var cross = root.AddBox(name);
        // Arms at the left and right lie flat and the others stand upright, so that each points at
        // the middle. Leaving a side out of the list leaves the cross open there.
        foreach (var side in arms)
            (
                side is Alignment.Left or Alignment.Right
                    ? AddStroke(cross, Length, Stroke)
                    : AddStroke(cross, Stroke, Length)
            ).At(side);
        return cross.Add(
            new kv_UCrosshairInfo
            {
                NormalScaleAmount = RestingSize,
                OnFireScaleAmount = kick,
                OnAimScaleAmount = 22,
            }
        );
    }

    private static kv_UCrosshairInfo AddRing(Component root)
    {
        var ring = root.AddBox("Ring");
        // Two strips, 6 wide on a grid of 24, are cut through the centre and leave four arcs on
        // the diagonals.
        var arcs = IconPen.Draw(pen => pen.Ring(12, 12, 11, 0.8f).Cut().Box(9, 0, 6, 24).Cut().Box(0, 9, 24, 6));
        // A negative inset reaches outside the box: at the resting 30 the shade is 52 wide and the
        // arcs are 50, which leaves a dark rim of 1.
        ring.AddImage("Shade", arcs, Outline).Fill(-11);
        ring.AddImage("Arcs", arcs).Fill(-10);
        AddStroke(ring, Stroke, Stroke);
        return ring.Add(
            new kv_UCrosshairInfo
            {
                NormalScaleAmount = RestingSize,
                OnFireScaleAmount = 70,
                OnAimScaleAmount = 24,
            }
        );
    }

    private static kv_UCrosshairInfo AddLadder(Component root)
    {
        var ladder = root.AddBox("Ladder");
        AddStroke(ladder, Stroke, Stroke);
        AddStroke(ladder, 12, Stroke).At(Alignment.Center, x: -14);
        AddStroke(ladder, 12, Stroke).At(Alignment.Center, x: 14);
        // Rungs 16, 12 and 8 wide stand 12, 24 and 36 below the middle, shorter the further down
        // they are.
        for (var rung = 1; rung <= 3; rung++)
            AddStroke(ladder, 20 - 4 * rung, Stroke).At(Alignment.Center, y: -12 * rung);
        return ladder.Add(new kv_UCrosshairInfo { isStatic = true });
    }

    private static kv_UCrosshairInfo AddDot(Component root)
    {
        var dot = root.AddBox("Dot").Hidden();
        dot.AddImage("Outline", Icons.Disc, Outline).At(Alignment.Center).Sized(7).AddImage("Core", Icons.Disc).Fill(1);
        return dot.Add(new kv_UCrosshairInfo { isStatic = true });
    }

    private static UiRect AddHitMarker(Component host)
    {
        // The box is turned by 45 degrees, so ticks placed on its four sides appear as the arms of
        // a diagonal cross.
        var marker = host.AddBox("Hit marker").At(Alignment.Center);
        (marker.SizeDelta, marker.Transform.LocalAngles) = (new Vector2(28), new Vector3(0, 0, 45));
        marker.Add(new UiGroup { Alpha = 0 });
        foreach (var side in (Alignment[])[Alignment.Top, Alignment.Bottom])
            marker.AddImage("Tick").At(side).Sized(Stroke, 8);
        foreach (var side in (Alignment[])[Alignment.Left, Alignment.Right])
            marker.AddImage("Tick").At(side).Sized(8, Stroke);
        return marker;
    }
}
