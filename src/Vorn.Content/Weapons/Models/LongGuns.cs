/*
 * Models the two rifles, the shotgun and the sniper rifle as chains of shapes, with lengths in
 * centimetres from an origin at the grip. The fixed body comes first, because each Piece call
 * sends the shapes after it to a moving part. What counts as the Slide differs: a cocking handle
 * on the rifles, the fore-end on the shotgun and the bolt on the sniper rifle. The anchor points
 * repeat numbers from the sketch, so a moved shape needs its anchor moved too.
 */
using static Vorn.Content.Stuff;
using static Vorn.Content.WeaponSketch;

namespace Vorn.Content;

/// <summary>The weapons that are fired from the shoulder.</summary>
internal static class LongGuns
{
    public static WeaponModel Rifle()
    {
        // Grooves and ports are a little wider than the body they sit on, such as 4.66 on 4.6,
        // because faces at equal depth would flicker. CockingHandle opens the Slide piece, so
        // fixed shapes must stay above it in the chain.
        var sketch = new WeaponSketch()
            .PistolGrip()
            .Slab(Steel, 3.3f, "-5,4.6 -3.6,4 7.6,4 7.8,1 15.4,2 15.6,7.2 -5,7.2")
            .Slab(Painted, 3.9f, "-5.6,7 17,7 17,11 -3.8,11 -5.6,9.6", 0.6f)
            .Slab(Painted, 4.6f, "16.6,5.6 20,6.2 40,6.2 42.5,8 42.5,11 16.6,11", 1.1f)
            .Ribs(Hollow, 4.66f, new(20, 39), new(8.2f, 9.2f), 5)
            .Block(Hollow, 3.96f, new(2, 14), new(8.7f, 9.5f))
            .Rail(new(-3.5f, 42), 11.7f)
            .Rod(Steel, 0.85f, new(42, 52), 8.6f)
            .FlashHider(56, 8.6f)
            .Rod(Steel, 1.4f, new(-22, -5), 8.7f)
            .Slab(Painted, 3.9f, "-12,10.6 -26,10.6 -26,-1.5 -23.6,-1.5 -19,5.4 -12,6.6", 0.8f)
            .Slab(Polymer, 4.1f, "-26,10.8 -27.6,10.4 -27.2,4.5 -27.6,-1.4 -26,-1.8", 0.5f)
            .Block(Red, 3.5f, new(-1.2f, 0.9f), new(5.3f, 5.8f))
            .Rivet(3.5f, 4, 5.6f)
            .Rivet(3.5f, 14.2f, 6)
            .CockingHandle(12.5f, 9.1f)
            .Piece(WeaponPiece.Magazine, 11.5f, 2)
            .Slab(Polymer, 2.5f, "8.4,4 14.8,4 15.2,-4 17,-11 10.8,-12.8 8.9,-5", 0.4f)
            .Slab(Steel, 2.62f, "10.6,0 12.8,0.2 13.1,-4.3 14.5,-10 12.4,-10.6 11,-4.7", 0)
            .Slab(Shaded, 2.9f, "17.2,-10.7 17.5,-11.8 10.8,-13.7 10.5,-12.6")
            .Piece(WeaponPiece.Irons)
            .RearRing(0, 11.7f, 14.6f)
            .GuardedPost(40, 11.7f, 14.6f);
        // The eye sits at the rear ring, on the same 14.6 line as the front post. The optic mount
        // is at the rail height of 11.7, where the irons also stand.
        return new(WeaponKind.Rifle, 0xA8946C, sketch)
        {
            Muzzle = At(56, 8.6f),
            Sight = At(0, 14.6f),
            SupportHand = At(27, 7.5f),
            Ejector = At(8, 9, 2),
            OpticMount = At(6, 11.7f),
            GripMount = At(34, 6.2f),
            MagazineFloor = At(14.1f, -12.6f),
        };
    }

    public static WeaponModel BurstRifle()
    {
        // The front sight is beyond the handguard, which ends at 44, so it needs its own bracket.
        // The bracket rises from the barrel at 9.4 to 13, and the post's floor is therefore 12.3
        // and not the rail's 11.7. Its line still has to match the rear ring's 14.6.
        var sketch = new WeaponSketch()
            .PistolGrip()
            .Slab(Steel, 3.4f, "-6,4.4 -4,4 7.8,4 8,1.6 15,1.6 16,7 -6,7")
            .Slab(Steel, 4, "-6,6.8 18,6.8 18,11 -4.6,11 -6,9.8", 0.9f)
            .Block(Hollow, 4.06f, new(3, 15), new(8.6f, 9.4f))
            .Rail(new(-4, 17), 11.7f)
            .Spindle(Polymer, 8.4f, new(17.5f, 0), new(17.5f, 2.9f), new(19, 2.9f), new(19, 0))
            .Slab(Painted, 5, "19,5.2 43,6.2 44,7 44,10.2 43,10.8 19,11.2", 1.4f)
            .Ribs(Shaded, 5.2f, new(21, 41), new(7.4f, 9.6f), 9)
            .Rod(Steel, 0.85f, new(43, 60), 8.6f)
            .Rod(Polymer, 1.25f, new(44, 50), 8.6f)
            .FlashHider(64, 8.6f)
            .Slab(Painted, 3.8f, "-6,10.2 -29,9.6 -29,-2.6 -26,-2.4 -11,4.6 -6,5", 0.9f)
            .Slab(Polymer, 4, "-29,9.8 -30.4,9.5 -30.4,-2.5 -29,-2.8", 0.5f)
            .Block(Yellow, 3.6f, new(-1.2f, 0.9f), new(5.3f, 5.8f))
            .Rivet(3.6f, 4, 5.4f)
            .Rivet(3.6f, 14, 5.4f)
            .CockingHandle(13.5f, 9)
            .Piece(WeaponPiece.Magazine, 11.5f, 2)
            .Slab(Bright, 2.4f, "8.5,4 14.5,4 15,-7.4 8.9,-8.4")
            .Ribs(Steel, 2.5f, new(9.8f, 13.8f), new(-6.8f, 1), 3)
            .Slab(Polymer, 2.8f, "15.2,-7.2 15.3,-8.1 8.7,-9.1 8.6,-8.2")
            .Piece(WeaponPiece.Irons)
            .RearRing(0, 11.7f, 14.6f)
            .Slab(Polymer, 1, "44.5,9.4 45.6,9.4 47.6,12.2 48.6,9.4 49.6,9.4 48.6,13 46.8,13", 0)
            .GuardedPost(47.7f, 12.3f, 14.6f);
        // The grip mount follows the sloping underside of the handguard, which at 35 is 5.2 +
        // 16/24, or about 5.9.
        return new(WeaponKind.BurstRifle, 0x5F7355, sketch)
        {
            Muzzle = At(64, 8.6f),
            Sight = At(0, 14.6f),
            SupportHand = At(27, 7.3f),
            Ejector = At(8, 9, 2),
            OpticMount = At(6, 11.7f),
            GripMount = At(35, 5.9f),
            MagazineFloor = At(12, -8.5f),
        };
    }

    public static WeaponModel Shotgun()
    {
        // Only the trigger is shared here, since the stock's own outline forms the grip. The dark
        // bore ends 0.02 past the barrel so that it shows on the end face.
        var sketch = new WeaponSketch()
            .Trigger()
            .Slab(Steel, 3.6f, "-1,3.8 19,3.6 19,9.6 4,9.6 0.6,8.8 -1,7.4", 0.6f)
            .Block(Hollow, 2.2f, new(9, 17), new(3.5f, 4))
            .Slab(Painted, 3.7f, "0,7.8 -5,5 -9,5.8 -30,4.6 -30,-7.6 -27,-7 -8,-1.6 -5,-4.2 -1.6,-3.6 0.4,1 2.6,4", 1)
            .Slab(Polymer, 3.9f, "-30,4.8 -32,4.6 -31.6,-1.5 -32,-7.8 -30,-7.8", 0.6f)
            .Rod(Steel, 1.2f, new(18, 62), 8.3f)
            .Rod(Hollow, 0.95f, new(61, 62.02f), 8.3f)
            .Rod(Polymer, 1.15f, new(18, 55), 5.5f)
            .Block(Polymer, 2.7f, new(51, 53), new(4.2f, 9.7f), 0.7f)
            .Block(Polymer, 0.6f, new(4, 13.6f), new(5, 8), x: -2)
            .Rivet(3.8f, 2, 5.6f)
            .Rivet(3.8f, 16.5f, 5.6f);
        // Places four spare shells, at 5.4, 7.7, 10 and 12.3. The step of 2.3 leaves 0.3 between
        // brass heads of radius 1. The loop has to run before the Slide piece opens, or the shells
        // would move with the fore-end.
        for (var z = 5.4f; z < 13; z += 2.3f)
            sketch.Peg(Red, 0.95f, At(z, 3.6f, -2.9f), At(z, 8, -2.9f)).Peg(Brass, 1, At(z, 8, -2.9f), At(z, 9, -2.9f));
        // The fore-end is centred at 33 and 5.5, on the magazine tube that it slides along. The
        // round rests inside the receiver, whose walls hide it until a clip moves it.
        sketch
            .Piece(WeaponPiece.Slide, 33, 5.5f)
            .Slab(Painted, 4.8f, "24,4 25,3.2 41,3.2 42,4 42,7.6 24,7.6", 1.1f)
            .Ribs(Shaded, 5, new(26, 40), new(4.2f, 6.6f), 8)
            .Piece(WeaponPiece.Round, 12, 6)
            .Rod(Red, 0.95f, new(10, 15), 6)
            .Rod(Brass, 1, new(9, 10.2f), 6)
            .Piece(WeaponPiece.Irons)
            .RearRing(5, 9.6f, 11.9f)
            .Slab(Polymer, 0.6f, "56,9.3 61,9.3 61,10.9 59,10.9", 0)
            .FrontPost(60, 10, 11.9f);
        // The cast uses Wood's own value where the other long guns give a number. There is no
        // magazine floor because this gun has no Magazine piece.
        return new(WeaponKind.Shotgun, (uint)Wood, sketch)
        {
            Muzzle = At(62, 8.3f),
            Sight = At(5, 11.9f),
            SupportHand = At(30, 5.2f),
            Ejector = At(13, 7.5f, 2),
            OpticMount = At(11, 9.6f),
        };
    }

    public static WeaponModel Sniper()
    {
        // The axis of the scope, which its lenses, mounts, knobs and the Sight anchor share.
        const float Line = 13.6f;
        // The bolt, of radius 1.1, lies inside the fixed tube of 1.7, so only its back end from
        // -6.5 to -4 and its handle on the right are seen at rest. The scope is drawn as the Irons
        // piece. Its outline never reaches radius 0, so both ends are open, and the lens discs
        // close them slightly inside the rims.
        var sketch = new WeaponSketch()
            .PistolGrip()
            .Slab(Painted, 4.6f, "-7,4.6 -4,4 8,4 8.6,2.4 20,2.4 23,4.2 46,5.2 47,8.2 -7,8.2", 0.9f)
            .Ribs(Hollow, 4.66f, new(27, 43), new(6.2f, 7), 4)
            .Rod(Steel, 1.7f, new(-4, 21), 8.6f)
            .Spindle(Steel, 8.6f, new(21, 1.4f), new(34, 1.05f), new(74, 0.85f))
            .Block(Polymer, 3.2f, new(73, 80), new(7.5f, 9.7f), 0.5f)
            .Ribs(Hollow, 3.26f, new(74.4f, 78.8f), new(8.1f, 9.1f), 3)
            .Slab(Painted, 3.9f, "-6,8 -31,8 -31,-3.4 -24,-3.4 -21,1.6 -12,2 -6,5", 0.9f)
            .Block(Polymer, 4.1f, new(-25, -13), new(7.6f, 10), 0.9f)
            .Block(Polymer, 4.2f, new(-33, -31), new(-3.8f, 8.4f), 0.6f)
            .Rail(new(0, 18), 10.9f)
            .Block(Polymer, 3, new(42, 45), new(3.4f, 5.4f), 0.4f)
            .Peg(Steel, 0.5f, At(44, 4, -1.3f), At(62, 5, -1.6f))
            .Peg(Steel, 0.5f, At(44, 4, 1.3f), At(62, 5, 1.6f))
            .Rivet(4.8f, 4, 6)
            .Rivet(4.8f, 21, 6)
            .Piece(WeaponPiece.Slide, -2, 8.6f)
            .Rod(Bright, 1.1f, new(-6.5f, 6), 8.6f)
            .Peg(Bright, 0.35f, At(-2, 8.6f), At(-2.6f, 7, 4.6f))
            .Ball(Polymer, 1, At(-2.6f, 7, 4.6f))
            .Piece(WeaponPiece.Magazine, 14, 2)
            .Slab(Polymer, 2.7f, "9.6,4 18.6,4 18.6,-2.4 9.6,-3.6", 0.4f)
            .Piece(WeaponPiece.Irons)
            .Spindle(
                Polymer,
                Line,
                new(-7, 1.7f),
                new(-7, 2.1f),
                new(-1.5f, 2.1f),
                new(1, 1.5f),
                new(16, 1.5f),
                new(21, 2.6f),
                new(27, 2.6f),
                new(27, 2.2f)
            )
            .Rod(Lens, 1.75f, new(-6.8f, -6), Line)
            .Rod(Lens, 2.25f, new(26, 26.7f), Line)
            .Rod(Brass, 2.15f, new(-2.6f, -2.1f), Line)
            .Block(Steel, 3.5f, new(2, 3.8f), new(10.9f, Line + 1.8f), 0.9f)
            .Block(Steel, 3.5f, new(13, 14.8f), new(10.9f, Line + 1.8f), 0.9f)
            .Peg(Steel, 1.1f, At(8.4f, Line), At(8.4f, Line + 3.2f))
            .Peg(Steel, 1.1f, At(8.4f, Line, -3), At(8.4f, Line, 3));
        // The eye is placed at the back rim of the scope. The magazine's underside slopes from
        // -3.6 at 9.6 to -2.4 at 18.6, so its middle is at 14.1 and -3.
        return new(WeaponKind.Sniper, 0x7C8457, sketch)
        {
            Muzzle = At(80, 8.6f),
            Sight = At(-7, Line),
            SupportHand = At(27, 5.8f),
            Ejector = At(8, 9.5f, 2),
            OpticMount = At(7, 10.9f),
            MagazineFloor = At(14.1f, -3),
        };
    }
}
