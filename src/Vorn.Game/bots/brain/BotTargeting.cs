namespace Vorn;

/// <summary>Chooses which enemy a bot goes after, and when it changes its mind.</summary>
internal sealed class BotTargeting(kv_AIShooterAgent bot)
{
    /// <summary>Seconds of life before it gives up a target for one that is merely nearer.</summary>
    public const float LoyalFor = 30;

    /// <summary>Metres beyond which nobody counts as the nearest.</summary>
    private const float Horizon = 1000;

    /// <summary>Metres by which an enemy must be nearer than the target to replace it.</summary>
    private const float MuchNearer = 5;

    /// <summary>The same, for an enemy that is shooting at the bot.</summary>
    private const float AttackerNearer = 3;

    private const float SecondsBetweenSwitches = 3;

    private readonly List<kv_AITarget> availableTargets = [];
    private bool randomOnStartTake;
    private float nextEnemysCheck;

    public IReadOnlyList<kv_AITarget> Enemies => availableTargets;

    private kv_AISoldierSettings Soldier => bot.soldierSettings;

    private kv_AIBehaviorSettings Temper => bot.behaviorSettings;

    public void RefreshEnemies() => kv_AIMananger.Instance?.GetTargetsFor(bot, availableTargets);

    /// <summary>Makes room for every player that the room can hold, so that the list need not grow while it fights.</summary>
    public void Reserve() => availableTargets.EnsureCapacity(Network.CurrentRoom?.MaxPlayers ?? 0);

    public void SearchPlayers()
    {
        if (bot.Legs.IsHolding)
            return;

        bot.CachedTargetDistance = float.MaxValue;
        var found = bot.GetBehave() switch
        {
            AIAgentBehave.Aggressive => GetNearestPlayer(preferNonTargeted: true),
            AIAgentBehave.Protective => GetTargetOnRange(Soldier.farRange, returnFirstInSight: true),
            _ => GetTargetOnRange(Soldier.mediumRange, returnFirstInSight: true),
        };
        if (!randomOnStartTake && availableTargets.Count > 0 && Temper.GetRandomTargetOnStart)
        {
            randomOnStartTake = true;
            found = availableTargets.Find(kv_AIMananger.IsTargetAvailable) ?? Rng.Pick(availableTargets);
            kv_AIMananger.ClaimTarget(found);
        }

        if (found is not null)
            bot.SetTarget(found);
        else if (bot.AgentState is AIAgentState.Looking or AIAgentState.Following)
            bot.SetState(AIAgentState.Searching);
    }

    public kv_AITarget? GetNearestPlayer(bool preferNonTargeted)
    {
        kv_AITarget? nearest = null,
            unclaimed = null;
        float least = Horizon;
        foreach (var enemy in availableTargets)
        {
            if (!IsAlive(enemy) || bot.DistanceTo(enemy) is var distance && distance >= least)
                continue;
            if (bot.IsInSight(enemy.position))
                return enemy;
            (nearest, least) = (enemy, distance);
            if (preferNonTargeted && kv_AIMananger.IsTargetAvailable(enemy))
                unclaimed = enemy;
        }
        if (unclaimed is not null)
            kv_AIMananger.ClaimTarget(unclaimed);
        return unclaimed ?? nearest;
    }

    public kv_AITarget? GetTargetOnRange(float range, bool returnFirstInSight)
    {
        kv_AITarget? drawn = null;
        int inRange = 0;
        foreach (var enemy in availableTargets)
        {
            if (!IsAlive(enemy) || bot.DistanceTo(enemy) >= range)
                continue;
            if (returnFirstInSight && (bot.IsInSight(enemy.position) || bot.HasClearShotTo(enemy.position)))
                return enemy;

            // Replacing the n-th time with a chance of one in n leaves each as likely as the others.
            if (Rng.Range(0, ++inRange) == 0)
                drawn = enemy;
        }
        return drawn;
    }

    public bool HasEnemyWithin(float range)
    {
        foreach (var enemy in availableTargets)
        {
            if (IsAlive(enemy) && bot.DistanceTo(enemy) < range)
                return true;
        }
        return false;
    }

    /// <summary>Turns on an enemy that can be shot, when the target is hidden or further off.</summary>
    public void CheckEnemiesOnSight()
    {
        if (!Temper.checkEnemysWhenHaveATarget || Time.Frame % Math.Max(Temper.nearThreatCheckRate, 1) != 0)
            return;

        foreach (var enemy in availableTargets)
        {
            if (!IsOtherInSight(enemy) || !(bot.HasClearShotTo(enemy.position) || bot.IsANearThreat(enemy)))
                continue;
            bool isBetter = bot.IsTargetHampered || bot.DistanceTo(enemy) < bot.CachedTargetDistance;
            if (isBetter && kv_AIShooterAgent.Probability(Soldier.enemyAwareness))
            {
                bot.SetTarget(enemy);
                return;
            }
        }
    }

    public void CheckEnemiesDistances()
    {
        if (
            !Temper.checkEnemysWhenHaveATarget
            || Time.Now < nextEnemysCheck
            || bot.Age < LoyalFor
            || bot.Legs.IsHolding
        )
            return;

        bot.CachedTargetDistance = bot.TargetDistance;
        foreach (var enemy in availableTargets)
        {
            if (!IsOtherInSight(enemy))
                continue;
            float distance = bot.DistanceTo(enemy);
            if (distance <= Soldier.limitRange && distance < bot.CachedTargetDistance - MuchNearer)
            {
                bot.SetTarget(enemy);
                nextEnemysCheck = Time.Now + SecondsBetweenSwitches;
            }
        }
    }

    /// <summary>Fights back if the attacker is the greater danger, and else hides when hurt.</summary>
    public void AnswerAttack(kv_AITarget attacker)
    {
        float distance = bot.DistanceTo(attacker);
        bool isNearer = distance < bot.CachedTargetDistance - AttackerNearer;
        if (!bot.HasATarget || isNearer || (bot.IsTargetHampered && distance <= Soldier.mediumRange))
            bot.SetTarget(attacker);
        else if (bot.AgentState != AIAgentState.Covering && bot.IsBadlyHurt && !bot.FocusOnSingleTarget)
            bot.Covers.Hide();
    }

    private static bool IsAlive(kv_AITarget enemy) => enemy.Exists() && !enemy.IsDeath;

    private bool IsOtherInSight(kv_AITarget enemy) =>
        enemy != bot.Target && IsAlive(enemy) && bot.IsInSight(enemy.position);
}
