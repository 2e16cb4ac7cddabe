namespace Vorn.Engine.UI;

/// <summary>A control that a click turns on or off.</summary>
public sealed class Toggle : Control, IPointerClick
{
    public readonly Signal<bool> Changed = new();

    public SceneObject? OnMark;
    public SceneObject? OffMark;

    /// <summary>Turning this toggle on turns off the others of the group.</summary>
    public ToggleGroup? Group;

    [Copied]
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            Changed.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising this toggle's <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        OnMark?.SetActive(on);
        OffMark?.SetActive(!on);
        if (on && Group.Exists())
            Group.Choose(this);
    }

    public void OnPointerClick(Pointer pointer)
    {
        if (Responds && !(isOn && Group is { AllowsNone: false }))
            IsOn = !isOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetQuietly(isOn);
    }
}
