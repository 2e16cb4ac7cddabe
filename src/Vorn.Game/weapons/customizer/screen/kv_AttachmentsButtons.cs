namespace Vorn.Addon.Customizer;

/// <summary>A preview's five floating buttons. With a gamepad, buttons on the screen stand in for them.</summary>
public sealed class kv_AttachmentsButtons : Component
{
    public kv_AttachButton? ActiveButton;
    public kv_AttachButton Barrel;
    public kv_AttachButton Optics;
    public kv_AttachButton Feeder;
    public kv_AttachButton Cylinder;
    public kv_AttachButton? CamoButton;

    private kv_AttachButton[] All =>
        field ??= [.. new[] { Barrel, Optics, Feeder, Cylinder, CamoButton }.OfType<kv_AttachButton>()];

    public void Init(kv_Customizer preview)
    {
        if (kv_Input.IsGamePad)
            kv_CanvasAttachmentButtonManager.Instance?.Setup(preview, this);
        Feeder.SceneObject.SetActive(preview.Attachments.Foregrips.Count > 0);
        Active(false);
    }

    /// <summary>Looks at the device each time, since a pad can come or go while the screen is open.</summary>
    public void Active(bool on)
    {
        var withPad = kv_Input.IsGamePad;
        kv_CanvasAttachmentButtonManager.Instance?.SetActiveAll(on && withPad);
        SceneObject.SetActive(!withPad);
        SetActiveButton(null);
        foreach (var button in All)
            button.IsShown = on;
    }

    public void LookAt(Transform target)
    {
        foreach (var button in All)
            button.Transform.Rotation = target.Rotation;
    }

    public void SetActiveButton(kv_AttachButton? button)
    {
        ActiveButton?.Active(false);
        ActiveButton = button;
        ActiveButton?.Active(true);
    }
}
