/*
 * Finds options by name in a plain list, passes reads and writes on to them, and hands their
 * values to the engine. SetSettingOf alters only the option itself, and stores it only with
 * autoSave; the engine learns of it when ApplySettings next reads it. Since reads prefer stored
 * text, call SaveSettings before ApplySettings if changes are still unsaved.
 */
namespace Vorn.Runtime.Settings;

/// <summary>Every option of the player, by name. Reading an unknown name warns and gives nothing, zero or false.</summary>
public sealed partial class kv_RuntimeSettingsProfile : Asset
{
    public List<SettingValue> settingValues = [];

    /// <summary>The frame rates on offer; 0 means no limit.</summary>
    public int[] RefreshRates = [30, 60, 120, 144, 200, 260, 0];

    public object? GetSettingOf(string name) => Require(name)?.GetValue();

    public bool GetBool(string name) => Require(name)?.AsBool ?? false;

    public int GetInt(string name) => Require(name)?.AsInt ?? 0;

    public float GetFloat(string name) => Require(name)?.AsFloat ?? 0;

    public void SetSettingOf(string name, object? value, bool autoSave = false) =>
        Require(name)?.SetSettingValue(value, autoSave);

    /// <inheritdoc cref="SettingValue.RevertValue"/>
    public void RevertSettingOf(string name) => Find(name)?.RevertValue();

    /// <summary>
    /// Uses Find rather than Require, so asking about an unknown name logs no warning.
    /// </summary>
    public bool HasSettingDefinedFor(string name) => Find(name) is not null;

    public void SaveSettings() => settingValues.ForEach(setting => setting.SaveValue());

    public void DeleteSavedSettings() => settingValues.ForEach(setting => setting.DeleteSavedValue());

    /// <summary>Hands the engine its options.</summary>
    /// <param name="fireCallback">Tells the components to read theirs again too.</param>
    public void ApplySettings(
        ResolutionApplication resolutionApplication = ResolutionApplication.NoApply,
        bool fireCallback = true
    )
    {
        // Must run before SetEffectChange, which passes on the Graphics values set here.
        ApplyPicture();
        // An undefined Audio option reads as false and so pauses the sound.
        Engine.Audio.Paused = !GetBool("Audio");
        Engine.Audio.MasterVolume = Maths.Clamp01(GetFloat("Volume"));
        kv_EventHandler.SetEffectChange(
            Graphics.ChromaticAberration,
            Graphics.Antialiasing != 0,
            Graphics.Bloom,
            Graphics.AmbientOcclusion,
            Graphics.MotionBlur
        );
        if (!kv_UtilityHelper.isMobile)
            ApplyResolutionSettings(resolutionApplication);
        if (fireCallback)
            kv_EventHandler.DispatchGameSettingsChange();
    }

    public void ApplyResolutionSettings(ResolutionApplication application) => kv_ResolutionSettings.Apply(application);

    private void ApplyPicture()
    {
        const int HighestAntialiasing = 3;
        // Clamped because the cast alone would accept a number outside the enum: 99 becomes Ultra
        // and -1 becomes 0.
        Graphics.Quality = (QualityLevel)Math.Clamp(GetInt("Quality"), 0, (int)QualityLevel.Ultra);
        Graphics.Anisotropy = (Anisotropy)Math.Clamp(GetInt("Anisotropic"), 0, (int)Anisotropy.Forced);

        // The option is the selector's index, and each step doubles the samples.
        var antialiasing = Math.Clamp(GetInt("Antialiasing"), 0, HighestAntialiasing);
        // Index 0 turns it off, and 1, 2 and 3 give 2, 4 and 8 samples. Zero is a case of its own
        // because 1 << 0 would give 1.
        Graphics.Antialiasing = antialiasing == 0 ? 0 : 1 << antialiasing;
        Graphics.ChromaticAberration = GetBool("CrAberration");
        Graphics.Bloom = GetBool("Bloom");
        Graphics.AmbientOcclusion = GetBool("SSAO");
        Graphics.MotionBlur = GetBool("MotionBlur");
    }

    private SettingValue? Find(string name)
    {
        // Names must match exactly, case included, and the first of two equal names wins.
        foreach (var setting in settingValues)
        {
            if (setting.Name == name)
                return setting;
        }
        return null;
    }

    private SettingValue? Require(string name)
    {
        var setting = Find(name);
        if (setting is null)
            Log.Warning($"The setting {name} has not been defined in the current setting profile in GameData.");
        return setting;
    }
}
