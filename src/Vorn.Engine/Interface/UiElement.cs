namespace Vorn.Engine.UI;

/// <summary>A component that lives in a box of the interface.</summary>
public abstract class UiElement : Component
{
    /// <summary>This object's box, added on first use when it has none.</summary>
    public UiRect Rect => Get<UiRect>() ?? SceneObject.Add(new UiRect());

    protected override void OnEnabled() => UiLayout.Invalidate(Rect);

    protected override void OnDisabled() => UiLayout.Invalidate(this);

    /// <summary>Stores a value that layout depends on, and answers whether it differed.</summary>
    private protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        UiLayout.Invalidate(this);
        return true;
    }
}
