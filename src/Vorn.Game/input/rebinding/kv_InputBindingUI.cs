namespace Vorn.InputManager;

/// <summary>One action's row in the rebinding window.</summary>
public sealed class kv_InputBindingUI : Component
{
    public Label KeyNameText;
    public Label PrimaryKeyText;
    public Label AltKeyText;

    /// <summary>Shown over the slot that waits for a key.</summary>
    public SceneObject PrimaryOverlay;

    /// <inheritdoc cref="PrimaryOverlay"/>
    public SceneObject AltOverlay;

    private kv_InputUI? window;

    /// <summary>The working mapping's own record, so an edit takes effect at once.</summary>
    public ButtonData CachedData { get; private set; } = new();

    /// <summary>Which slot waits for a key: the primary one, or the alternative.</summary>
    public bool EditsPrimary { get; private set; } = true;

    /// <summary>What the player calls a key or an axis of the current device.</summary>
    public static string Caption(Binding slot)
    {
        var name = kv_Input.InputData.Mapped.NameOf(slot);
        return name == $"{slot.Key}" ? name.ToDisplayName() : name;
    }

    public void Set(ButtonData data, kv_InputUI owner)
    {
        (CachedData, window) = (data, owner);
        ApplyUI();
    }

    public void OnEdit(bool primary)
    {
        if (window?.ChangeKeyFor(this) != true)
            return;

        EditsPrimary = primary;
        PrimaryOverlay.SetActive(primary);
        AltOverlay.SetActive(!primary);
        (primary ? PrimaryKeyText : AltKeyText).Text = "";
    }

    public void EditPrimary() => OnEdit(true);

    public void EditAlternative() => OnEdit(false);

    public void OnChanged(kv_InputUI.PendingButton chosen)
    {
        if (chosen.isPrimary)
            CachedData.Primary = chosen.Slot;
        else
            CachedData.Alternative = chosen.Slot;
        ApplyUI();
    }

    public void CancelChange() => ApplyUI();

    public bool Holds(Binding slot) => CachedData.Primary == slot || CachedData.Alternative == slot;

    /// <summary>Empties each slot that holds the key or axis.</summary>
    public void Release(Binding slot)
    {
        if (CachedData.Primary == slot)
            CachedData.Primary = Binding.None;
        if (CachedData.Alternative == slot)
            CachedData.Alternative = Binding.None;
        ApplyUI();
    }

    public void ResetKey(Key key) => Release(new(key));

    public void ResetAxis(string axis) => Release(new(Key.None, axis, CachedData.AxisValue));

    private void ApplyUI()
    {
        KeyNameText.Text = CachedData.Description;
        PrimaryKeyText.Text = Caption(CachedData.Primary);
        AltKeyText.Text = Caption(CachedData.Alternative);
        PrimaryOverlay.SetActive(false);
        AltOverlay.SetActive(false);
    }
}
