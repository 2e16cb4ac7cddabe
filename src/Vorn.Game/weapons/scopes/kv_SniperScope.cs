/*
 * Watches the gun on the same object and, as its aim starts or ends, fades the scope picture and
 * hides or shows the parts in OnScopeDisable. OnUpdate compares the wanted state with aiming, so
 * each change starts one fade, and the model is switched in the callbacks of that fade. It then
 * runs the held breath, which ends in a recovery time if kept to the limit. Both halves meet in
 * UpdateSway, which must be called whenever aiming or isHoldingBreath changes.
 */
namespace Vorn;

/// <summary>Swaps an aimed gun for its scope picture. The view sways with the player's breath, unless that is held.</summary>
public sealed class kv_SniperScope : kv_SniperScopeBase
{
    /// <summary>Seconds to recover from a breath held to the limit.</summary>
    public const float HoldColdownTime = 5;

    /// <summary>The share of the way to its aim pose from which a gun counts as fully raised.</summary>
    private const float FullAim = 0.78f;

    /// <summary>Seconds that the picture takes to fade.</summary>
    public float transitionDuration = 0.2f;

    /// <summary>Seconds that the gun has to rise before the picture fades in.</summary>
    public float fadeInDelay = 0.2f;
    public float breathingAmplitude = 0.14f;

    /// <summary>Seconds.</summary>
    public float maxHoldBreathTime = 3;
    public Key holdBreathKey = Key.LeftControl;

    /// <summary>What is hidden behind the picture.</summary>
    public List<SceneObject> OnScopeDisable = [];

    private kv_Gun? m_gun;
    /// <summary>
    /// False from scoping in until the aim has been restored or the component disabled; Restore
    /// uses it to skip a return that is already done.
    /// </summary>
    private bool returnedAim = true;
    private bool aiming;
    private float holdingBreathTime;
    private float breathingColdown;

    public bool isHoldingBreath { get; private set; }

    public override void OnUpdate()
    {
        if (m_gun is null || ScopeTexture is null || !IsScopeEnabled)
            return;

        var isWanted = m_gun.isAiming && !m_gun.isReloading;
        if (isWanted && !aiming)
            ScopeIn();
        else if (!isWanted && aiming)
            ScopeOut(m_gun);
        HoldBreathingControl(m_gun);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_gun = Get<kv_Gun>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_ScopeUIBase.Instance?.SetupWeapon(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_ScopeUIBase.Instance?.SetActive(false);
        // An object on its way out needs no model or sway restored; one that is merely disabled
        // must not stay hidden.
        if (SceneObject.IsBeingDestroyed)
            return;

        (aiming, returnedAim) = (false, true);
        ReleaseBreath();
        ShowModel(true);
    }

    private void ScopeIn()
    {
        (aiming, returnedAim) = (true, false);
        // The callback reads aiming when it runs, so a fade that finishes after the aim was
        // dropped does not hide the gun.
        kv_ScopeUIBase.Instance?.Crossfade(true, transitionDuration, fadeInDelay, null, () => ShowModel(!aiming));
        UpdateSway();
    }

    private void ScopeOut(kv_Gun gun)
    {
        aiming = false;
        // Measured now, because the gun may have moved by the time Restore runs. A gun 0.8 of the
        // way up counts as raised, one at 0.5 does not.
        var wasFullAiming =
            kv_MathUtility.InverseLerp(gun.DefaultPos, gun.AimPosition, Transform.LocalPosition) >= FullAim;
        kv_ScopeUIBase.Instance?.Crossfade(false, transitionDuration, 0, () => Restore(gun, wasFullAiming), null);
        UpdateSway();
    }

    private void Restore(kv_Gun gun, bool wasFullAiming)
    {
        if (!returnedAim && wasFullAiming && gun.Exists())
            gun.SetToAim();
        returnedAim = true;
        ShowModel(!kv_Vorn.LocalPlayer.IsThirdPersonView());
    }

    private void ShowModel(bool shown)
    {
        foreach (var part in OnScopeDisable)
            part.OrNull()?.SetActive(shown);
    }

    private void HoldBreathingControl(kv_Gun gun)
    {
        // Taken before the subtraction, so the frame that uses up the last of the recovery still
        // refuses a hold.
        var isRecovering = breathingColdown > 0;
        if (isRecovering)
            breathingColdown -= Time.Delta;

        if (isRecovering || !gun.isAiming || !kv_UtilityHelper.GetCursorState || !Input.Held(holdBreathKey))
        {
            if (isHoldingBreath)
                ReleaseBreath();
            return;
        }

        // A hold begins on the press alone, so a key kept down through the recovery has to be
        // pressed again.
        if (Input.Pressed(holdBreathKey))
        {
            isHoldingBreath = true;
            UpdateSway();
        }
        // At 3 seconds by default this starts the recovery, and the next frame takes the branch
        // above, which releases the breath. Letting go after 2 seconds resets the count with no
        // recovery.
        if (isHoldingBreath && (holdingBreathTime += Time.Delta) >= maxHoldBreathTime)
            breathingColdown = HoldColdownTime;
    }

    private void ReleaseBreath()
    {
        (isHoldingBreath, holdingBreathTime) = (false, 0);
        UpdateSway();
    }

    private void UpdateSway()
    {
        var sways = aiming && !isHoldingBreath && breathingAmplitude > 0;
        m_gun?.PlayerReferences.cameraMotion.SetActiveBreathing(sways, sways ? breathingAmplitude : 0);
    }
}
