namespace Vorn.Content;

/// <summary>
/// One storey of a wall, cut into equal bays from -x to +x with a letter for each: <c>.</c> plain, <c>_</c> a gap,
/// <c>W</c> a window, <c>S</c> a shut window, <c>O</c> an open doorway, <c>D</c> a doorway with a door,
/// <c>X</c> a door that stays shut, <c>A</c> an arch, <c>G</c> a gate.
/// </summary>
internal sealed class WallRow(Site wall, Vector3 size, Paint trim)
{
    private const float Frame = 0.12f;
    private const float Pier = 0.3f;
    private const int ArchSteps = 4;
    private static readonly Opening Window = new(Width: 1.5f, Sill: 1.05f, Head: 2.25f);
    private static readonly Opening Doorway = new(Width: 1.7f, Sill: 0, Head: 2.5f);

    private readonly Site frames = wall.With(Surface.Plain, trim);

    /// <summary>Caps the top of the wall.</summary>
    public bool Coped { get; init; }

    public void Build(string bays)
    {
        var bay = size.X / bays.Length;
        var (plainFrom, unbrokenFrom) = (-size.X / 2, -size.X / 2);
        for (var i = 0; i < bays.Length; i++)
        {
            var centre = (i + 0.5f) * bay - size.X / 2;
            if (bays[i] == '_')
            {
                Fill(plainFrom, centre - bay / 2, 0, size.Y);
                Cope(unbrokenFrom, centre - bay / 2);
                plainFrom = unbrokenFrom = centre + bay / 2;
            }
            else if (Furnish(bays[i], centre, bay) is { } opening)
            {
                var (left, right) = (centre - opening.Width / 2, centre + opening.Width / 2);
                Fill(plainFrom, left, 0, size.Y);
                Fill(left, right, 0, opening.Sill);
                Fill(left, right, opening.Head, size.Y);
                plainFrom = right;
            }
        }
        Fill(plainFrom, size.X / 2, 0, size.Y);
        Cope(unbrokenFrom, size.X / 2);
    }

    /// <summary>Adds a bay's frame and fittings, and returns the hole that it needs.</summary>
    private Opening? Furnish(char letter, float x, float bay) =>
        letter switch
        {
            '.' => null,
            'W' => Framed(x, Window),
            'O' => Framed(x, Doorway),
            'D' => Hung(x, Framed(x, Doorway)),
            'S' => Shut(x, Framed(x, Window with { Width = 1.1f })),
            'X' => Shut(x, Framed(x, Doorway with { Width = 1.3f })),
            'G' => Framed(x, new(bay - 2 * Pier, 0, MathF.Min(size.Y - Pier, 4.2f))),
            'A' => Arched(x, new(bay - 2 * Pier, 0, size.Y - Pier)),
            _ => throw new InvalidDataException($"A wall has no bay '{letter}'."),
        };

    private Opening Framed(float x, Opening hole)
    {
        // Frames reach a little into the hole, so that their faces never share a plane with the wall's.
        const float Overlap = 0.02f;
        var (height, depth) = (hole.Head - hole.Sill, size.Z + 0.08f);
        var jamb = hole.Width / 2 + Frame / 2 - Overlap;
        frames.Trim(new(x - jamb, hole.Sill + height / 2, 0), new(Frame, height, depth));
        frames.Trim(new(x + jamb, hole.Sill + height / 2, 0), new(Frame, height, depth));
        var ledge = new Vector3(hole.Width + 3 * Frame, Frame, depth + 0.08f);
        frames.Trim(new(x, hole.Head + Frame / 2 - Overlap, 0), ledge);
        if (hole.Sill > 0)
            frames.Trim(new(x, hole.Sill - Frame / 2 + Overlap, 0), ledge);
        return hole;
    }

    private Opening Hung(float x, Opening hole)
    {
        wall.At(new(x - hole.Width / 2, 0, 0)).Mark(MarkerKind.Door, new(hole.Width, hole.Head, 0.08f));
        return hole;
    }

    private Opening? Shut(float x, Opening hole)
    {
        var panel = new Vector3(hole.Width, hole.Head - hole.Sill, size.Z + 0.04f);
        wall.With(Surface.Planks, trim, shade: 0.7f).Trim(new(x, (hole.Sill + hole.Head) / 2, 0), panel);
        return null;
    }

    private Opening Arched(float x, Opening hole)
    {
        var (half, rise) = (hole.Width / 2, MathF.Min(hole.Width / 2, hole.Head / 3));
        var spandrel = new Vector2[ArchSteps + 2];
        spandrel[^1] = new(half, hole.Head);
        for (var i = 0; i <= ArchSteps; i++)
        {
            var (sin, cos) = float.SinCosPi(0.5f * i / ArchSteps);
            spandrel[i] = new(half * sin, hole.Head - rise * (1 - cos));
        }
        foreach (var side in wall.At(new(x, 0, 0), new(0, 90, 0)).Images(Symmetry.Z))
            side.Draw(mesh => mesh.Extrude(spandrel, size.Z));
        return hole;
    }

    private void Fill(float left, float right, float bottom, float top)
    {
        if (right - left > 0.001f && top > bottom)
            wall.Block(new((left + right) / 2, (bottom + top) / 2, 0), new(right - left, top - bottom, size.Z));
    }

    private void Cope(float left, float right)
    {
        if (Coped && right - left > 0.001f)
            frames.Trim(new((left + right) / 2, size.Y, 0), new(right - left + Frame, Frame, size.Z + Frame));
    }

    private readonly record struct Opening(float Width, float Sill, float Head);
}
