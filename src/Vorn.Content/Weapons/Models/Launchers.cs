/*
 * Models the rocket launcher and the drum-fed grenade launcher from the same shapes and fittings
 * as the other guns. In each, the fixed body is drawn first and the loaded part last, as a piece
 * of its own: the rocket as Round, the drum as Magazine. Constants hold the heights that several
 * shapes and anchors must share.
 */
using static Vorn.Content.Stuff;
using static Vorn.Content.WeaponSketch;

namespace Vorn.Content;

/// <summary>The weapons that throw an explosive.</summary>
internal static class Launchers
{
    public static WeaponModel Rocket()
    {
        // The tube, the rocket and the muzzle all lie on this axis, so a change moves them
        // together.
        const float Bore = 8.4f;
        const float Line = 15.6f;
        // Spindle takes pairs of distance and radius. The tail runs from the centre at -40 out to
        // the rim at -52 and back along the outside, which leaves an open cone. The rocket's shaft
        // starts at 18, inside the tube, and comes out past its front at 35.
        var sketch = new WeaponSketch()
            .PistolGrip()
            .Block(Steel, 2.8f, new(-4, 9), new(3.8f, 6.4f), 0.4f)
            .Spindle(
                Steel,
                Bore,
                new(-40, 0),
                new(-52, 4.2f),
                new(-52, 4.6f),
                new(-42, 2.5f),
                new(32, 2.5f),
                new(32, 3),
                new(35, 3),
                new(35, 0)
            )
            .Spindle(Painted, Bore, new(-32, 2.5f), new(-30.5f, 3.5f), new(-7.5f, 3.5f), new(-6, 2.5f))
            .Spindle(Painted, Bore, new(9, 2.5f), new(10, 3.1f), new(27, 3.1f), new(28, 2.5f))
            .Rod(Yellow, 3.16f, new(12, 13.2f), Bore)
            .Rod(Polymer, 3.6f, new(-20, -18.5f), Bore)
            .Slab(Polymer, 2.9f, "17,6 22,6 21.2,-4.6 17.6,-4.6", 0.8f)
            .Block(Steel, 1.6f, new(2.6f, 5.6f), new(10.5f, 12.8f), 0.3f)
            .RearRing(4, 12.6f, Line)
            .Block(Steel, 1.4f, new(29.5f, 31.5f), new(10.5f, 13), 0.3f)
            .GuardedPost(30.5f, 12.8f, Line)
            .Piece(WeaponPiece.Round, 35, Bore)
            .Rod(Polymer, 1.7f, new(18, 40), Bore)
            .Spindle(Olive, Bore, new(38, 1.7f), new(46, 4.1f), new(50, 4.1f), new(62, 1.1f))
            .Rod(Yellow, 4.16f, new(47.4f, 48.6f), Bore)
            .Spindle(Bright, Bore, new(62, 1.1f), new(65, 0.8f), new(65.6f, 0));
        return new(WeaponKind.RocketLauncher, 0x77804F, sketch)
        {
            Muzzle = At(40, Bore),
            Sight = At(4, Line),
            SupportHand = At(19.5f, 0.5f),
        };
    }

    public static WeaponModel Grenade()
    {
        const float Bore = 8.4f;
        const float Axle = 4.4f;
        const float Line = 15.2f;
        // The dark rod at 44 to 45 plugs the barrel, so nobody can see through it. The drum's
        // piece is centred at 16.5, the middle of its length, and must stay the last piece because
        // the chambers below are added to it.
        var sketch = new WeaponSketch()
            .PistolGrip()
            .Slab(Painted, 4, "-5,4 7.8,4 8,-1.4 9.6,-1.4 9.6,11.6 -2,11.6 -5,9", 0.7f)
            .Block(Painted, 3, new(8, 26), new(10.9f, 11.7f), 0.2f)
            .Slab(Painted, 4, "23.4,-1 25,-1 27,4.6 40,4.6 40,11.6 23.4,11.6", 1)
            .Ribs(Hollow, 4.06f, new(28, 38), new(9.4f, 10.2f), 4)
            .Pipe(Steel, 2.5f, 0.45f, new(24, 50), Bore)
            .Rod(Hollow, 2.1f, new(44, 45), Bore)
            .Pipe(Polymer, 2.8f, 0.4f, new(47.5f, 50.2f), Bore)
            .Slab(Polymer, 2.9f, "28.6,5 33.4,5 32.6,-5.4 29.2,-5.4", 0.8f)
            .Rail(new(-1.5f, 39), 12.3f)
            .Rod(Steel, 1.3f, new(-22, -4), 7.6f)
            .Slab(Polymer, 3.8f, "-14,9.4 -26,9.4 -26,-2 -23.6,-2 -21,4.6 -14,5.8", 0.8f)
            .Rivet(4.2f, 3, 7.6f)
            .RearRing(1, 12.3f, Line)
            .GuardedPost(37, 12.3f, Line)
            .Piece(WeaponPiece.Magazine, 16.5f, Axle)
            .Rod(Polymer, 4.6f, new(9.8f, 23.2f), Axle);
        for (var chamber = 0; chamber < 6; chamber++)
        {
            // Six chambers stand 60 degrees apart, 4 from the axle. Chamber 0 has x 0 and height
            // 4.4 + 4 = 8.4, which is the bore, so the top one lines up with the barrel. Chamber 1
            // is at about x 3.46 and height 6.4.
            var (x, y) = (4 * float.SinPi(chamber / 3f), Axle + 4 * float.CosPi(chamber / 3f));
            // The brass starts at 9.9, behind the steel at 10.4, so the case heads show at the
            // back.
            sketch.Rod(Steel, 2.3f, new(10.4f, 22.8f), y, x).Rod(Brass, 1.9f, new(9.9f, 10.5f), y, x);
        }
        return new(WeaponKind.GrenadeLauncher, 0xB89B62, sketch)
        {
            Muzzle = At(50, Bore),
            Sight = At(1, Line),
            SupportHand = At(31, 0),
        };
    }
}
