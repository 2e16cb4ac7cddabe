namespace Vorn;

/// <summary>A stick under one finger. It sits on its back image, whose pivot is the lower left corner.</summary>
public sealed class kv_Joystick : UiElement, IPointerDown, IPointerDrag, IPointerUp
{
    private const int NoFinger = -2;
    private const float FirstFadeSeconds = 0.1f;

    private static readonly Dictionary<string, kv_Joystick> cachedJoystickInstances = [];

    /// <summary>The key by which it is looked up.</summary>
    public new string Name = "movement";

    /// <summary>Kept for layouts that set it: the stick always goes back to the middle at once.</summary>
    public bool SmoothReturn = true;

    /// <summary>How far the stick travels, as a share of the back image's size.</summary>
    public float EdgeWidth = 0.5f;

    public Color NormalColor = Color.White;
    public Color PressColor = Color.White;

    /// <summary>Seconds of the fade between the two colours.</summary>
    public float Duration = 1;

    public UiRect? StickRect;

    private int lastId = NoFinger;

    /// <summary>X to the right and Z forward, at most 1 long.</summary>
    public Vector3 InputVector { get; private set; }

    public float Horizontal => InputVector.X;

    public float Vertical => InputVector.Z;

    /// <summary>The place of its finger in the list of touches; -1 without one.</summary>
    public int GetTouchID => kv_MobileUtility.IndexOfFinger(lastId);

    public static kv_Joystick? Get(string joystickName)
    {
        if (cachedJoystickInstances.GetValueOrDefault(joystickName).OrNull() is { } known)
            return known;

        cachedJoystickInstances.Clear();
        if (Scenes.Find<kv_Joystick>(includeInactive: true) is null)
            return null;

        foreach (var stick in Scenes.FindAll<kv_Joystick>(includeInactive: true))
            cachedJoystickInstances.TryAdd(stick.Name, stick);
        return cachedJoystickInstances.GetValueOrDefault(joystickName);
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (lastId != NoFinger)
            return;

        lastId = pointer.Id;
        pointer.DragsAtOnce = true;
        OnDrag(pointer);
        Fade(PressColor, Duration);
        kv_TouchHelper.Announce(FPSMobileButton.MovementJoystick);
    }

    public void OnDrag(Pointer pointer)
    {
        if (pointer.Id == lastId)
            Deflect((2 * Rect.ScreenToShare(pointer.Position) - Vector2.One).ClampLength(1));
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer.Id == lastId)
            LetGo();
    }

    protected override void Start()
    {
        if (StickRect is null)
        {
            Log.Error("Please add the stick for joystick work!.", this);
            Enabled = false;
            return;
        }
        Fade(NormalColor, FirstFadeSeconds);
    }

    // A hidden stick never hears its finger lift.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        LetGo();
    }

    private void LetGo()
    {
        lastId = NoFinger;
        Deflect(Vector2.Zero);
        Fade(NormalColor, Duration);
    }

    private void Deflect(Vector2 direction)
    {
        InputVector = new(direction.X, 0, direction.Y);
        StickRect?.AnchoredPosition = direction * Rect.Size * EdgeWidth;
    }

    private void Fade(Color tint, float seconds)
    {
        Get<Image>()?.FadeTint(tint, seconds);
        StickRect?.Get<Image>()?.FadeTint(tint, seconds);
    }
}
