namespace Vorn.Engine.UI;

/// <summary>
/// The box of an interface object, pinned to its parent's box by two anchors. Units are the canvas's, y up.
/// The transform's scale and its turn about Z apply around the pivot, and its position adds to the anchored one.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    // A size that layout has chosen is kept apart from the authored one, which the next layout starts from again.
    private Vector2 laidOutSize = new(float.NaN);

    /// <summary>The lower left anchor, as a share of the parent's box.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Resize(ref field, value);
    } = Middle;

    /// <summary>The upper right anchor. Where the anchors differ, the box stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => Resize(ref field, value);
    } = Middle;

    /// <summary>The point that is placed, turned and scaled, as a share of this box.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the box is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Resize(ref field, value);
    } = new(100);

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Width and height as of the last layout.</summary>
    public Vector2 Size => Resolve().Size;

    /// <summary>Where the pivot is, in pixels from the bottom left of the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => Resolve().ToScreen.Translation;
        set
        {
            if (Matrix3x2.Invert(ParentBox().ToScreen, out var toParent))
                AnchoredPosition += Vector2.TransformNormal(value - ScreenPosition, toParent);
        }
    }

    /// <summary>The upright bounds of the box, in pixels from the bottom left of the screen.</summary>
    public Rect ScreenRect => Resolve().Bounds.ToRect();

    /// <summary>The outermost canvas above this box or on it.</summary>
    public Canvas? RootCanvas => Canvas.RootOf(Transform);

    /// <summary>A screen point in this box's units, measured from its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => Resolve().ToLocal(screenPoint);

    /// <summary>A screen point as a share of this box, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 ScreenToShare(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint) / Vector2.Max(Size, new(1e-4f)) + Pivot;

    public bool Contains(Vector2 screenPoint) => Resolve().Contains(screenPoint);

    /// <summary>Makes the box follow its parent's edges.</summary>
    public void Stretch(Padding inset = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(inset.Left, inset.Bottom), -new Vector2(inset.Right, inset.Top));
    }

    internal UiBox Resolve() => Get<Canvas>() is { IsRoot: true } canvas ? canvas.Box : Within(ParentBox());

    internal UiBox Within(in UiBox parent)
    {
        var size = SizeWithin(parent.Size);
        var anchor = parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        var (shift, scale, turn) = (Transform.LocalPosition, Transform.LocalScale, Transform.LocalRotation);
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (turn.Z != 0)
            local *= Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W));
        local.Translation = anchor + AnchoredPosition + new Vector2(shift.X, shift.Y);
        return new UiBox(-size * Pivot, size, local * parent.ToScreen);
    }

    internal Vector2 SizeWithin(Vector2 parentSize)
    {
        var anchored = Vector2.Max(Vector2.Zero, parentSize * (AnchorMax - AnchorMin) + SizeDelta);
        return new Vector2(
            float.IsNaN(laidOutSize.X) ? anchored.X : laidOutSize.X,
            float.IsNaN(laidOutSize.Y) ? anchored.Y : laidOutSize.Y
        );
    }

    internal bool IsStretched(int axis) => AnchorMin[axis] != AnchorMax[axis];

    /// <summary>Sets the size that layout chose along an axis; NaN gives it back to the anchors.</summary>
    internal void SetLaidOutSize(int axis, float size) => laidOutSize[axis] = size;

    /// <summary>Puts the box <paramref name="start"/> units from its parent's left or top edge.</summary>
    internal void PlaceInLayout(int axis, float start, float size)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        laidOutSize[axis] = size;
        AnchoredPosition =
            axis == 0
                ? AnchoredPosition with
                {
                    X = start + size * Pivot.X,
                }
                : AnchoredPosition with
                {
                    Y = -start - size * (1 - Pivot.Y),
                };
    }

    private UiBox ParentBox() => Transform.Parent?.GetInParents<UiRect>()?.Resolve() ?? UiBox.WholeScreen(scale: 1);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Resize(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        UiLayout.Invalidate(this);
    }
}
