/*
 * Lists the graphics under each shown root canvas, once layout is up to date. `Visit` goes down
 * the tree with the alpha, clip and order inherited so far, and `Collect` sorts what it found. The
 * list and the pointer flag are static, so one collection must be finished with before the next
 * begins.
 */
namespace Vorn.Engine.UI;

/// <summary>Walks the shown canvases and lists their graphics back to front, for drawing and for hit testing alike.</summary>
internal static class VisibleGraphics
{
    private static readonly List<Item> Items = [];
    private static bool pointersOnly;

    static VisibleGraphics() => Runtime.Stopped += Items.Clear;

    /// <summary>The list is valid until the next call.</summary>
    public static ReadOnlySpan<Item> Collect(bool forPointers)
    {
        UiLayout.Refresh();
        Items.Clear();
        pointersOnly = forPointers;
        foreach (var canvas in Canvas.Shown)
            if (canvas.IsRoot)
                Visit(canvas.Transform, canvas.Box, new Inherited(Alpha: 1, PixelArea.WholeScreen, Order: 0));

        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Items);
        // Span sorting is not stable, so the index keeps tree order among equals.
        items.Sort(static (a, b) => (a.Order, a.Index).CompareTo((b.Order, b.Index)));
        return items;
    }

    /// <summary>
    /// The state is passed by value: changes reach this node and its descendants but not its
    /// siblings.
    /// </summary>
    private static void Visit(Transform node, in UiBox box, Inherited state)
    {
        Graphic? graphic = null;
        foreach (var component in node.SceneObject.Components)
        {
            switch (component)
            {
                // A disabled canvas hides its whole subtree, whereas other disabled components are
                // merely passed over.
                case Canvas { Enabled: false }:
                    return;
                case { Enabled: false }:
                    break;
                // A canvas with its own order escapes the masks above it but keeps the inherited
                // alpha.
                case Canvas { Order: { } order }:
                    state = state with { Order = order, Clip = PixelArea.WholeScreen };
                    break;
                // Pointers ignore alpha here, so a fully faded group can still be hit unless it
                // lets pointers through.
                case UiGroup group when pointersOnly ? !group.BlocksPointer : group.Alpha == 0:
                    return;
                case UiGroup group:
                    state.Alpha *= group.Alpha;
                    break;
                case Control { Interactable: false } control:
                    state.Alpha *= control.DisabledAlpha;
                    break;
                case Mask:
                    state.Clip = state.Clip.Intersect(box.Bounds);
                    break;
                case Graphic found:
                    graphic = found;
                    break;
            }
        }

        // Text can spill out of its box, so it is culled letter by letter.
        if (
            graphic is not null
            && (pointersOnly ? graphic.BlocksPointer : graphic is Label || state.Clip.Overlaps(box.Bounds))
        )
            Items.Add(new Item(graphic, box, state.Alpha, state.Clip, state.Order, Items.Count));

        // A child without a `UiRect` passes its parent's box on to its own children.
        foreach (var child in node.Children)
            if (child.SceneObject.IsActive)
                Visit(child, child.Get<UiRect>()?.Within(box) ?? box, state);
    }

    public readonly record struct Item(Graphic Graphic, UiBox Box, float Alpha, PixelArea Clip, int Order, int Index);

    private record struct Inherited(float Alpha, PixelArea Clip, int Order);
}
