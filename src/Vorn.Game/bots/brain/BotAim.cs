/*
 * Turns a bot's concentration, reaction delay and adaptive difficulty into an aim point and a
 * pause before firing. Flinch and NoteShot move concentration by events, UpdateAimDrift by time.
 * UpdateTargetPrediction scales the lead by concentration and difficulty, and PredictedPosition
 * adds the drift to it, so both updates must keep running for the aim to follow a moving target.
 */
namespace Vorn;

/// <summary>A bot's nerve: how being shot at delays it, and how well it reads its target's movement.</summary>
internal sealed class BotAim(kv_AIShooterAgent bot)
{
    private const int PredictionFrames = 3;
    private const float PredictionInterval = 0.15f;
    private const float DriftInterval = 0.1f;

    /// <summary>The squared speed above which a target is led.</summary>
    private const float LeadAbove = 0.3f;

    private const float ShakenConcentration = 0.5f;
    private const float DistractedConcentration = 0.7f;

    private readonly AdaptiveDifficulty difficulty = new();
    private Vector3 lastKnownTargetPosition;
    private Vector3 predictedTargetPosition;
    private Vector3 aimDriftOffset;
    private float lastTargetPositionUpdateTime;
    private float aimDriftTimer;
    private float reactionDelay;
    private float concentrationLevel = 1;

    public Vector3 targetVelocity { get; private set; }

    public int shotsFiredSinceLastHit { get; private set; }

    public float lastSuccessfulHitTime { get; private set; } = float.MinValue;

    /// <summary>
    /// The lead counts only for a target in sight that moves faster than about 0.55 metres a
    /// second, the root of 0.3. Otherwise the plain target position is used, without drift.
    /// </summary>
    public Vector3 PredictedPosition =>
        bot.HasATarget && bot.IsTargetInSight && targetVelocity.LengthSquared() > LeadAbove
            ? predictedTargetPosition + aimDriftOffset
            : bot.TargetPosition;

    public void Flinch(bool byTarget)
    {
        if (byTarget)
            lastSuccessfulHitTime = Time.Now;
        difficulty.Record(hit: !byTarget);
        // A modifier of 1 gives 0.1 to 0.3 seconds. The hardest, 1.4, shrinks that to 0.06 to
        // 0.18, and the easiest, 0.6, stretches it to 0.14 to 0.42.
        reactionDelay = Rng.Range(0.1f, 0.3f) * (2 - difficulty.Modifier);
        concentrationLevel = MathF.Max(concentrationLevel - 0.2f, ShakenConcentration);
    }

    /// <summary>A flinch wears off only as the bot tries to fire.</summary>
    public bool IsFlinching()
    {
        if (reactionDelay <= 0)
            return false;
        reactionDelay -= Time.Delta;
        return true;
    }

    public void NoteShot(bool focused)
    {
        shotsFiredSinceLastHit++;
        if (focused)
            concentrationLevel = MathF.Min(concentrationLevel + 0.1f, 1);
    }

    public void UpdateTargetPrediction()
    {
        float elapsed = Time.Now - lastTargetPositionUpdateTime;
        if (Time.Frame % PredictionFrames != 0 || elapsed < PredictionInterval)
            return;

        var position = bot.TargetPosition;
        // Half old velocity and half new, so a target that sets off at 4 metres a second reads as
        // 2, then 3, then 3.5. The return above keeps elapsed from being zero here.
        targetVelocity = Vector3.Lerp(targetVelocity, (position - lastKnownTargetPosition) / elapsed, 0.5f);
        (lastKnownTargetPosition, lastTargetPositionUpdateTime) = (position, Time.Now);

        bool isSniper = bot.AIWeapon.GetAttackRange() == kv_AIShooterAttackBase.AttackerRange.Far;
        float flightTime = bot.CachedTargetDistance / (isSniper ? 200 : 100);
        // The share of the full lead that is taken: 0.5 leads by half. It can pass 1, up to 1.4,
        // and the lead then overshoots. The random error vanishes at exactly 1.
        float skill = concentrationLevel * difficulty.Modifier;
        float spread = Maths.Clamp01(bot.CachedTargetDistance / bot.soldierSettings.farRange);
        predictedTargetPosition =
            position + targetVelocity * flightTime * skill + Rng.InsideUnitSphere * spread * (1 - skill);
    }

    public void UpdateAimDrift()
    {
        if (!bot.IsTargetInSight)
            return;

        // Moves towards 0.7 from either side, so a bot shaken down to 0.5 recovers a little even
        // while distracted.
        concentrationLevel =
            bot.IsTargetHampered || bot.Legs.IsMoving
                ? Maths.MoveTowards(concentrationLevel, DistractedConcentration, 0.5f * Time.Delta)
                : Maths.MoveTowards(concentrationLevel, 1, 0.3f * Time.Delta);
        if ((aimDriftTimer += Time.Delta) < DriftInterval)
            return;

        aimDriftTimer = 0;
        // Full concentration gives no drift. At 0.7 it is 0.15, or 0.225 beyond mediumRange.
        float amplitude =
            (1 - concentrationLevel) / 2 * (bot.CachedTargetDistance > bot.soldierSettings.mediumRange ? 1.5f : 1);
        aimDriftOffset = Vector3.Mix(aimDriftOffset, Rng.InsideUnitSphere * amplitude, 2 * Time.Delta);
    }
}
