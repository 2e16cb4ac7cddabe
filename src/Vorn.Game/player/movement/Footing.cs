namespace Vorn;

/// <summary>Watches the ground: whether the player is on it, how far a flight fell, and what the landing costs.</summary>
internal sealed class Footing(kv_FirstPersonController player)
{
    /// <summary>Falling faster than this, in metres a second, is no longer stepping down.</summary>
    private const float StepDownSpeed = 5;
    private const float SoftLandingAfterLadder = 0.55f;
    private const float LadderDamping = 0.9f;
    private const float HarmlessAirTime = 0.4f;
    private const float NoticeableHop = 0.05f;
    private const float HopImpact = 0.2f;
    private const float QuietestLanding = 0.05f;
    private const int LethalDamage = 100;

    private float peak;
    private float lastSupportTime;
    private float coyoteUntil;
    private float lastClimb = float.NegativeInfinity;
    private bool hasTakenOff;

    // Whether the body has risen or fallen off the ground since it last landed. A push that lifts nobody lands him
    // on the next step, or the one after, where he stood: that is no flight, and uses up no sparing.
    private bool hasFlown;
    private float groundHeight;

    // The drop from a spawn point never hurts.
    private bool hasTouchGround;

    /// <summary>On the ground, or just stepping down to it.</summary>
    public bool IsGrounded { get; private set; } = true;

    public bool CanPushOff => IsGrounded || Time.Now <= coyoteUntil;

    public bool LandsUnhurt { get; set; }

    private float Height => player.Transform.Position.Y;

    private bool IsSteppingDown =>
        IsGrounded
        && Time.Now - lastSupportTime < player.stairDetectionGracePeriod
        && player.Locomotion.Target.Y > -StepDownSpeed;

    public void MeasureFromHere() => (peak, lastSupportTime) = (Height, Time.Now);

    public void ForgetPeak() => peak = Height;

    public void LeaveLadder()
    {
        lastClimb = Time.Now;
        MeasureFromHere();
    }

    /// <summary>Starts a flight at once, so that it ends in a landing however short it is.</summary>
    public void TakeOff() => (hasTakenOff, coyoteUntil) = (true, float.NegativeInfinity);

    public void Step()
    {
        if (hasTakenOff)
            IsGrounded = hasTakenOff = false;

        if (!player.Motor.IsGrounded)
        {
            hasFlown |= MathF.Abs(Height - groundHeight) > NoticeableHop;
            peak = MathF.Max(peak, Height);
            IsGrounded = IsSteppingDown;
            return;
        }

        var lands = !IsGrounded;
        (IsGrounded, coyoteUntil) = (true, Time.Now + player.coyoteTime);
        if (lands)
            Land();
        hasTouchGround = true;
        groundHeight = Height;
        MeasureFromHere();
        if (lands)
            player.Jumps.JumpIfQueued();
    }

    private void Land()
    {
        player.Jumps.End();
        player.Locomotion.Land();
        if (player.State == PlayerState.Climbing || Time.Now - lastClimb < SoftLandingAfterLadder)
            player.Locomotion.Freedom = LadderDamping;
        else
            TakeImpact(peak - Height);

        LandsUnhurt &= !hasFlown;
        hasFlown = false;
        if (player.State is PlayerState.Jumping or PlayerState.Dropping or PlayerState.Gliding)
            player.State = PlayerState.Idle;
    }

    private void TakeImpact(float fall)
    {
        var isHop = Time.Now - lastSupportTime <= HarmlessAirTime;
        if (!player.FallDamage || !hasTouchGround)
            PlayLanding(fall > NoticeableHop ? 1 : 0);
        else if (!LandsUnhurt && !isHop)
            Hurt(fall);

        if (fall > player.minFallDistanceForLanding)
            kv_EventHandler.DispatchPlayerLandEvent(isHop && fall > NoticeableHop ? HopImpact : fall);
    }

    private void Hurt(float fall)
    {
        var severity = fall / player.DeathFallDistance;
        PlayLanding(severity);
        if (fall <= player.SafeFallDistance || !kv_GameData.CoreSettings.allowFallDamage)
            return;
        if (player.State == PlayerState.InVehicle)
            return;

        var body = player.Transform;
        player.References.playerHealthManager.DoDamage(
            new DamageData
            {
                Damage = (int)(severity * LethalDamage),
                From = player.LocalName,
                Cause = DamageCause.FallDamage,
                OriginPosition = body.Position - body.TransformDirection(new(0, 5, 1)),
            }
        );
    }

    private void PlayLanding(float volume) =>
        player.PlayPlayerAudio("landing", Maths.Clamp(volume, QuietestLanding, 1));
}
