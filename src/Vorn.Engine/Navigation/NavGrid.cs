namespace Vorn.Engine;

/// <summary>Cuts the ground plan into square columns.</summary>
internal readonly record struct NavGrid(Vector3 Corner, int Width, int Depth)
{
    /// <summary>Metres along a column's side.</summary>
    public const float Pitch = 0.25f;

    public int Columns => Width * Depth;

    public static NavGrid Over(Bounds area) => new(area.Min, (int)(area.Size.X / Pitch), (int)(area.Size.Z / Pitch));

    public (int X, int Z) At(Vector3 point) =>
        ((int)MathF.Floor((point.X - Corner.X) / Pitch), (int)MathF.Floor((point.Z - Corner.Z) / Pitch));

    /// <summary>The first and last columns under a box. There are none when the first lies past the last.</summary>
    public (int X0, int Z0, int X1, int Z1) Under(Bounds box)
    {
        var (low, high) = (At(box.Min), At(box.Max));
        return (Math.Max(low.X, 0), Math.Max(low.Z, 0), Math.Min(high.X, Width - 1), Math.Min(high.Z, Depth - 1));
    }

    public bool Has(int x, int z) => (uint)x < Width && (uint)z < Depth;

    public int Column(int x, int z) => z * Width + x;

    public Vector3 Centre(int x, int z, float height = 0) =>
        new(Corner.X + (x + 0.5f) * Pitch, height, Corner.Z + (z + 0.5f) * Pitch);
}
