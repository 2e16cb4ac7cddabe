/*
 * Builds up recoil from shots and plays it back each frame. SetRecoil only stores the kick and its
 * hold time; OnUpdate then picks one of three controls by recoil type and AutomaticallyComeBack.
 * Two of them steer the spring that turns the pivot made in Start, so without a spring they show
 * nothing, while LastingControl writes to the player's look instead. Climb is a negative pitch
 * throughout.
 */
namespace Vorn;

/// <summary>Turns kicks into the rotation of a pivot that it puts above its own object.</summary>
public sealed class kv_Recoil : kv_RecoilBase
{
    private const float SimpleDuration = 0.2f;

    /// <summary>Whether the view returns by itself. If not, a simple kick stays in the player's look.</summary>
    public bool AutomaticallyComeBack = true;
    public kv_SpringTransform? spring;

    private Transform pivot;
    private WeaponRecoilType currentRecoilType;
    private Vector3 RecoilRot;
    private float RecoilSpeed = 2;
    private float lerpRecoil;
    private float currentRecoilTime;
    private Vector2 targetRecoil;
    private Vector2 currentRecoil;
    private bool wasFiring;

    /// <summary>The recoil built up so far; for a simple kick, in degrees.</summary>
    public float Recoil { get; private set; }

    private MouseLookBase Look => Transform.Root.Require<kv_PlayerReferences>().firstPersonController.GetMouseLook();

    public override void SetRecoil(RecoilData data)
    {
        if (kv_UtilityHelper.isMobile && kv_MobileControlSettings.Instance.disableRecoil)
            return;

        var settings = data.RecoilSettings;
        var type = settings?.recoilType ?? WeaponRecoilType.SimpleVertical;
        // Recoil is in degrees for the simple type and in curve units for the others, so it cannot
        // carry over.
        if (type != currentRecoilType)
            (currentRecoilType, Recoil) = (type, 0);
        currentRecoilTime = settings?.recoilDuration ?? SimpleDuration;
        RecoilSpeed = data.Speed;
        if (settings is null || type == WeaponRecoilType.SimpleVertical)
        {
            // With Amount 2 and MaxValue 5, quick shots build up 2, 4, then 5.
            Recoil = Maths.Clamp(Recoil + data.Amount, 0, data.MaxValue);
            return;
        }

        // With the settings' default figures the third shot of a burst has Recoil 0.15 and a climb
        // of 0.15 * 5 = 0.75 degrees.
        Recoil = Maths.Clamp(Recoil + settings.recoilPerShot, 0, data.MaxValue);
        var drift = type == WeaponRecoilType.Pattern ? settings.recoilPattern.Evaluate(Recoil) : Rng.Range(-1f, 1f);
        targetRecoil = new(-Recoil * settings.recoilVerticalIntensity, drift * settings.recoilHorizontalIntensity);
    }

    public override void OnUpdate()
    {
        // Read before the countdown, so even a very short kick lasts one frame.
        var isKicking = currentRecoilTime > 0;
        if (isKicking)
            currentRecoilTime -= Time.Delta;

        if (currentRecoilType != WeaponRecoilType.SimpleVertical)
            PatternControl(isKicking);
        else if (AutomaticallyComeBack)
            ReturningControl(isKicking);
        else
            LastingControl(isKicking);
        spring?.Update();
    }

    protected override void Start()
    {
        pivot = Transform.CreateParent("Recoil", true, false);
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        RecoilRot = pivot.LocalAngles;
        spring = spring?.InitAndGetInstance(pivot);
    }

    private void PatternControl(bool isKicking)
    {
        if (isKicking)
        {
            // A speed of 6 at 60 frames a second closes a tenth of the gap each frame.
            currentRecoil = Vector2.Mix(currentRecoil, targetRecoil, Time.Delta * RecoilSpeed);
        }
        else
        {
            Recoil = 0;
            if (AutomaticallyComeBack)
                currentRecoil = Vector2.Zero;
        }
        spring?.SetRotationTarget(new Vector3(currentRecoil, 0));
    }

    /// <summary>
    /// A pivot pitch of 358 degrees means 2 degrees of climb left, so Recoil becomes 2; a pitch
    /// below the rest line counts as 0.
    /// </summary>
    private void ReturningControl(bool isKicking)
    {
        spring?.SetRotationTarget(isKicking ? new Vector3(-Recoil, 0, 0) : RecoilRot);

        // The next kick starts from the climb that is still left.
        if (!isKicking)
            Recoil = MathF.Max(Maths.DeltaAngle(pivot.LocalAngles.X, 0), 0);
    }

    private void LastingControl(bool isKicking)
    {
        if (isKicking)
        {
            lerpRecoil = Maths.Lerp(lerpRecoil, Recoil, Time.Delta * RecoilSpeed);
            Look.SetVerticalOffset(-lerpRecoil);
        }
        else if (wasFiring)
        {
            // Runs once, on the first frame after a kick: the offset goes over into the look, and
            // the next kick builds up from zero on top of it.
            Recoil = lerpRecoil = 0;
            Look.CombineVerticalOffset();
        }
        wasFiring = isKicking;
    }
}
