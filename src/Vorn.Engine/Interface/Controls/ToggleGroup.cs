namespace Vorn.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click can turn off the toggle that is on.</summary>
    public bool AllowsNone;

    private Toggle? chosen;

    internal void Choose(Toggle toggle)
    {
        (var previous, chosen) = (chosen, toggle);
        if (previous.Exists() && previous != toggle)
            previous.IsOn = false;
    }
}
