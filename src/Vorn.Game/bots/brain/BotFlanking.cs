namespace Vorn;

/// <summary>Weighs whether a bot would do better from its target's side, and where. No behaviour acts on it so far.</summary>
internal sealed class BotFlanking(kv_AIShooterAgent bot)
{
    private const float SecondsBetweenDecisions = 8;

    /// <summary>How far past the target a flank reaches, as a share of its distance to the side.</summary>
    private const float Overshoot = 0.3f;

    private bool shouldFlank;
    private float lastFlankDecisionTime;

    private kv_AISoldierSettings Soldier => bot.soldierSettings;

    public bool ShouldAttemptFlank()
    {
        float distance = bot.CachedTargetDistance;
        if (!bot.HasATarget || distance < Soldier.closeRange || distance > Soldier.farRange)
            return false;
        if (bot.AIHealth.GetHealth() < Soldier.criticalHealth || bot.Covers.isInAdvantageousPosition)
            return false;
        if (Time.Now - lastFlankDecisionTime < SecondsBetweenDecisions)
            return shouldFlank;

        float chance = bot.IsAggressive ? 0.35f : 0.15f;
        chance += bot.Aim.targetVelocity.LengthSquared() < 0.5f ? 0.15f : 0;
        chance += bot.Aim.shotsFiredSinceLastHit > 10 ? 0.2f : 0;
        chance /= Time.Now < bot.Aim.lastSuccessfulHitTime + 2 ? 2 : 1;
        lastFlankDecisionTime = Time.Now;
        return shouldFlank = kv_AIShooterAgent.Probability(chance);
    }

    /// <summary>A place beside the target with a view of it; the bot's own position when there is none.</summary>
    public Vector3 GetFlankingPosition()
    {
        var target = bot.TargetPosition;
        var ahead = (target - bot.Position).Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead) * (kv_AIShooterAgent.Probability(0.5f) ? 1 : -1);
        foreach (
            float offset in (ReadOnlySpan<float>)
                [0.8f * Soldier.mediumRange, 0.6f * Soldier.mediumRange, 1.5f * Soldier.closeRange]
        )
        {
            var wish = target + (side + ahead * Overshoot) * offset;
            if (
                NavSurface.Sample(wish, offset / 2, out var point)
                && bot.Senses.IsClear(point + BotCovers.Muzzle, target)
            )
                return point;
        }
        var otherSide = target - side * 0.7f * Soldier.mediumRange;
        return NavSurface.Sample(otherSide, 0.4f * Soldier.mediumRange, out var fallback) ? fallback : bot.Position;
    }
}
