namespace Vorn.Engine.UI;

/// <summary>Places its active children in sibling order. Disabled, it leaves them where they are.</summary>
public abstract class LayoutGroup : UiElement
{
    private readonly List<UiRect> items = [];
    private int arrangedHash;

    public Padding Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    }

    private protected List<UiRect> Items => items;

    /// <summary>The length that the children need along an axis, given the group's width when that is known.</summary>
    internal float Measure(int axis)
    {
        Gather();
        return Padding.Total[axis] + MeasureItems(axis);
    }

    internal void Arrange(int axis, float length)
    {
        Gather();
        arrangedHash = HashOfChildren();
        ArrangeItems(axis, axis == 0 ? Padding.Left : Padding.Top, length - Padding.Total[axis]);
    }

    internal void NoticeChildren()
    {
        if (HashOfChildren() != arrangedHash)
            UiLayout.Invalidate(this);
    }

    private protected abstract float MeasureItems(int axis);

    private protected abstract void ArrangeItems(int axis, float start, float room);

    /// <summary>How much of the spare room goes before the children, counted from the left or the top.</summary>
    private protected float Lead(int axis, float spare) =>
        spare * (axis == 0 ? Alignment.ToPoint().X : 1 - Alignment.ToPoint().Y);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UiLayout.Groups.Add(this);
    }

    protected override void OnDisabled() => UiLayout.Groups.Remove(this);

    private void Gather()
    {
        items.Clear();
        foreach (var child in Transform.Children)
            if (
                child.SceneObject.IsActive
                && child.Get<UiRect>() is { } rect
                && child.Get<LayoutSize>() is not { Ignore: true }
            )
                items.Add(rect);
    }

    private int HashOfChildren()
    {
        var hash = Transform.Parent?.GetHashCode() ?? 0;
        foreach (var child in Transform.Children)
            if (child.SceneObject.IsActive)
                hash = HashCode.Combine(hash, child.GetHashCode());
        return hash;
    }
}
