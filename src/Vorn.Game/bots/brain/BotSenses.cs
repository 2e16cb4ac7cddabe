namespace Vorn;

/// <summary>What a bot can see of its target, and since when.</summary>
internal sealed class BotSenses(kv_AIShooterAgent bot)
{
    private const float Never = -1;

    /// <summary>Metres above the bot beyond which a close enemy is on another floor.</summary>
    private const float ThreatHeight = 2;

    private float timeSinceHampered = Never;
    private float timeSinceVisual = Never;

    /// <summary>Whether its reaction time has passed since the line of fire cleared.</summary>
    public bool HasReacted => Time.Now - timeSinceVisual >= bot.soldierSettings.reactionTime;

    /// <summary>Whether the target has been hidden for so long that the bot looks elsewhere.</summary>
    public bool HasLostTarget =>
        bot.IsTargetHampered && Time.Now - timeSinceHampered > bot.soldierSettings.targetLostFocusTime;

    public bool SeesTarget => bot.IsTargetInSight && !bot.IsTargetHampered;

    public bool IsClear(Vector3 from, Vector3 to) =>
        !Physics.Linecast(from, to, out _, bot.ObstaclesLayer, Triggers.Ignore);

    public bool IsANearThreat(kv_AITarget target) =>
        bot.behaviorSettings.detectNearbyEnemies
        && bot.DistanceTo(target) <= bot.soldierSettings.closeRange
        && target.position.Y - bot.AimTarget.position.Y <= ThreatHeight
        && bot.HasClearShotTo(target.position);

    /// <summary>A first target counts as unseen until it has been looked for.</summary>
    public void Forget()
    {
        bot.IsTargetInFieldOfView = bot.IsTargetInSight = false;
        bot.IsTargetHampered = true;
        (timeSinceVisual, timeSinceHampered) = (Never, Time.Now);
    }

    public void CheckVision()
    {
        if (bot.Target is not { position: var position })
        {
            bot.IsTargetHampered = false;
            return;
        }

        bool wasTargetHampered = bot.IsTargetHampered;
        bot.IsTargetInSight = bot.IsInSight(position);
        bot.IsTargetInFieldOfView = bot.IsInFieldOfView(position);
        bot.IsTargetHampered = !bot.HasClearShotTo(position);
        if (bot.IsTargetHampered != wasTargetHampered && !bot.Legs.IsHolding)
            (timeSinceHampered, timeSinceVisual) = bot.IsTargetHampered ? (Time.Now, Never) : (Never, Time.Now);
    }
}
