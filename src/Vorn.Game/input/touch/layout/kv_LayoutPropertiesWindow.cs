namespace Vorn.Addon.LayoutCustomizer;

/// <summary>Edits the size and opacity of the selected control, and nudges it.</summary>
public sealed class kv_LayoutPropertiesWindow : Component
{
    public const int Right = 1;
    public const int Left = -1;
    public const int Up = 2;
    public const int Down = -2;

    /// <summary>Pixels for each nudge.</summary>
    public float buttonMoveSteps = 2;

    public SceneObject content;

    /// <summary>The part that folds away, to uncover what lies below it.</summary>
    public SceneObject propsWindow;

    public Slider opacitySlider;
    public Slider sizeSlider;
    public Image visibilityImg;

    /// <summary>For the unfolded window, then for the folded one.</summary>
    public Sprite[] visibleIcons = [];

    private kv_ModifiableLayout? currentLayout;

    public void PrepareForLayout(kv_ModifiableLayout layout)
    {
        // With no control current, whatever the sliders raise meanwhile is ignored.
        currentLayout = null;
        Prepare(opacitySlider, layout.allowModifyOpacity, layout.allowedOpacity, layout.CanvasAlpha.Alpha);
        Prepare(sizeSlider, layout.allowModifySize, layout.allowedSizeRange, layout.GetSizeFactor());
        currentLayout = layout;
    }

    public void OnOpacityChange(float opacity) => currentLayout?.CanvasAlpha.Alpha = opacity;

    public void OnSizeChange(float factor) => currentLayout?.ModifySizeByFactor(factor);

    public void Move(int direction)
    {
        var step = direction switch
        {
            Right or Left => Vector2.UnitX,
            Up or Down => Vector2.UnitY,
            _ => Vector2.Zero,
        };
        currentLayout?.mark?.Move(step * Math.Sign(direction) * buttonMoveSteps);
    }

    public void TogglePropsWindow() => Unfold(!propsWindow.IsActive);

    public void ResetLayout()
    {
        if (currentLayout is not { } layout)
            return;

        layout.ResetToOriginal();
        PrepareForLayout(layout);
    }

    public void Show() => content.SetActive(true);

    public void Hide()
    {
        currentLayout = null;
        Unfold(true);
        content.SetActive(false);
    }

    private static void Prepare(Slider slider, bool shown, Vector2 range, float value)
    {
        slider.SceneObject.SetActive(shown);
        (slider.Min, slider.Max) = (range.X, range.Y);
        slider.SetQuietly(value);
    }

    private void Unfold(bool open)
    {
        propsWindow.SetActive(open);
        visibilityImg.Sprite = visibleIcons[open ? 0 : 1];
    }
}
