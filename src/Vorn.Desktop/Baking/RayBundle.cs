using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>
/// All rays along one axis, traced at once: the facets are flattened onto a grid across the axis, and a ray has only
/// the few facets of its own cell to look at. Outlines are as coarse as the grid; distances are exact.
/// </summary>
internal sealed class RayBundle(Facet[] facets, Vector3 min, Vector3 max, int cells)
{
    public const int Miss = -1;

    /// <summary>A ray that starts near an outer edge may meet the next face's plane from behind. That is no hit.</summary>
    private const float NearestBackFace = 0.3f;

    private readonly int[] firstInCell = new int[cells * cells];
    private readonly Vector4[] planes = new Vector4[facets.Length];
    private (int Facet, int Next)[] entries = new (int, int)[cells * cells];
    private Matrix4x4 worldToGrid;

    public Vector3 Axis { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Aim(Vector3 axis)
    {
        Axis = axis;
        worldToGrid = Projections.BoxAlong(axis, min, max) * Matrix4x4.CreateScale(cells);
        Array.Clear(firstInCell);
        var count = 1;
        for (var i = 0; i < facets.Length; i++)
        {
            ref readonly var facet = ref facets[i];
            var slope = Vector3.Dot(facet.Normal, axis);
            if (MathF.Abs(slope) < 1e-3f)
                continue;

            // Scaled so that its product with a point is the distance from there along the axis.
            planes[i] = new Vector4(-facet.Normal, Vector3.Dot(facet.Normal, facet.A)) / slope;
            var lines = new Scanlines(OnGrid(facet.A), OnGrid(facet.B), OnGrid(facet.C), cells, cells);
            for (var row = lines.FirstRow; row < lines.EndRow; row++)
            {
                var (first, end) = lines.Columns(row);
                if (count + cells > entries.Length)
                    Array.Resize(ref entries, entries.Length * 2);
                for (var cell = row * cells + first; cell < row * cells + end; cell++)
                {
                    entries[count] = (i, firstInCell[cell]);
                    firstInCell[cell] = count++;
                }
            }
        }
    }

    /// <summary>The first facet met along the axis (a sign of 1) or against it (-1), or <see cref="Miss"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Trace(Vector3 from, float sign, out float distance)
    {
        distance = float.MaxValue;
        var place = OnGrid(from);
        if (!(place.X >= 0 && place.Y >= 0 && place.X < cells && place.Y < cells))
            return Miss;

        var nearest = Miss;
        var origin = new Vector4(from, 1) * sign;
        var cell = float.ConvertToIntegerNative<int>(place.Y) * cells + float.ConvertToIntegerNative<int>(place.X);
        for (var entry = firstInCell[cell]; entry != 0; entry = entries[entry].Next)
        {
            var facet = entries[entry].Facet;
            var along = Vector4.Dot(planes[facet], origin);
            if (along <= 0 || along >= distance)
                continue;
            if (along > NearestBackFace || Vector3.Dot(facets[facet].Normal, Axis) * sign < 0)
                (nearest, distance) = (facet, along);
        }
        return nearest;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector2 OnGrid(Vector3 point) => Vector3.Transform(point, worldToGrid).AsVector2();
}
