namespace Vorn.Engine.UI;

/// <summary>A number that is chosen by dragging along a track from left to right.</summary>
public sealed class Slider : Control, IPointerDrag
{
    /// <summary>Raised only when the value really changes.</summary>
    public readonly Signal<float> Changed = new();

    public bool WholeNumbers;

    /// <summary>The box that the range spans; the slider's own when there is none.</summary>
    public UiRect? Track;

    /// <summary>A child of the track whose right anchor follows the value.</summary>
    public UiRect? Fill;

    /// <summary>A child of the track whose anchors follow the value.</summary>
    public UiRect? Handle;

    [Copied]
    private float current;

    public float Min
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }
    public float Max
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = 1;

    public float Value
    {
        get => Limit(current);
        set
        {
            var before = Value;
            SetQuietly(value);
            if (Value != before)
                Changed.Invoke(Value);
        }
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value)
    {
        current = value;
        Show();
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        pointer.DragsAtOnce = true;
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (Responds)
            Value = Limit(float.Lerp(Min, Max, (Track ?? Rect).ScreenToShare(pointer.Position).X));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    private float Limit(float value) => MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));

    private void Show()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
