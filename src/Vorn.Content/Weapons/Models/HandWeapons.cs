/*
 * Models the pistol, knife and thrown weapons as chains of simple shapes, measured in centimetres.
 * Points and outlines give the distance ahead first, then the height, and At takes an optional
 * third value to the side, negative for left. Shapes added after a Piece call belong to that
 * moving piece until the next one, so the fixed body has to come first. The finished sketch goes
 * into a WeaponModel with its anchor points.
 */
using static Vorn.Content.Stuff;
using static Vorn.Content.WeaponSketch;

namespace Vorn.Content;

/// <summary>The weapons that fit one hand.</summary>
internal static class HandWeapons
{
    public static WeaponModel Pistol()
    {
        // Both rear blades, the front post and the Sight anchor share this height. If they differ,
        // the sights no longer line up with the eye.
        const float Line = 8.5f;
        // The dark bore ends at 15.42, just past the barrel's 15.4, so it shows on the end face.
        // The rear blades leave a gap of 0.64 between them, and the front post, 0.32 wide, is seen
        // through it.
        var sketch = new WeaponSketch()
            .Slab(Polymer, 2.9f, "-4.4,-5.4 0.8,-5.4 2.6,1.6 3,3 14,3 14,4.8 -4.4,4.8 -4.8,3.8 -2.6,2.8", 0.5f)
            .Slab(Shaded, 3.1f, "-3.4,-4.4 0,-4.4 1.4,1.4 -1.9,1.4", 0.2f)
            .Slab(Polymer, 1.2f, "2,0 7,0 7.8,0.8 7.8,3.2 7.2,3.2 7.2,1.1 6.7,0.6 2,0.6", 0)
            .Slab(Bright, 0.6f, "3.9,3.2 3.9,2 4.9,1 4.7,2.1 4.9,3.2", 0)
            .Rod(Bright, 0.7f, new(4, 15.4f), 6.3f)
            .Rod(Hollow, 0.45f, new(15, 15.42f), 6.3f)
            .Rivet(3.1f, 5.6f, 4)
            .Piece(WeaponPiece.Slide, 0, 6.3f)
            .Slab(Painted, 2.7f, "-4,4.8 14.4,4.8 15,5.6 15,7.7 -3.6,7.7", 0.45f)
            .Ribs(Polymer, 2.76f, new(-2.8f, 1), new(5.3f, 7.1f), 5)
            .Block(Hollow, 1.4f, new(4, 7.4f), new(7, 7.73f), x: 0.68f)
            .Block(Polymer, 0.6f, new(-3.2f, -2.3f), new(7.6f, Line), x: -0.62f)
            .Block(Polymer, 0.6f, new(-3.2f, -2.3f), new(7.6f, Line), x: 0.62f)
            .FrontPost(14, 7.6f, Line)
            .Piece(WeaponPiece.Magazine, -1.6f, -5.4f)
            .Slab(Steel, 2, "-3.5,-5.4 0.1,-5.4 1.9,2.6 -1.7,2.6", 0)
            .Block(Steel, 3, new(-4.3f, 1.2f), new(-6.3f, -5.4f), 0.3f);
        // The anchors repeat numbers from the sketch and must move with it: the muzzle is the
        // barrel's end, and the magazine floor is the underside of its base.
        return new(WeaponKind.Pistol, 0x98A1AA, sketch)
        {
            Muzzle = At(15.4f, 6.3f),
            Sight = At(-3.2f, Line),
            SupportHand = At(0.5f, -1.5f, -1),
            Ejector = At(5.5f, 7.5f, 1.2f),
            MagazineFloor = At(-1.6f, -6.3f),
        };
    }

    /// <summary>The handle lies along the fist, and the blade points ahead with its edge down.</summary>
    public static WeaponModel Knife()
    {
        // The steel layer is thicker than the bright blade but stops about 1.2 higher, so the
        // bright metal shows below it as the cutting edge.
        var sketch = new WeaponSketch()
            .Slab(Painted, 2.2f, "-6,-1.8 -4,-1.3 0,-1.6 4,-1.2 5.4,-1.6 5.4,1.4 0,1.7 -6,1.3", 0.6f)
            .Ribs(Polymer, 2.3f, new(-4, 4), new(-0.9f, 1), 5)
            .Block(Steel, 2.3f, new(-7, -5.8f), new(-1.9f, 1.5f), 0.4f)
            .Block(Steel, 2, new(5.3f, 6.1f), new(-2.9f, 2.4f), 0.25f)
            .Slab(Bright, 0.36f, "6,-1.7 17,-1.8 21,-1 24,0.8 19.5,0.9 17.5,1.6 6,1.6", 0.16f)
            .Slab(Steel, 0.46f, "6,-0.5 17,-0.6 21.5,0.6 19.4,0.9 17.5,1.62 6,1.62", 0.08f)
            .Ribs(Steel, 0.4f, new(7.5f, 14), new(1.5f, 1.95f), 6);
        return new(WeaponKind.Knife, 0x6B5540, sketch) { Muzzle = At(24, 0.8f) };
    }

    public static WeaponModel Grenade()
    {
        // Bottle takes pairs of height and radius, and a radius of 0 closes an end. The bands
        // stand slightly proud of the body: at height 2.2 the yellow one is 2.98 against about
        // 2.92.
        var sketch = new WeaponSketch()
            .Bottle(
                Painted,
                new(-4, 0),
                new(-3.7f, 1.7f),
                new(-2.3f, 2.9f),
                new(0, 3.3f),
                new(2.3f, 2.9f),
                new(3.7f, 1.5f),
                new(3.8f, 0)
            )
            .Bottle(Yellow, new(2.2f, 2.98f), new(2.8f, 2.48f))
            .Bottle(Shaded, new(-0.3f, 3.2f), new(-0.25f, 3.42f), new(0.25f, 3.42f), new(0.3f, 3.2f));
        return new(WeaponKind.Grenade, (uint)Olive, Fuse(sketch, 3.6f));
    }

    public static WeaponModel Flash()
    {
        var sketch = new WeaponSketch()
            .Bottle(Painted, new(-5.4f, 0), new(-5.4f, 2.2f), new(4.6f, 2.2f), new(4.6f, 0))
            .Bottle(Polymer, new(-5.8f, 0), new(-5.8f, 2.5f), new(-4.6f, 2.5f), new(-4.6f, 0))
            .Bottle(Polymer, new(3.8f, 0), new(3.8f, 2.5f), new(5, 2.5f), new(5, 0))
            .Bottle(Lens, new(-0.9f, 2.25f), new(0.1f, 2.25f));
        // Each rod runs right through the body and sticks out 0.04 at both ends, so two crossed
        // rods look like four holes. The heights leave room for the band in the middle.
        foreach (var y in (ReadOnlySpan<float>)[-3.3f, -1.9f, 1.1f, 2.5f])
            sketch
                .Peg(Hollow, 0.45f, At(0, y, -2.24f), At(0, y, 2.24f))
                .Peg(Hollow, 0.45f, At(-2.24f, y), At(2.24f, y));
        return new(WeaponKind.Flash, 0xAAB2B8, Fuse(sketch, 4.8f));
    }

    public static WeaponModel Molotov()
    {
        // The rag begins at 13, inside the neck that ends at 14, so it seems to come out of the
        // bottle. The label layers grow from 3.36 to 3.4 to stay outside the glass at 3.3.
        var sketch = new WeaponSketch()
            .Bottle(
                Painted,
                new(-7, 0),
                new(-7, 2.9f),
                new(-6.4f, 3.3f),
                new(4, 3.3f),
                new(6.5f, 2.4f),
                new(8.5f, 1.3f),
                new(13, 1.15f),
                new(13, 1.4f),
                new(14, 1.4f),
                new(14, 0)
            )
            .Bottle(Rag, new(-3.6f, 3.36f), new(2.2f, 3.36f))
            .Bottle(Red, new(-1.4f, 3.4f), new(0.2f, 3.4f))
            .Wire(Rag, 0.95f, At(0, 13), At(0.2f, 15.4f), At(1.5f, 16.6f), At(2.8f, 15.2f))
            .Slab(Rag, 1.9f, "1.9,15.6 3.6,15.4 4.2,11.5 3.5,8.6 2.6,11.6", 0.3f);
        // ThrowClips puts the flame at this muzzle, so it has to stay just above the top of the
        // rag.
        return new(WeaponKind.Molotov, 0x4E8A4A, sketch) { Muzzle = At(1.5f, 16.8f) };
    }

    /// <summary>The head, lever and pin of a grenade whose body ends at <paramref name="top"/>.</summary>
    private static WeaponSketch Fuse(WeaponSketch sketch, float top)
    {
        // Eleven points make ten steps of 36 degrees, and the last repeats the first to close the
        // ring. The ring's top is at top + 1.2, the height of the pin that it hangs from.
        Vector3[] ring =
        [
            .. Enumerable
                .Range(0, 11)
                .Select(i => At(1.2f * float.SinPi(i / 5f), top + 1.2f * float.CosPi(i / 5f), -1.9f)),
        ];
        // The ring is drawn after the Pin piece opens, so it leaves with the pin. The head starts
        // 0.2 below top to sink into the body.
        return sketch
            .Block(Steel, 1.8f, new(-1, 1.1f), new(top - 0.2f, top + 2), 0.3f)
            .Piece(WeaponPiece.Lever, 1, top + 2)
            .Wire(Bright, 0.42f, At(1.1f, top + 2.1f), At(-1.4f, top + 2.1f), At(-3.4f, top - 1), At(-3.8f, top - 5.4f))
            .Piece(WeaponPiece.Pin, 0, top + 1.2f)
            .Peg(Bright, 0.14f, At(0, top + 1.2f, -2), At(0, top + 1.2f, 1.3f))
            .Wire(Bright, 0.13f, ring);
    }
}
