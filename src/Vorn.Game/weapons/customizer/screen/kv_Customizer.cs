/*
 * Shows one weapon in the customizer and holds the choice being made in AttachmentsIDs. The choice
 * is loaded at the first enable, changed through ChangeAttachment, ChangeCamo and Randomize, and
 * stored only by Save. Update reads it each frame to show the right models, while MountMotion
 * moves the mounts and CamoChange swaps the material. Customize says whether the weapon is apart,
 * and picking, turning and mount motion all go by it.
 */
namespace Vorn.Addon.Customizer;

/// <summary>One weapon on show: it turns, comes apart, and wears what is being chosen.</summary>
public sealed class kv_Customizer : Component
{
    private const float PickDistance = 1000;
    private const float MaxPitch = 40;
    private const float TouchDragFactor = 5;
    private const float LevellingShare = 0.1f;
    private const float TurnRate = 8;

    /// <summary>Index into <see cref="kv_CustomizerData.Weapons"/>.</summary>
    public int WeaponID;

    public CustomizerAttachments Attachments = new();
    public CustomizerCamoRender CamoRender = new();
    public kv_AttachmentsPositions Positions = new();
    public Curve SeparateCurve = new(new CurveKey(0, 0), new CurveKey(1, 1));

    /// <summary>Metres that a mount hops when its attachment changes.</summary>
    public Curve ChangeMovementPath = new(new CurveKey(0, 0), new CurveKey(0.5f, 1), new CurveKey(1, 0));

    /// <summary>The current choice, in the order of a customisation line.</summary>
    public int[] AttachmentsIDs = new int[kv_CustomizerData.LineLength];

    /// <summary>Yaw in degrees.</summary>
    public float rootx;

    /// <summary>Pitch in degrees.</summary>
    public float rooty;

    public bool AutoRot;

    /// <summary>Whether the exploded view is open.</summary>
    public bool Customize;

    /// <summary>
    /// Positions in WeaponInfo.Camos, used as camouflage ids; the two agree once
    /// kv_CustomizerData.Renumber has run.
    /// </summary>
    private readonly List<int> availableCamos = [];
    private readonly MountMotion mounts;
    private readonly CamoChange camoChange;
    private kv_AttachmentsButtons? Button;
    private bool firstApply;
    private bool isUserRotating;

    /// <summary>
    /// The helpers need this preview, which a field initializer cannot pass.
    /// </summary>
    public kv_Customizer() => (mounts, camoChange) = (new MountMotion(this), new CamoChange(this));

    public CustomizerInfo WeaponInfo => kv_CustomizerData.Instance.Weapons[WeaponID];

    public string WeaponName => WeaponInfo.WeaponName;

    private static kv_CustomizerManager? Manager => kv_CustomizerManager.Instance;

    /// <summary>
    /// A reference into the array, taken anew at each use, so a write changes AttachmentsIDs
    /// itself, even after OnEnabled has replaced the array.
    /// </summary>
    private ref int ChosenCamo => ref AttachmentsIDs[(int)kv_AttachType.Camo];

    /// <summary>An elastic ease out.</summary>
    public static float Out(float t) => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t + 1) * -20.4204f);

    public int GunID() => WeaponInfo.GunID;

    public kv_GunInfo GetWeaponInfo() => kv_GameData.Instance.GetWeapon(GunID());

    /// <summary>
    /// Only the number changes here; ShowChosenModels swaps the model at a later Update, while the
    /// hop grows the mount from small.
    /// </summary>
    public void ChangeAttachment(kv_AttachType kind, int id)
    {
        AttachmentsIDs[(int)kind] = id;
        mounts.Hop(kind);
    }

    /// <summary>
    /// The number is stored at once, but the material follows half way through the flicker, so a
    /// Save in between already holds the new camouflage.
    /// </summary>
    public void ChangeCamo(int id) => camoChange.Start(ChosenCamo = id);

    /// <summary>Opens or closes the exploded view, and answers whether it is open.</summary>
    public bool Separate()
    {
        // Must change before the calls below, which read it or are given it.
        Customize = !Customize;
        // Opening stops the automatic turning; closing leaves it as it was.
        AutoRot &= !Customize;
        camoChange.Finish();
        Button?.Active(Customize);
        // Without a manager the duration is 0, and the mounts arrive in one step.
        mounts.Move(apart: Customize, Manager?.DetachDuration ?? 0);
        return Customize;
    }

    /// <summary>
    /// Unless forced, this also closes an open view. From an open view with AutoRot off, it turns
    /// on, Separate closes the view and leaves it on, and the answer is true. When forced, the view
    /// stays open and Turn does not spin the weapon until it closes.
    /// </summary>
    public bool AutoRotate(bool force)
    {
        AutoRot = !AutoRot;
        if (!force && Customize)
            Separate();
        return AutoRot;
    }

    public void Randomize()
    {
        // Draws a position in the list, while ShowChosenModels compares IDs, so the entries' IDs
        // must run 0, 1, 2 in list order.
        foreach (var kind in CustomizerAttachments.Kinds)
            AttachmentsIDs[(int)kind] = Rng.Range(0, Attachments[kind].Count);

        // Drawing the camouflage already worn changes nothing, which spares a flicker.
        if (availableCamos.Count > 0 && Rng.Pick(availableCamos) is var camo && camo != ChosenCamo)
            ChangeCamo(camo);
    }

    public void Save() => kv_CustomizerData.Instance.SaveAttachmentsForWeapon(WeaponName, AttachmentsIDs);

    /// <summary>Lists the choices of one kind.</summary>
    public void OpenWindow(kv_AttachType kind)
    {
        if (kind == kv_AttachType.Camo)
            Manager?.ShowCamos(WeaponName);
        else
            Manager?.ChangeAttachWindow(Attachments[kind], kind);
    }

    protected override void OnCreated()
    {
        // The holder may be inactive, since its Active switches the object off when a gamepad is
        // used.
        Button = GetInChildren<kv_AttachmentsButtons>(includeInactive: true);
        // Must read the rest positions before any motion; afterwards an exploded place could be
        // taken for the rest.
        Positions.Init();
        Button?.Init(this);
        Button?.Active(Customize);
        (rootx, rooty) = (-Transform.Angles.Y, Maths.DeltaAngle(0, Transform.Angles.X));
    }

    protected override void OnEnabled()
    {
        var data = kv_CustomizerData.Instance;
        // Loaded only once, so a choice not yet saved survives hiding the preview and showing it
        // again.
        if (!firstApply)
        {
            firstApply = true;
            AttachmentsIDs = data.LoadAttachmentsForWeapon(WeaponName);
            CamoRender.ApplyCamo(WeaponName, ChosenCamo, asInstance: false);
        }

        // The gamepad's buttons are shared by all previews, and follow the one on show.
        if (kv_Input.IsGamePad && Button is not null)
            kv_CanvasAttachmentButtonManager.Instance?.Setup(this, Button);

        // Built again at each enable, so that camouflages unlocked meanwhile are included.
        availableCamos.Clear();
        foreach (var (index, camo) in WeaponInfo.Camos.Index())
        {
            // One without a global entry gives null, which is not true, so Randomize never draws
            // it, although its button in the window counts as unlocked.
            if (data.GetGlobalCamo(camo.GlobalID)?.Unlockability.IsUnlocked(camo.GlobalID) == true)
                availableCamos.Add(index);
        }
    }

    protected override void OnDisabled()
    {
        // Both effects are brought to their end, so a hidden preview keeps neither a darkened
        // material nor a mount half way.
        camoChange.Finish();
        mounts.Settle();
    }

    protected override void Update()
    {
        // Comes before the click test, so that a click opens the button under the pointer in this
        // same frame.
        PickButton();
        ShowChosenModels();
        Turn();
        if (Customize && Button?.ActiveButton is { } pointed && Input.Pressed(Key.MouseLeft))
            OpenWindow(pointed.m_Type);
    }

    private void PickButton()
    {
        if (Button is null || Camera.Main is not { } camera)
            return;

        Button.LookAt(camera.Transform);
        if (!Customize)
            return;

        var ray = camera.ScreenToRay(Input.MousePosition);
        // A ray that hits nothing clears the active button; one that hits something other than a
        // button leaves it active.
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, PickDistance))
            Button.SetActiveButton(null);
        else if (hit.Collider.Get<kv_AttachButton>() is { } button && button != Button.ActiveButton)
            Button.SetActiveButton(button);
    }

    private void ShowChosenModels()
    {
        foreach (var kind in CustomizerAttachments.Kinds)
        foreach (var entry in Attachments[kind])
            entry.Model?.SetActive(entry.ID == AttachmentsIDs[(int)kind]);
    }

    private void Turn()
    {
        if (Manager is not { } manager)
            return;

        // With AutoRot on and the view open, neither branch runs, and the weapon only eases to its
        // last angles.
        if (!AutoRot)
        {
            FollowDrag(manager);
        }
        else if (!Customize)
        {
            rootx -= manager.AutoRotSpeed * Time.Delta;
            // Takes a tenth off the pitch at each update: 40, 36, 32.4, and so on towards level.
            rooty -= rooty * LevellingShare;
        }
        Transform.Rotation = Quaternion.Mix(
            Transform.Rotation,
            Quaternion.Euler(rooty, rootx, 0),
            TurnRate * Time.Delta
        );
    }

    private void FollowDrag(kv_CustomizerManager manager)
    {
        var area = manager.UIInput;
        if (area.isDown)
        {
            var speed = manager.RotateSpeed * (kv_UtilityHelper.isMobile ? TouchDragFactor : 1);
            rootx += speed * area.Direction.X;
            // Pitch stops at 40 degrees either way, so 38 and a drag of 5 give 40; yaw has no
            // limit.
            rooty = Maths.Clamp(rooty + speed * area.Direction.Y, -MaxPitch, MaxPitch);
        }
        // Goes on only when a drag begins or ends, so the side panels are switched once for each
        // and not every frame.
        if (area.isDown == isUserRotating)
            return;

        isUserRotating = area.isDown;
        if (kv_CustomizerData.Instance.hidePanelsWhenRotate)
            kv_CustomizerUI.Instance?.SetActiveSidePanels(!isUserRotating);
    }
}
