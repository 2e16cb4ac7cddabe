namespace Vorn;

/// <summary>Lets a toggle switch automatic exposure on and off.</summary>
public sealed class ExposureToggleController : Component
{
    /// <summary>Shown only while the effect is on.</summary>
    public Camera? secondaryCamera;

    public Component? dynamicExposureScript;
    public Toggle? toggleUI;
    public Label? statusText;

    public void OnToggleChanged(bool isOn)
    {
        secondaryCamera.OrNull()?.SceneObject.SetActive(isOn);
        dynamicExposureScript.OrNull()?.Enabled = isOn;
        statusText?.Text = isOn ? "Dynamic Exposure: ON" : "Dynamic Exposure: OFF";
    }

    protected override void Start()
    {
        toggleUI?.Changed.Add(OnToggleChanged);
        OnToggleChanged(toggleUI?.IsOn ?? false);
    }
}
