namespace Vorn.InputManager;

/// <summary>The rebinding window: a row for each action of the working mapping, whose slots take a new key or axis.</summary>
public sealed class kv_InputUI : Component
{
    /// <summary>How far from rest an axis must be pushed to be taken as the player's choice.</summary>
    private const float ClearDeflection = 0.6f;

    private static readonly Key[] KeyCodeList = Enum.GetValues<Key>();

    private static kv_InputUI? listening;

    public bool autoHideOnMobile = true;

    /// <summary>Otherwise a change of device waits for Apply.</summary>
    public bool autoApplyInputSourceChange;

    /// <summary>The key or axis just caught, waiting to be written to one slot of the row.</summary>
    public sealed record PendingButton(
        string Axis,
        Key Key,
        bool isPrimary = true,
        bool isAKey = true,
        float AxValue = 0
    )
    {
        /// <summary>What the slot will listen to: an axis at its full reading in the direction it was pushed.</summary>
        public Binding Slot => isAKey ? new(Key) : new(Key.None, Axis, AxValue);
    }

    public kv_InputBindingUI KeyBindingTemplate;
    public Transform ListPanel;
    public kv_ConfirmationWindow confirmationWindow;
    public SceneObject RevertButton;
    public SceneObject ApplyButton;
    public kv_SingleSettingsBinding? inputDeviceSettings;

    private readonly List<kv_InputBindingUI> cachedBindings = [];
    private kv_InputBindingUI? currentFetchInput;
    private PendingButton pendingButton = new("", Key.None);
    private bool hasInputSourceChanges;
    private int fetchFrame;

    // The key that ended the wait. Until it is let go, it must not also pause the game or click a slot.
    private Key closingKey;

    /// <summary>Whether a window is taking the keys for itself.</summary>
    public static bool OwnsKeys => listening.Exists();

    public bool IsFetchingKey { get; private set; }

    /// <summary>Waits for a key for that row. False while another row waits.</summary>
    public bool ChangeKeyFor(kv_InputBindingUI row)
    {
        if (OwnsKeys)
            return false;

        (currentFetchInput, listening, fetchFrame) = (row, this, Time.Frame);
        SetFetching(true);
        return true;
    }

    /// <summary>The answer to whether another action should lose its key.</summary>
    public void ConfirmChange(bool yes)
    {
        if (!yes)
        {
            Cancel();
            return;
        }

        foreach (var row in Rivals())
            row.Release(pendingButton.Slot);
        OnDetect();
    }

    public void ApplyChanges()
    {
        kv_Input.InputData.SaveMappedInstance();
        if (hasInputSourceChanges && inputDeviceSettings is { } selector)
            ChangeSourceInput(selector.currentOption);
        SetEdited(false);
    }

    public void RevertChanges()
    {
        InstanceKeys();
        inputDeviceSettings?.Load();
    }

    public void ChangeInputDevice(int id)
    {
        if (autoApplyInputSourceChange)
        {
            ChangeSourceInput(id);
            return;
        }
        hasInputSourceChanges = true;
        SetEdited(true);
    }

    protected override void OnCreated()
    {
        KeyBindingTemplate.SceneObject.SetActive(false);
        if (autoHideOnMobile && kv_UtilityHelper.isMobile)
            SceneObject.SetActive(false);
    }

    protected override void OnDisabled()
    {
        Cancel();
        if (listening == this)
            listening = null;
        // Turning to another page of the options keeps the edit for the window's own Apply; closing the window drops it.
        var windowStaysOpen = GetInParents<kv_RuntimeSettings>() is { SceneObject.IsActiveInScene: true };
        if (ApplyButton.IsActive && !windowStaysOpen)
            kv_Input.InputData.RevertMappedInstance();
    }

    protected override void Update()
    {
        // The working copy is replaced when it is reverted, and when a pad comes or goes.
        if (cachedBindings is not [var first, ..] || first.CachedData != kv_InputData.MappedInstance?.ButtonMap[0])
            RevertChanges();

        if (IsFetchingKey && Time.Frame > fetchFrame)
            Listen();
        else if (!IsFetchingKey && listening == this && !Input.Held(closingKey))
            listening = null;
    }

    private static PendingButton? DeflectedAxis()
    {
        foreach (var axis in kv_InputData.MappedInstance?.DeviceAxis ?? [])
        {
            var reading = Input.Axis(axis.AxisName);
            if (MathF.Abs(reading - axis.RestValue) < ClearDeflection)
                continue;

            Log.Info($"detected: {axis.AxisName} value: {reading} default: {axis.RestValue}");
            return new(axis.AxisName, Key.None, isAKey: false, AxValue: MathF.Sign(reading - axis.RestValue));
        }
        return null;
    }

    private void Listen()
    {
        closingKey = Input.AnyPressed ? Array.Find(KeyCodeList, Input.Pressed) : Key.None;
        if (closingKey is Key.Escape or Key.JoystickButton6)
            Cancel();
        else if ((closingKey != Key.None ? new PendingButton("", closingKey) : DeflectedAxis()) is { } chosen)
            Propose(chosen with { isPrimary = currentFetchInput?.EditsPrimary ?? true });
    }

    private void Propose(PendingButton chosen)
    {
        pendingButton = chosen;
        SetFetching(false);
        if (Rivals().FirstOrDefault()?.CachedData is not { } rival)
        {
            OnDetect();
            return;
        }

        var question =
            $"The key <b>{kv_InputBindingUI.Caption(chosen.Slot)}</b> is already used for <b>{rival.Description}</b>, you want to change it anyway?";
        confirmationWindow.AskConfirmation(question, () => ConfirmChange(true), () => ConfirmChange(false));
    }

    private IEnumerable<kv_InputBindingUI> Rivals() =>
        cachedBindings.Where(row => row != currentFetchInput && row.Holds(pendingButton.Slot));

    private void OnDetect()
    {
        currentFetchInput?.OnChanged(pendingButton);
        currentFetchInput = null;
        SetEdited(true);
    }

    private void Cancel()
    {
        currentFetchInput.OrNull()?.CancelChange();
        currentFetchInput = null;
        if (IsFetchingKey)
            SetFetching(false);
    }

    private void SetFetching(bool fetching)
    {
        IsFetchingKey = fetching;
        kv_RoomMenu
            .Instance
            ?.CurrentControlFocus = fetching ? kv_RoomMenu.ControlFocus.InputBinding : kv_RoomMenu.ControlFocus.None;
    }

    private void SetEdited(bool edited)
    {
        ApplyButton.SetActive(edited);
        RevertButton.SetActive(edited);
        hasInputSourceChanges &= edited;
    }

    private void InstanceKeys()
    {
        Cancel();
        SetEdited(false);
        kv_Input.Initialize();
        cachedBindings.ForEach(row => row.SceneObject.DestroyNow());
        cachedBindings.Clear();
        foreach (var action in kv_InputData.MappedInstance?.ButtonMap ?? [])
        {
            var row = KeyBindingTemplate.CopyObject(ListPanel);
            row.SceneObject.SetActive(true);
            row.Set(action, this);
            cachedBindings.Add(row);
        }
    }

    private void ChangeSourceInput(int id)
    {
        kv_Input.InputData.ChangeMapped(id);
        InstanceKeys();
        if (kv_Input.IsGamePad)
            return;

        kv_GamePadPointer.Instance?.SceneObject.Destroy();
        kv_GamePadPointerModule.Instance?.SceneObject.Destroy();
    }
}
