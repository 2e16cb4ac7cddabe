namespace Vorn.Addon.LayoutCustomizer;

/// <summary>Lets the player move, resize and fade this control.</summary>
public sealed class kv_ModifiableLayout : kv_LayoutBase
{
    /// <summary>Unique among the controls; the arrangement is stored under it.</summary>
    public string layoutKey = "";

    public bool allowModifySize = true;

    /// <summary>The least and the greatest size, as factors of the design size.</summary>
    public Vector2 allowedSizeRange = new(0.5f, 1.7f);

    public bool allowModifyOpacity = true;
    public Vector2 allowedOpacity = new(0.02f, 1);

    private LayoutRectData originalRectData = new();

    /// <summary>The handle, once the editor has been opened.</summary>
    public kv_LayoutMark? mark { get; private set; }

    public UiGroup CanvasAlpha => field ??= Get<UiGroup>() ?? SceneObject.Add(new UiGroup { Alpha = allowedOpacity.Y });

    /// <summary>Takes the stored layout, if there is one.</summary>
    public void Init()
    {
        if (!kv_LayoutCustomizer.LoadLayoutDataFor(this, out var stored))
            return;

        ThisRectData = stored;
        stored.Apply(Rect);
        if (allowModifyOpacity)
            CanvasAlpha.Alpha = stored.Opacity;
    }

    /// <summary>Makes the handle if there is none yet.</summary>
    public void Prepare()
    {
        if (mark is not null || kv_LayoutCustomizer.Instance is not { } editor)
            return;

        mark = editor.markUITemplate.CopyObject(editor.marksPanel);
        mark.Init(this);
        SetActiveMark(false);
    }

    /// <summary>Takes the present layout into <see cref="kv_LayoutBase.ThisRectData"/>.</summary>
    public void FetchRectTransform()
    {
        mark?.FethRect();
        ThisRectData.Fetch(Rect);
        if (allowModifyOpacity)
            ThisRectData.Opacity = CanvasAlpha.Alpha;
    }

    public void ResetToOriginal()
    {
        originalRectData.Apply(Rect);
        mark?.CalculateLayoutMark();
        if (allowModifyOpacity)
            CanvasAlpha.Alpha = 1;
    }

    /// <summary>Grows or shrinks about the middle, always starting from the design size.</summary>
    public void ModifySizeByFactor(float factor)
    {
        var size = originalRectData.SizeDelta * factor;
        Rect.AnchoredPosition += (Rect.Pivot - new Vector2(0.5f)) * (size - Rect.SizeDelta);
        Rect.SizeDelta = size;
        mark?.CalculateLayoutMark();
    }

    public void SetActiveMark(bool active)
    {
        // A control that is switched off has nothing to arrange.
        mark?.SceneObject.SetActive(active && SceneObject.IsActiveInScene);
        mark?.CalculateLayoutMark();
    }

    public float GetSizeFactor() => Rect.SizeDelta.X / originalRectData.SizeDelta.X;

    protected override void OnCreated()
    {
        base.OnCreated();
        originalRectData = LayoutRectData.Of(Rect);
        kv_LayoutCustomizer.AddLayoutMarkInstance(this);
        if (kv_LayoutCustomizer.Instance is { IsSetupLoaded: true })
            Init();
    }
}
