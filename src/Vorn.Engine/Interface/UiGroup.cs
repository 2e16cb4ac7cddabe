namespace Vorn.Engine.UI;

/// <summary>Fades or switches off everything below it at once. Nested groups multiply.</summary>
public sealed class UiGroup : UiElement
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Whether the controls below respond.</summary>
    public bool Interactable = true;

    /// <summary>When false, pointers pass through. A group that is merely transparent still stops them.</summary>
    public bool BlocksPointer = true;
}
