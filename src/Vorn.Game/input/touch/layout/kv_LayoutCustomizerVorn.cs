namespace Vorn.Addon.LayoutCustomizer;

/// <summary>Ties the layout editor to the match: while it is open, the touch controls show in place of the pause menu.</summary>
public sealed class kv_LayoutCustomizerVorn : Component
{
    public void OnOpen()
    {
        kv_UtilityHelper.LockCursor(false);
        SetEditing(true);
    }

    // A cancel puts the controls back where they were designed, so that is where they rest from now on too.
    public void OnClose()
    {
        SetEditing(false);
        OnChangesApplied();
    }

    public void OnChangesApplied() =>
        kv_TouchHelper
            .Instance?.GetAllInChildren<kv_PersitentButton>(includeInactive: true)
            .ForEach(button => button.FetchOrigin());

    // A match can end with the editor open.
    protected override void OnDestroyed() => kv_GameInput.InputFocus = VornInputFocus.Player;

    private static void SetEditing(bool editing)
    {
        if (kv_LayoutCustomizer.Instance is null)
            return;

        kv_GameInput.InputFocus = editing ? VornInputFocus.Interface : VornInputFocus.Player;
        kv_UIReferences.Instance?.addonReferences.FirstOrDefault()?.Get<Canvas>()?.Enabled = !editing;
        kv_TouchHelper.Instance?.SetMobileCanvasVisible(editing);
    }
}
