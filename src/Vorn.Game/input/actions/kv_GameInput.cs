namespace Vorn;

/// <summary>The player's input by game action. Most queries are silent outside a match and while the chat is open.</summary>
public static class kv_GameInput
{
    public static readonly string[] WeaponSlotNames = [.. Enumerable.Range(1, 9).Select(slot => $"Weapon{slot}")];

    /// <summary>Read by those who must keep still while a window has the input; it gates nothing here.</summary>
    public static VornInputFocus InputFocus;

    /// <summary>Tells the weapon manager to ignore the wheel.</summary>
    public static bool BlockWeaponScroll;

    /// <summary>The gate of the actions, which the in-match menu opens.</summary>
    public static bool IsCursorLocked;

    static kv_GameInput() => Engine.Runtime.Stopped += () => BlockWeaponScroll = IsCursorLocked = false;

    public static float Vertical => IsOpen ? kv_Input.VerticalAxis : 0;
    public static float Horizontal => IsOpen ? kv_Input.HorizontalAxis : 0;
    public static float MouseX => IsOpen ? kv_Input.MouseX : 0;
    public static float MouseY => IsOpen ? kv_Input.MouseY : 0;

    private static bool IsOpen => IsCursorLocked && !kv_GameData.isChatting;

    public static bool Fire(GameInputType type = GameInputType.Hold) => GetInputManager("Fire", type);

    /// <summary>Without a run button, pushing the stick fully forward runs.</summary>
    public static bool Run(GameInputType type = GameInputType.Hold) =>
        kv_Input.InputData.runWithButton ? GetInputManager("Run", type) : Input.Axis(Axes.Vertical) >= 1;

    public static bool Aim(GameInputType type = GameInputType.Hold) => GetInputManager("Aim", type);

    public static bool Crouch(GameInputType type = GameInputType.Hold) => GetInputManager("Crouch", type);

    public static bool Stealth(GameInputType type = GameInputType.Hold) => GetInputManager("Stealth", type);

    public static bool Jump(GameInputType type = GameInputType.Down) => GetInputManager("Jump", type);

    public static bool Interact(GameInputType type = GameInputType.Down) => GetInputManager("Interact", type);

    public static bool Reload(GameInputType type = GameInputType.Down) => GetInputManager("Reload", type);

    public static bool WeaponSlot(int slotID, GameInputType type = GameInputType.Down) =>
        GetInputManager(WeaponSlotNames[slotID], type);

    public static bool QuickMelee(GameInputType type = GameInputType.Down) => GetInputManager("FastKnife", type);

    public static bool QuickNade(GameInputType type = GameInputType.Down) => GetInputManager("QuickNade", type);

    public static bool DropWeapon(GameInputType type = GameInputType.Down) => GetInputManager("DropWeapon", type);

    public static bool Scoreboard(GameInputType type = GameInputType.Hold) => GetInputManager("Scoreboard", type);

    public static bool SwitchFireMode(GameInputType type = GameInputType.Down) => GetInputManager("FireType", type);

    public static bool GeneralChat(GameInputType type = GameInputType.Down) => GetInputManager("GeneralChat", type);

    public static bool TeamChat(GameInputType type = GameInputType.Down) => GetInputManager("TeamChat", type);

    public static bool ThrowKit(GameInputType type = GameInputType.Down) => GetInputManager("ThrowItem", type);

    public static bool Talk(GameInputType type = GameInputType.Hold) => GetInputManager("VoiceTalk", type);

    public static bool ChangeView(GameInputType type = GameInputType.Down) => GetInputManager("SwitchView", type);

    /// <summary>Not gated.</summary>
    public static bool NextWeapon() => kv_Input.isButtonDown("NextWeapon");

    /// <summary>Not gated.</summary>
    public static bool PreviousWeapon() => kv_Input.isButtonDown("PreviousWeapon");

    /// <summary>Escape, or the press of a pad's menu button. Only a key that is being rebound does not count.</summary>
    public static bool Pause(GameInputType type = GameInputType.Down) =>
        !kv_InputUI.OwnsKeys
        && (kv_Input.IsGamePad && kv_Input.IsStartPad || GetButton(Key.Escape, type, overrideBlockers: true));

    public static bool GetInputManager(string actionName, GameInputType type, bool overrideBlockers = false) =>
        (overrideBlockers || IsOpen)
        && type switch
        {
            GameInputType.Down => kv_Input.isButtonDown(actionName),
            GameInputType.Hold => kv_Input.isButton(actionName),
            _ => kv_Input.isButtonUp(actionName),
        };

    /// <summary>Asks one key of the device, whatever it is bound to.</summary>
    public static bool GetButton(Key key, GameInputType type, bool overrideBlockers = false) =>
        (overrideBlockers || IsOpen) && new Binding(key).Is(type);

    /// <inheritdoc cref="GetButton(Key, GameInputType, bool)"/>
    public static bool GetButton(string keyName, GameInputType type, bool overrideBlockers = false) =>
        GetButton(Input.KeyNamed(keyName), type, overrideBlockers);
}
