using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>One floor in one column, and the cells that a step leads to.</summary>
internal struct NavCell
{
    public const int None = -1;
    public const int Sides = 4;
    public const int East = 0;
    public const int North = 1;
    public const int West = 2;
    public const int South = 3;

    public short X;
    public short Z;
    public float Height;
    public float Ceiling;

    /// <summary>The patch that it lies in; <see cref="None"/> for a floor that cannot be walked to.</summary>
    public int Patch;

    public Neighbours Next;

    public static (int X, int Z) Towards(int side) =>
        side switch
        {
            East => (1, 0),
            North => (0, 1),
            West => (-1, 0),
            _ => (0, -1),
        };

    public static int Opposite(int side) => (side + 2) % Sides;

    public static int LeftOf(int side) => (side + 1) % Sides;

    [InlineArray(Sides)]
    public struct Neighbours
    {
        private int first;
    }
}
