namespace Vorn.Addon.LayoutCustomizer;

/// <summary>What the layout editor's components have in common.</summary>
public abstract class kv_LayoutBase : UiElement
{
    public LayoutRectData ThisRectData
    {
        get => field ??= LayoutRectData.Of(Rect);
        private protected set;
    }

    public UiRect ThisRectTransform => Rect;

    public Canvas? ParentCanvas => field ??= GetInParents<Canvas>();

    /// <summary>Pixels to a unit.</summary>
    public float CanvasScale => ParentCanvas?.Scale ?? 1;
}
