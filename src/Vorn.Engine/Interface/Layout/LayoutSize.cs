namespace Vorn.Engine.UI;

/// <summary>Tells layout how large a box wants to be, in place of what its content would ask for.</summary>
public sealed class LayoutSize : UiElement
{
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Above 0, the box takes this share of the room that its fixed siblings leave in a row or column.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The parent's layout leaves this box to its anchors.</summary>
    public bool Ignore
    {
        get;
        set => Change(ref field, value);
    }
}
