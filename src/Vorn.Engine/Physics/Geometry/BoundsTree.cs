namespace Vorn.Engine;

/// <summary>A tree of boxes over items that stay where they are, stored in the order in which it is walked.</summary>
internal sealed class BoundsTree
{
    private const int Branch = -1;

    /// <param name="Next">The node to go on with when this one is missed.</param>
    private readonly record struct Node(Bounds Bounds, int Item, int Next);

    private readonly Node[] nodes;

    public BoundsTree(Bounds[] items)
    {
        nodes = new Node[Math.Max(0, 2 * items.Length - 1)];
        if (items.Length > 0)
            Build(items, [.. Enumerable.Range(0, items.Length)], new float[items.Length], 0);
    }

    public Bounds Bounds => nodes.Length > 0 ? nodes[0].Bounds : default;

    /// <summary>Finds the next item that the corridor touches. Start with a cursor of 0.</summary>
    public bool Next(in Corridor corridor, ref int cursor, out int item)
    {
        while (cursor < nodes.Length)
        {
            ref readonly var node = ref nodes[cursor];
            if (!corridor.Touches(node.Bounds))
            {
                cursor = node.Next;
                continue;
            }

            cursor++;
            item = node.Item;
            if (item != Branch)
                return true;
        }

        item = Branch;
        return false;
    }

    private Bounds Build(Bounds[] items, Span<int> order, Span<float> keys, int index)
    {
        if (order.Length == 1)
            return (nodes[index] = new Node(items[order[0]], order[0], index + 1)).Bounds;

        var centers = Bounds.Empty;
        foreach (var item in order)
            centers = centers.Including(items[item].Center);

        var size = centers.Size;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        for (var i = 0; i < order.Length; i++)
            keys[i] = items[order[i]].Center[axis];
        keys[..order.Length].Sort(order);

        var half = order.Length / 2;
        var bounds = Build(items, order[..half], keys, index + 1)
            .Including(Build(items, order[half..], keys, index + 2 * half));
        nodes[index] = new Node(bounds, Branch, index + 2 * order.Length - 1);
        return bounds;
    }
}
