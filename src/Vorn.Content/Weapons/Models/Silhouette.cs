/*
 * Turns a mesh into a small sprite by rasterising it in code, looking along X. Of fits the mesh's
 * Z and Y extents into the size limits and gives the texture a painter that runs Draw, then
 * Resolve. Draw fills a grid finer than the picture, keeping at each sample the surface with the
 * greatest X, and Resolve averages each block of samples into a pixel. Both rely on a brightness
 * of 0 meaning that nothing was hit.
 */
namespace Vorn.Content;

/// <summary>Makes an icon of a mesh as seen from +X: white, with its darker surfaces a little greyer.</summary>
internal static class Silhouette
{
    private const int MostWidth = 320;
    private const int MostHeight = 112;
    private const int Border = 2;
    private const int Samples = 3;
    private const float Darkest = 0.6f;

    public static Sprite Of(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        // The tighter limit wins, which keeps the proportions: a mesh 1 m long and 0.25 m high
        // gets min(320, 448) = 320, so with its borders the picture is 324 by 84.
        var scale = MathF.Min(MostWidth / size.Z, MostHeight / size.Y);
        var (width, height) = ((int)(size.Z * scale) + 2 * Border, (int)(size.Y * scale) + 2 * Border);
        var picture = new Texture(width, height, pixels => Resolve(Draw(mesh, scale, width, height), width, pixels))
        {
            Repeats = false,
        };
        // Weapon icons are few, and the first to show them is the frame in which a player spawns.
        picture.PaintAhead();
        return new Sprite(picture);
    }

    /// <summary>The brightness of each sample, 0 where the mesh is not.</summary>
    private static float[,] Draw(Mesh mesh, float scale, int width, int height)
    {
        var (shades, nearest) = (
            new float[width * Samples, height * Samples],
            new float[width * Samples, height * Samples]
        );
        Vector3 Place(int corner)
        {
            // Y is flipped because rows count downwards from the top, and 1 is added to X so that
            // even the farthest surface lies above the 0 of an empty sample.
            var at = (mesh.Positions[mesh.Indices[corner]] - mesh.Bounds.Min) * scale;
            return new Vector3(at.Z + Border, height - Border - at.Y, at.X + 1) * Samples;
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (Place(i), Place(i + 1), Place(i + 2));
            var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            var shade = Maths.Lerp(Darkest, 1, mesh.Colors[mesh.Indices[i]].ToColor().Rgb.Length() * 1.6f - 0.2f);
            for (var y = (int)min.Y; y < max.Y; y++)
            for (var x = (int)min.X; x < max.X; x++)
            {
                if (DepthAt(new(x + 0.5f, y + 0.5f, 0), a, b, c) is var depth && depth > nearest[x, y])
                    (nearest[x, y], shades[x, y]) = (depth, shade);
            }
        }
        return shades;
    }

    /// <summary>0 outside the triangle.</summary>
    private static float DepthAt(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        static float Area(Vector3 p, Vector3 q, Vector3 r) => Vector3.Cross(q - p, r - p).Z;
        // Dividing by the whole area cancels the sign of the winding, so faces of either winding
        // count. A triangle seen edge-on has no area, and the NaN or infinity that results fails
        // the range test.
        var weights = new Vector3(Area(point, b, c), Area(a, point, c), Area(a, b, point)) / Area(a, b, c);
        return weights is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 and <= 1 }
            ? Vector3.Dot(weights, new(a.Z, b.Z, c.Z))
            : 0;
    }

    private static void Resolve(float[,] shades, int width, Pixel[] pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            var (sum, covered) = (0f, 0f);
            for (var sample = 0; sample < Samples * Samples; sample++)
            {
                var shade = shades[i % width * Samples + sample % Samples, i / width * Samples + sample / Samples];
                (sum, covered) = (sum + shade, covered + MathF.Sign(shade));
            }
            // Brightness is averaged over the covered samples alone, so edges fade without
            // darkening: 3 of 9 samples at 0.9 give brightness 0.9 and alpha 1/3.
            pixels[i] = Color
                .White.Shade(covered > 0 ? sum / covered : 1)
                .WithAlpha(covered / (Samples * Samples))
                .ToPixel();
        }
    }
}
