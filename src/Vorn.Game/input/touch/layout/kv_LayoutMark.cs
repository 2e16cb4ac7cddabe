namespace Vorn.Addon.LayoutCustomizer;

/// <summary>The handle by which the editor selects and drags one control.</summary>
public sealed class kv_LayoutMark : kv_LayoutBase
{
    private const float FadeSeconds = 0.1f;

    /// <summary>Shown while this handle is selected.</summary>
    public List<SceneObject> selectedUI = [];

    /// <summary>Tinted while this handle is selected.</summary>
    public Graphic[] coloredUI = [];

    public kv_ModifiableLayout? LayoutEntity { get; private set; }

    public void Init(kv_ModifiableLayout entity)
    {
        LayoutEntity = entity;
        SceneObject.Name = $"{entity.Name} [Mark]";
    }

    /// <summary>Moves the control by some pixels. Its middle stays on the screen, so that it cannot be lost.</summary>
    public void Move(Vector2 delta)
    {
        if (LayoutEntity is not { } entity)
            return;

        var middle = entity.Rect.ScreenRect.Center;
        entity.Rect.AnchoredPosition +=
            (Vector2.Clamp(middle + delta, Vector2.Zero, Screen.Size) - middle) / entity.CanvasScale;
        CalculateLayoutMark();
    }

    public void Selected() => kv_LayoutCustomizer.Instance?.OnMarkSelected(this);

    public void FethRect() => ThisRectData.Fetch(Rect);

    /// <summary>Lays the handle over its control, whichever canvas that is on.</summary>
    public void CalculateLayoutMark()
    {
        if (LayoutEntity?.Rect.ScreenRect is not { } area)
            return;

        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new(0.5f);
        Rect.SizeDelta = area.Size / CanvasScale + new Vector2(kv_LayoutCustomizerSettings.Instance.markSizeMargin);
        Rect.ScreenPosition = area.Center;
    }

    public void ChangeColor(Color color)
    {
        foreach (var graphic in coloredUI)
            graphic.OrNull()?.FadeTint(color, FadeSeconds);
    }

    public void SetActiveSectionUI(bool active)
    {
        selectedUI.ForEach(part => part.SetActive(active));
        ChangeColor(active ? kv_LayoutCustomizerSettings.Instance.markSelectedColor : Color.White);
    }
}
