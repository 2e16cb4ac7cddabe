using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>Collects the faces of effects for one camera, four corners to each.</summary>
public sealed class QuadList
{
    private readonly List<QuadCorner> corners = [];

    public Vector3 Eye { get; private set; }

    public Vector3 ViewRight { get; private set; }

    public Vector3 ViewUp { get; private set; }

    public ReadOnlySpan<QuadCorner> Corners => CollectionsMarshal.AsSpan(corners);

    public void Begin(Transform camera)
    {
        (Eye, ViewRight, ViewUp) = (camera.Position, camera.Right, camera.Up);
        corners.Clear();
    }

    /// <summary>Adds the whole texture, reaching <paramref name="right"/> and <paramref name="up"/> from a centre.</summary>
    public void Add(Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        corners.Add(new(centre - right + up, new(0, 0), color));
        corners.Add(new(centre + right + up, new(1, 0), color));
        corners.Add(new(centre + right - up, new(1, 1), color));
        corners.Add(new(centre - right - up, new(0, 1), color));
    }

    /// <summary>Adds a band through the points that faces the eye. Texture, width and colour run from its start to its end.</summary>
    /// <param name="leastSpread">
    /// Radians: far from the eye the band widens so that it never looks thinner than this, before the width curve.
    /// </param>
    public void AddRibbon(
        ReadOnlySpan<Vector3> points,
        float width,
        Curve? widths,
        Color color,
        Gradient? colors,
        float leastSpread = 0
    )
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        if (length == 0)
            return;

        var walked = 0f;
        (QuadCorner Upper, QuadCorner Lower) last = default;
        for (var i = 0; i < points.Length; i++)
        {
            var (before, after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
            walked += Vector3.Distance(before, points[i]);
            var share = walked / length;
            var seen = MathF.Max(width, Vector3.Distance(points[i], Eye) * leastSpread);
            var side = Across(after - before, points[i]) * (seen / 2 * (widths?.Evaluate(share) ?? 1));
            var tint = color * (colors?.Evaluate(share) ?? Color.White);
            var upper = new QuadCorner(points[i] + side, new(share, 0), tint);
            var lower = new QuadCorner(points[i] - side, new(share, 1), tint);
            if (i > 0)
                corners.AddRange([last.Upper, upper, lower, last.Lower]);
            last = (upper, lower);
        }
    }

    /// <summary>The unit direction that is square to a line and to the sight of it.</summary>
    public Vector3 Across(Vector3 direction, Vector3 at) => Vector3.Cross(at - Eye, direction).Normalized;
}
