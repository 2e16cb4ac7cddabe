using static Vorn.Content.Stuff;
using static Vorn.Content.WeaponSketch;

namespace Vorn.Content;

/// <summary>Fittings that several weapons share.</summary>
internal static class CommonFittings
{
    extension(WeaponSketch sketch)
    {
        /// <summary>A grip about the origin, under a receiver whose floor is 4 cm up.</summary>
        public WeaponSketch PistolGrip(Stuff stuff = Polymer) =>
            sketch
                .Slab(stuff, 3, "-4.6,-5.6 -0.4,-6.4 0.2,-5.4 1.2,-1 2,-0.4 2,1.2 2.8,4.3 -3.4,4.3 -2.2,2.4", 0.7f)
                .Trigger();

        public WeaponSketch Trigger() =>
            sketch
                .Slab(Polymer, 1.2f, "1.6,0.2 6.6,0.2 7.8,1.4 7.8,4.2 7.2,4.2 7.2,1.7 6.3,0.8 1.6,0.8", 0)
                .Slab(Bright, 0.6f, "3.8,4.2 3.8,2.6 4.9,1.3 4.6,2.7 4.9,4.2", 0);

        /// <summary>A wide ring to look through, on a foot that stands at <paramref name="floor"/>.</summary>
        public WeaponSketch RearRing(float z, float floor, float line) =>
            sketch
                .Block(Polymer, 2.2f, new(z - 1.2f, z + 1.6f), new(floor, floor + 0.7f), 0.2f)
                .Block(Polymer, 0.7f, new(z - 0.25f, z + 0.25f), new(floor, line - 0.95f))
                .Pipe(Polymer, 1.1f, 0.18f, new(z - 0.2f, z + 0.2f), line);

        /// <summary>A post whose bright tip is on the line of sight.</summary>
        public WeaponSketch FrontPost(float z, float floor, float line) =>
            sketch
                .Block(Polymer, 0.3f, new(z - 0.3f, z + 0.3f), new(floor, line - 0.1f))
                .Block(GreenDot, 0.32f, new(z - 0.35f, z + 0.1f), new(line - 0.32f, line));

        public WeaponSketch GuardedPost(float z, float floor, float line)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                sketch.Block(Polymer, 0.22f, new(z - 0.6f, z + 0.6f), new(floor, line + 0.1f), x: side);
            return sketch
                .Block(Polymer, 2.2f, new(z - 1.2f, z + 1.2f), new(floor, line - 1.7f), 0.2f)
                .FrontPost(z, floor, line);
        }

        /// <summary>A slotted muzzle that ends at <paramref name="end"/>.</summary>
        public WeaponSketch FlashHider(float end, float y) =>
            sketch
                .Spindle(Polymer, y, new(end - 5, 0.8f), new(end - 4.2f, 1.25f), new(end, 1.25f), new(end, 0))
                .Ribs(Hollow, 2.56f, new(end - 3.6f, end - 0.6f), new(y - 0.3f, y + 0.3f), 3)
                .Rod(Hollow, 0.7f, new(end - 1, end + 0.02f), y);

        /// <summary>A handle on the left of the receiver, as the piece that the bolt moves.</summary>
        public WeaponSketch CockingHandle(float z, float y) =>
            sketch
                .Piece(WeaponPiece.Slide, z, y)
                .Peg(Bright, 0.35f, At(z, y, -1), At(z, y, -3))
                .Peg(Polymer, 0.6f, At(z, y, -2.6f), At(z, y, -3.8f));
    }
}
