namespace Vorn;

/// <summary>A small panel for the three gyroscope options that are changed most. Its changes are kept at once.</summary>
public sealed class GyroOptionsUI : Component
{
    public Toggle gyroToggle;
    public Slider sensSlider;
    public Toggle invertXToggle;

    public void OnGyroToggleChanged() =>
        Change(keeper => keeper.gyroEnabled = gyroToggle.IsOn, kv_GyroManager.EnabledOption);

    public void OnSensitivityChanged() =>
        Change(keeper => keeper.generalSensitivity = sensSlider.Value, kv_GyroManager.SensitivityOption);

    public void OnInvertXChanged() =>
        Change(keeper => keeper.invertX = invertXToggle.IsOn, kv_GyroManager.InvertXOption);

    protected override void OnCreated()
    {
        gyroToggle.Changed.Add(_ => OnGyroToggleChanged());
        sensSlider.Changed.Add(_ => OnSensitivityChanged());
        invertXToggle.Changed.Add(_ => OnInvertXChanged());
    }

    protected override void OnEnabled()
    {
        if (kv_GyroManager.Instance is not { } keeper)
            return;

        gyroToggle.SetQuietly(keeper.gyroEnabled);
        sensSlider.SetQuietly(keeper.generalSensitivity);
        invertXToggle.SetQuietly(keeper.invertX);
    }

    // The keeper stores its own keys at once. Were the profile's copy left unsaved, the next match would load the old value from it.
    private static void Change<T>(Func<kv_GyroManager, T> set, string option)
    {
        if (kv_GyroManager.Instance is not { } keeper)
            return;

        var value = set(keeper);
        keeper.UpdateGyroSettings();
        kv_Vorn.Settings.SetSettingOf(option, value, autoSave: true);
    }
}
