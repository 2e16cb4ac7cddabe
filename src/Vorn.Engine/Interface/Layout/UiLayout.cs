/*
 * Keeps boxes in step with their content. `Invalidate` clears a root canvas's `LaidOutAt`, and the
 * next `Refresh` rebuilds the canvases whose mark is missing or differs from their size. A rebuild
 * walks from parents to children once per axis, while `Preferred` asks layout groups and labels
 * for the lengths they need.
 */
namespace Vorn.Engine.UI;

/// <summary>Lays out the canvases on which something has changed: all widths first, since heights depend on them.</summary>
public static class UiLayout
{
    internal static readonly HashSet<LayoutGroup> Groups = [];

    static UiLayout()
    {
        Runtime.On(FramePhase.InterfaceLayout, Refresh);
        Runtime.Stopped += Groups.Clear;
    }

    /// <summary>Brings every shown canvas up to date. This happens by itself before pointers and drawing.</summary>
    public static void Refresh()
    {
        // Must come before the canvases are checked, because a group whose children changed
        // invalidates its canvas here.
        foreach (var group in Groups)
            group.NoticeChildren();
        foreach (var canvas in Canvas.Shown)
        {
            if (!canvas.IsRoot || canvas.LaidOutAt == canvas.Box.Size)
                continue;
            Rebuild(canvas.Rect);
            canvas.LaidOutAt = canvas.Box.Size;
        }
    }

    /// <summary>Lays out a box's content at once, for code that needs the result in the same frame.</summary>
    public static void Rebuild(UiRect rect)
    {
        // The whole tree gets its widths before any height is measured, because the height of
        // wrapped text depends on its width.
        for (var axis = 0; axis < 2; axis++)
        {
            if (!IsPlacedByParent(rect))
                Fit(rect, axis);
            Arrange(rect.Transform, rect.Size, axis);
        }
    }

    /// <summary>
    /// Does nothing for a component that is detached or has no root canvas.
    /// </summary>
    internal static void Invalidate(Component changed)
    {
        if (changed.IsAttached && Canvas.RootOf(changed.Transform) is { } canvas)
            canvas.LaidOutAt = null;
    }

    internal static float? Fixed(UiRect rect, int axis) =>
        rect.Get<LayoutSize>() is { Enabled: true } size ? (axis == 0 ? size.Width : size.Height) : null;

    /// <summary>
    /// The first answer wins: a fixed size, an enabled group's measure, a label's text, then the
    /// box's own size, not below 0. A fixed width alone still leaves the height to the content.
    /// </summary>
    internal static float Preferred(UiRect rect, int axis)
    {
        if (Fixed(rect, axis) is { } length)
            return length;
        if (rect.Get<LayoutGroup>() is { Enabled: true } group)
            return group.Measure(axis);
        if (rect.Get<Label>() is { } label)
            return axis == 0 ? label.PreferredWidth : label.PreferredHeight;
        return MathF.Max(0, rect.SizeDelta[axis]);
    }

    /// <summary>
    /// The group places its children first, since the loop then reads their sizes to lay out the
    /// level below.
    /// </summary>
    private static void Arrange(Transform parent, Vector2 size, int axis)
    {
        if (parent.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis, size[axis]);

        foreach (var child in parent.Children)
        {
            if (!child.SceneObject.IsActive)
                continue;
            var rect = child.Get<UiRect>();
            if (rect is not null && !IsPlacedByParent(rect))
                Fit(rect, axis);
            Arrange(child, rect?.SizeWithin(size) ?? size, axis);
        }
    }

    /// <summary>
    /// A disabled group still counts, so its children keep the sizes it last gave them and are not
    /// fitted anew.
    /// </summary>
    private static bool IsPlacedByParent(UiRect rect) =>
        rect.Transform.Parent?.Get<LayoutGroup>() is not null && rect.Get<LayoutSize>() is not { Ignore: true };

    private static void Fit(UiRect rect, int axis)
    {
        var fits = rect.Get<FitToContent>() is { Enabled: true } fit && (axis == 0 ? fit.Width : fit.Height);
        // NaN stands for no laid-out size and replaces the length of an earlier fit.
        rect.SetLaidOutSize(axis, fits && !rect.IsStretched(axis) ? Preferred(rect, axis) : float.NaN);
    }
}
