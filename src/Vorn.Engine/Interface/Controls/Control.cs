namespace Vorn.Engine.UI;

/// <summary>Something that a player operates. It answers hover and press by tinting a graphic.</summary>
public abstract class Control : UiElement, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    private const float FadeSeconds = 0.08f;

    /// <summary>The graphic that is tinted.</summary>
    public Graphic? Target;

    public Color HoverTint = new(1.2f, 1.2f, 1.2f, 1);
    public Color PressTint = new(0.8f, 0.8f, 0.8f, 1);

    /// <summary>How much of the whole control shows while it is not interactable.</summary>
    public float DisabledAlpha = 0.4f;

    /// <summary>Shown exactly while the control is not interactable, such as the line under the open tab.</summary>
    public SceneObject? DisabledMark;

    private int hovers;
    private int presses;

    /// <summary>Raised when a pointer comes onto any control that responds.</summary>
    public static event Action? AnyHovered;

    /// <summary>Raised when any control that responds is pressed.</summary>
    public static event Action? AnyPressed;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowState(FadeSeconds);
        }
    } = true;

    /// <summary>Interactable, active, and in no group that forbids it.</summary>
    public bool Responds
    {
        get
        {
            for (var link = Transform; link is not null; link = link.Parent)
                if (link.Get<UiGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return Interactable && IsLive;
        }
    }

    public void OnPointerEnter(Pointer pointer)
    {
        Count(ref hovers, 1);
        if (Responds)
            AnyHovered?.Invoke();
    }

    public void OnPointerExit(Pointer pointer) => Count(ref hovers, -1);

    public virtual void OnPointerDown(Pointer pointer)
    {
        Count(ref presses, 1);
        if (Responds)
            AnyPressed?.Invoke();
    }

    public void OnPointerUp(Pointer pointer) => Count(ref presses, -1);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (hovers, presses) = (0, 0);
        ShowState(0);
    }

    private void Count(ref int pointers, int change)
    {
        pointers = Math.Max(0, pointers + change);
        ShowState(FadeSeconds);
    }

    private void ShowState(float seconds)
    {
        var touched = hovers + presses > 0 && Responds;
        Target?.FadeTint(
            !touched ? Color.White
                : presses > 0 ? PressTint
                : HoverTint,
            seconds
        );
        DisabledMark?.SetActive(!Interactable);
    }
}
