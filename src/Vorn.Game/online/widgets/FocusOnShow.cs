namespace Vorn;

/// <summary>Gives the text field on this object the keyboard each time it appears.</summary>
public sealed class FocusOnShow : Component
{
    // A moment later: the field itself may not be enabled yet.
    protected override void OnEnabled() => CallAfter(0, () => Require<TextField>().Focus(selectAll: true));
}
