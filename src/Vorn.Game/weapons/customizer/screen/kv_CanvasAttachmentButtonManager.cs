/*
 * Keeps one set of screen buttons, one per attachment kind, that all previews share. Init makes
 * them once; Setup hands them to a preview and shows the kinds it offers; Update then keeps each
 * over its target. SetActiveAll switches the panel above them, so a kind that Setup hid stays
 * hidden when the panel comes back.
 */
namespace Vorn.Addon.Customizer;

/// <summary>Screen buttons that follow the mount points, for a gamepad's pointer.</summary>
public sealed class kv_CanvasAttachmentButtonManager : Component
{
    private static kv_CanvasAttachmentButtonManager? instance;

    public Camera renderCamera;
    public SceneObject buttonPrefab;
    public UiRect buttonPanel;

    private readonly kv_CanvasAttachmentButton[] buttons = new kv_CanvasAttachmentButton[kv_CustomizerData.LineLength];
    private kv_Customizer? currentWeapon;
    private kv_AttachmentsButtons? attachmentsButtons;
    private bool isInit;

    public static kv_CanvasAttachmentButtonManager? Instance => Scenes.Find(ref instance);

    public void Init()
    {
        // Setup calls this every time, and a second run would make a second set of buttons.
        if (isInit)
            return;

        isInit = true;
        // The index becomes the kind, so the array follows the order of a customisation line.
        for (var kind = 0; kind < buttons.Length; kind++)
        {
            buttons[kind] = buttonPrefab.Copy(buttonPanel.Transform).Require<kv_CanvasAttachmentButton>();
            buttons[kind].AttachType = (kv_AttachType)kind;
            buttons[kind].SetActive(false);
        }
    }

    public void Setup(kv_Customizer? preview, kv_AttachmentsButtons holder)
    {
        if (preview is null)
            return;

        Init();
        (currentWeapon, attachmentsButtons) = (preview, holder);
        foreach (var button in buttons)
        {
            var kind = button.AttachType;
            button.Setup(preview, kind);
            // A camouflage button needs its floating counterpart as a target; the other kinds need
            // at least one model to choose.
            button.SetActive(
                kind == kv_AttachType.Camo ? holder.CamoButton is not null : preview.Attachments[kind].Count > 0
            );
        }
    }

    public void SetActiveAll(bool on) => buttonPanel.SceneObject.SetActive(on);

    protected override void Update()
    {
        // Also covers the time before Init, when the array holds only nulls, because Setup sets
        // the preview after Init.
        if (!currentWeapon.Exists())
            return;

        foreach (var button in buttons)
        {
            // Kinds 0 to 3 equal the mount types; the camouflage has no mount, so its button
            // follows the floating one.
            var target =
                button.AttachType == kv_AttachType.Camo
                    ? attachmentsButtons?.CamoButton?.Transform
                    : currentWeapon.Positions.RootOf((int)button.AttachType);
            if (button.IsLive && target is not null)
                button.Require<UiRect>().ScreenPosition = renderCamera.WorldToScreen(target.Position).AsVector2();
        }
    }
}
