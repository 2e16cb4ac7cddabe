namespace Vorn.InputManager;

/// <summary>Makes the selector on its object show the device in use.</summary>
public sealed class kv_InputDeviceSwitcher : Component, ISelectorSource
{
    public void ShowValueInForce() =>
        Require<kv_SingleSettingsBinding>()
            .Show(Array.IndexOf(kv_Input.InputData.mappedOptions, kv_Input.InputData.Mapped));

    protected override void OnEnabled() => ShowValueInForce();
}
