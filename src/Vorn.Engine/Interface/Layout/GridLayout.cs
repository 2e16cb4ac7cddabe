/*
 * Measures and places children in equal cells, row by row. The base class gathers `Items` before
 * it calls either method, so the counts here are current.
 */
namespace Vorn.Engine.UI;

/// <summary>Fills rows of equal cells from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = 1;

    /// <summary>A width of 0 shares the grid's width among the columns.</summary>
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Three columns of 100 with spacing 10 need 3 * 110 - 10 = 320; an empty grid needs 0 rather
    /// than a negative height.
    /// </summary>
    private protected override float MeasureItems(int axis) =>
        MathF.Max(0, CellsAlong(axis) * (CellSize[axis] + Spacing) - Spacing);

    private protected override void ArrangeItems(int axis, float start, float room)
    {
        var shares = CellSize[axis] <= 0;
        var cell = shares ? (room + Spacing) / CellsAlong(axis) - Spacing : CellSize[axis];
        // Shared cells use up the room, so only fixed ones have spare room to align in.
        var first = shares ? start : start + Lead(axis, room - MeasureItems(axis));
        for (var i = 0; i < Items.Count; i++)
            Items[i].PlaceInLayout(axis, first + (axis == 0 ? i % Columns : i / Columns) * (cell + Spacing), cell);
    }

    /// <summary>
    /// Rows round up: 7 items in 3 columns take 3.
    /// </summary>
    private int CellsAlong(int axis) => axis == 0 ? Columns : (Items.Count + Columns - 1) / Columns;
}
