/*
 * Holds five gyroscope options in public fields that other code may change directly. Update
 * compares them with the last written snapshot each frame: if they are equal, it only hands them
 * to the look, otherwise UpdateGyroSettings also writes them to the preference keys and the
 * profile. A settings change travels the other way, from the profile into the fields and then
 * through the same write. The first instance created survives scene changes and loads its values
 * from its own keys.
 */
using ValueType = Vorn.Runtime.Settings.kv_RuntimeSettingsProfile.ValueType;

namespace Vorn;

/// <summary>
/// Keeps the gyroscope options for the whole run: hands them to the local player's look, and writes each change both to
/// the settings profile and to keys of its own.
/// </summary>
public sealed class kv_GyroManager : Component
{
    public const string EnabledOption = "Gyro Enabled";
    public const string SensitivityOption = "Gyro Sensitivity";
    public const string AimMultiplierOption = "Gyro Aim Multiplier";
    public const string InvertXOption = "Gyro Invert X";
    public const string InvertYOption = "Gyro Invert Y";

    private const string EnabledKey = "LocalPlayer_GyroEnabled";
    private const string SensitivityKey = "LocalPlayer_GeneralSensitivity";
    private const string AimMultiplierKey = "LocalPlayer_AimSensitivityMultiplier";
    private const string InvertXKey = "LocalPlayer_InvertX";
    private const string InvertYKey = "LocalPlayer_InvertY";
    private const float DefaultSensitivity = 1.5f;
    private const float DefaultAimMultiplier = 0.5f;

    private static kv_GyroManager? instance;

    public bool gyroEnabled = true;
    public float generalSensitivity = DefaultSensitivity;

    /// <summary>Scales the sensitivity while the player aims.</summary>
    public float aimSensitivityMultiplier = DefaultAimMultiplier;

    public bool invertX;
    public bool invertY;

    private MouseLook? localMouseLook;
    /// <summary>
    /// The values as last loaded or stored. Update writes again only when the fields differ from
    /// them.
    /// </summary>
    private (bool, float, float, bool, bool) lastWritten;

    public static kv_GyroManager? Instance => instance.OrNull();

    private static kv_RuntimeSettingsProfile Profile => kv_Vorn.Settings;

    /// <summary>
    /// Tuples compare by value, so one comparison covers all five options. A new option must be
    /// added here, or direct changes to it go unnoticed.
    /// </summary>
    private (bool, float, float, bool, bool) Values =>
        (gyroEnabled, generalSensitivity, aimSensitivityMultiplier, invertX, invertY);

    private (string Name, object Value)[] Options =>
        [
            (EnabledOption, gyroEnabled),
            (SensitivityOption, generalSensitivity),
            (AimMultiplierOption, aimSensitivityMultiplier),
            (InvertXOption, invertX),
            (InvertYOption, invertY),
        ];

    public static bool IsGyroSettingKey(string name) =>
        name is EnabledOption or SensitivityOption or AimMultiplierOption or InvertXOption or InvertYOption;

    public static MouseLook? GetLocalMouseLook() =>
        (kv_Vorn.LocalPlayerReferences?.firstPersonController as kv_FirstPersonController)?.mouseLook;

    /// <summary>Takes the profile's values straight to the look, past the keeper's own.</summary>
    public static void ApplyRuntimeGyroSettingsToLocalMouseLook()
    {
        if (GetLocalMouseLook() is not { } look || !Profile.HasSettingDefinedFor(EnabledOption))
            return;

        look.useGyro = Profile.GetBool(EnabledOption);
        // The aim multiplier plays no part here: a sensitivity of 1.5 is passed on as 1.5 even
        // while aiming.
        look.gyroSensitivityX = look.gyroSensitivityY = Profile.GetFloat(SensitivityOption);
        look.gyroInvertX = Profile.GetBool(InvertXOption);
        look.gyroInvertY = Profile.GetBool(InvertYOption);
    }

    /// <param name="target">The look to serve from now on; null keeps the last one, or finds the local player's.</param>
    public void ApplySettingsToMouseLook(MouseLook? target = null)
    {
        localMouseLook = target ?? localMouseLook ?? GetLocalMouseLook();
        if (localMouseLook is not { } look)
            return;

        // Without a local player or a gun in hand, this is false and the full sensitivity applies.
        var isAiming = kv_Vorn.LocalPlayerReferences?.gunManager.CurrentGun is { isAiming: true };
        look.useGyro = gyroEnabled;
        // With the defaults, aiming gives 1.5 * 0.5 = 0.75 on both axes. Update comes through here
        // every frame, so raising or lowering the gun takes effect without a settings change.
        look.gyroSensitivityX = look.gyroSensitivityY = generalSensitivity * (isAiming ? aimSensitivityMultiplier : 1);
        look.gyroInvertX = invertX;
        look.gyroInvertY = invertY;
    }

    /// <summary>Hands the options on and writes them to both stores.</summary>
    public void UpdateGyroSettings()
    {
        ApplySettingsToMouseLook();
        PropertiesKeys.SetBoolPrefs(EnabledKey, gyroEnabled);
        Preferences.SetFloat(SensitivityKey, generalSensitivity);
        Preferences.SetFloat(AimMultiplierKey, aimSensitivityMultiplier);
        PropertiesKeys.SetBoolPrefs(InvertXKey, invertX);
        PropertiesKeys.SetBoolPrefs(InvertYKey, invertY);
        Preferences.Save();
        foreach (var (name, value) in Options)
            Profile.SetSettingOf(name, value, kv_RuntimeSettings.AutoSave);
        // Without this, Update would see a difference and write both stores again every frame.
        lastWritten = Values;
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            // Disabled before it is destroyed, so that a duplicate neither updates nor listens for
            // settings changes while it waits to go.
            Enabled = false;
            SceneObject.Destroy();
            return;
        }

        instance = this;
        SceneObject.KeepAcrossScenes();
        DefineMissingOptions();
        gyroEnabled = PropertiesKeys.GetBoolPrefs(EnabledKey, true);
        generalSensitivity = Preferences.GetFloat(SensitivityKey, DefaultSensitivity);
        aimSensitivityMultiplier = Preferences.GetFloat(AimMultiplierKey, DefaultAimMultiplier);
        invertX = PropertiesKeys.GetBoolPrefs(InvertXKey);
        invertY = PropertiesKeys.GetBoolPrefs(InvertYKey);
        // Freshly loaded values count as written, so the first Update passes them to the look
        // without storing them again.
        lastWritten = Values;
    }

    protected override void OnEnabled() => kv_EventHandler.onGameSettingsChange += OnSettingsChanged;

    /// <summary>
    /// The event is static and would go on calling a disabled keeper if the handler stayed
    /// subscribed.
    /// </summary>
    protected override void OnDisabled() => kv_EventHandler.onGameSettingsChange -= OnSettingsChanged;

    protected override void Update()
    {
        if (Values == lastWritten)
            ApplySettingsToMouseLook();
        else
            UpdateGyroSettings();
    }

    private void DefineMissingOptions()
    {
        // Options builds a separate array, so adding to settingValues inside the loop does not
        // disturb the enumeration. An option that the profile already defines keeps its value.
        foreach (var (name, value) in Options.Where(option => !Profile.HasSettingDefinedFor(option.Name)))
        {
            // Whatever is not a bool is declared a float, which holds while Options contains only
            // these two types.
            var type = value is bool ? ValueType.Bool : ValueType.Float;
            Profile.settingValues.Add(
                new()
                {
                    Name = name,
                    valueType = type,
                    Value = kv_RuntimeSettingsProfile.SettingValue.ToText(value),
                }
            );
        }
    }

    private void OnSettingsChanged()
    {
        // All five are read before UpdateGyroSettings runs, because it writes all five back to the
        // profile. Called earlier, it would overwrite the options not yet read with the old field
        // values.
        gyroEnabled = Profile.GetBool(EnabledOption);
        generalSensitivity = Profile.GetFloat(SensitivityOption);
        aimSensitivityMultiplier = Profile.GetFloat(AimMultiplierOption);
        invertX = Profile.GetBool(InvertXOption);
        invertY = Profile.GetBool(InvertYOption);
        UpdateGyroSettings();
    }
}
