namespace Vorn.Content;

/// <summary>Draws a white icon from strokes and solids on a grid of 24 by 24, y down. Points are pairs of x and y.</summary>
public sealed class IconPen
{
    private const float Grid = 24;

    private readonly List<(Func<Vector2, float> Distance, bool Cuts)> shapes = [];
    private bool cutting;

    /// <summary>The drawing is painted on another thread at once, so that the first frame to show it need not wait.</summary>
    public static Sprite Draw(Action<IconPen> drawing, int pixels = 128)
    {
        var icon = Shade(
            pixels,
            pixels,
            () =>
            {
                var pen = new IconPen();
                drawing(pen);
                return share => 0.5f - pen.DistanceAt(share * Grid) * pixels / Grid;
            },
            canRepaint: true
        );
        icon.Texture.PaintAhead();
        return icon;
    }

    /// <summary>A white picture whose alpha is a function of the place, from (0, 0) at the top left to (1, 1).</summary>
    public static Sprite Shade(int width, int height, Func<Vector2, float> alpha) =>
        Shade(width, height, () => alpha, canRepaint: false);

    public IconPen Line(float width, params float[] points) =>
        Add(at => DistanceToPath(at, points, closed: false) - width / 2);

    public IconPen Solid(params float[] points) =>
        Add(at => DistanceToPath(at, points, closed: true) * (Encloses(points, at) ? -1 : 1));

    public IconPen Box(float x, float y, float width, float height) =>
        Solid(x, y, x + width, y, x + width, y + height, x, y + height);

    public IconPen Disc(float x, float y, float radius) => Add(at => Vector2.Distance(at, new(x, y)) - radius);

    public IconPen Ring(float x, float y, float radius, float width) =>
        Add(at => MathF.Abs(Vector2.Distance(at, new(x, y)) - radius) - width / 2);

    /// <summary>The next shape erases.</summary>
    public IconPen Cut()
    {
        cutting = true;
        return this;
    }

    /// <summary>A drawing of strokes and solids comes out the same each time, so its pixels may be painted again.</summary>
    private static Sprite Shade(int width, int height, Func<Func<Vector2, float>> prepare, bool canRepaint) =>
        new(
            new Texture(
                width,
                height,
                pixels =>
                {
                    var alpha = prepare();
                    for (var i = 0; i < pixels.Length; i++)
                        pixels[i] = Color
                            .White.WithAlpha(alpha(new((i % width + 0.5f) / width, (i / width + 0.5f) / height)))
                            .ToPixel();
                }
            )
            {
                Repeats = false,
                CanRepaint = canRepaint,
            }
        );

    private static Vector2 PointOf(float[] points, int index) => new(points.AsSpan(index * 2 % points.Length));

    private static float DistanceToPath(Vector2 at, float[] points, bool closed)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < points.Length / 2 - (closed ? 0 : 1); i++)
        {
            var (from, to) = (PointOf(points, i), PointOf(points, i + 1));
            var share = Maths.Clamp01(Vector2.Dot(at - from, to - from) / Vector2.DistanceSquared(from, to));
            nearest = MathF.Min(nearest, Vector2.Distance(at, Vector2.Lerp(from, to, share)));
        }
        return nearest;
    }

    private static bool Encloses(float[] points, Vector2 at)
    {
        var inside = false;
        for (var i = 0; i < points.Length / 2; i++)
        {
            var (from, to) = (PointOf(points, i), PointOf(points, i + 1));
            if (from.Y > at.Y != to.Y > at.Y && at.X < float.Lerp(from.X, to.X, (at.Y - from.Y) / (to.Y - from.Y)))
                inside = !inside;
        }
        return inside;
    }

    private IconPen Add(Func<Vector2, float> distance)
    {
        shapes.Add((distance, cutting));
        cutting = false;
        return this;
    }

    private float DistanceAt(Vector2 at)
    {
        var distance = Grid;
        foreach (var (shape, cuts) in shapes)
            distance = cuts ? MathF.Max(distance, -shape(at)) : MathF.Min(distance, shape(at));
        return distance;
    }
}
