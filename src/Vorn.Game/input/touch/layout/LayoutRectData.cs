namespace Vorn.Addon.LayoutCustomizer;

/// <summary>The place, size and opacity of one control. The fields are the stored form.</summary>
public sealed class LayoutRectData
{
    public Vector2 AnchorPosition;
    public Vector2 SizeDelta;
    public Vector2 AnchorMin;
    public Vector2 AnchorMax;
    public Vector2 Pivot;

    /// <summary>World angles, in degrees.</summary>
    public Vector3 Rotation;

    public Vector3 Scale = Vector3.One;
    public float Opacity = 1;

    /// <summary>False for a damaged record, which would leave its control invisible or without a place.</summary>
    internal bool IsSound =>
        SizeDelta is { X: > 0, Y: > 0 }
        && Scale is { X: > 0, Y: > 0 }
        && Opacity is > 0 and <= 1
        && float.IsFinite(
            (AnchorPosition + SizeDelta + AnchorMin + AnchorMax + Pivot).Length() + (Rotation + Scale).Length()
        );

    public static LayoutRectData Of(UiRect rect)
    {
        var data = new LayoutRectData();
        data.Fetch(rect);
        return data;
    }

    /// <summary>Takes everything but the opacity from the box.</summary>
    public void Fetch(UiRect rect)
    {
        (AnchorMin, AnchorMax, Pivot) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        (Rotation, Scale) = (rect.Transform.Angles, rect.Transform.LocalScale);
        (AnchorPosition, SizeDelta) = (rect.AnchoredPosition, rect.SizeDelta);
    }

    public void Apply(UiRect rect)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, Pivot);
        (rect.Transform.Angles, rect.Transform.LocalScale) = (Rotation, Scale);
        (rect.AnchoredPosition, rect.SizeDelta) = (AnchorPosition, SizeDelta);
    }
}
