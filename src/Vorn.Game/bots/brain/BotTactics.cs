/*
 * Turns the distance to a bot's target into movement, stance and fire. On an acting frame
 * TargetControl measures the distance once and picks a band: close in, contest, contest with long
 * shots, or deal with a target out of range. The steps below it read that stored figure through
 * Distance. Each decision also leaves behind bot.precisionRate, which spaces out the acting
 * frames, and an agent state that steers the next choice. CheckEnemyHotAreas runs apart from this,
 * on its own frame count.
 */
using static Vorn.kv_AIShooterAgent;
using static Vorn.kv_AIShooterAttackBase;

namespace Vorn;

/// <summary>What a bot does about its target in the open. The distance between them picks the behaviour.</summary>
internal sealed class BotTactics(kv_AIShooterAgent bot)
{
    /// <summary>Frames between decisions while no fight is near.</summary>
    public const int IdleRate = 8;

    /// <summary>
    /// Points of health, not a share: 50 is half only where the maximum is 100.
    /// </summary>
    public const int HalfHealth = 50;

    /// <summary>Metres short of its target at which a charge ends.</summary>
    public const float FaceToFace = 3;

    private const int ContestRate = 4;
    private const int CloseRate = 2;
    private const int DuelRate = 1;
    private const int RepathFrames = 300;
    private const int HotAreaFrames = 312;
    private const int LongShotFrames = 10;

    /// <summary>Decisions of one kind in a row after which the bot tries something else.</summary>
    private const int Rut = 200;

    private const string ContestKey = "18";
    private const string ConfrontKey = "44";

    private readonly BotFlanking flanking = new(bot);
    /// <summary>
    /// Only CheckConfrontation writes this, and only a full wait resets it, so several short stands
    /// add up.
    /// </summary>
    private float lookTime;
    private float lastRandomPointT;
    private float lastHotAreaDecitionT;

    private kv_AISoldierSettings Soldier => bot.soldierSettings;

    private kv_AIBehaviorSettings Temper => bot.behaviorSettings;

    private BotLegs Legs => bot.Legs;

    private float Distance => bot.CachedTargetDistance;

    private bool IsClose => Distance < Soldier.closeRange;

    /// <summary>
    /// At a rate of 8 the acting frames are 7, 15, 23 and so on; at 1 it is every frame. The rate
    /// must not be 0, since the remainder would throw.
    /// </summary>
    private bool IsActingFrame => (Time.Frame + 1) % bot.precisionRate == 0;

    public void TargetControl()
    {
        if (!IsActingFrame || Legs.IsHolding)
            return;

        bot.CachedTargetDistance = bot.TargetDistance;
        if (Distance >= Soldier.limitRange)
            WhenTargetOutOfRange();
        else if (Distance <= Soldier.closeRange)
        {
            bot.precisionRate = CloseRate;
            Follow();
        }
        else if (Distance < Soldier.mediumRange)
        {
            // Set before the contest, because OnDirectConfrontation brings the rate down to 1 and
            // that has to outlast this call. Advance leaves the 4 in place and uses it as the
            // window for its rut count.
            bot.precisionRate = ContestRate;
            OnTargeContest(overrideCover: false);
        }
        else if (Distance < Soldier.limitRange)
        {
            OnTargeContest(overrideCover: true);
            CheckLongDistanceShot();
            bot.precisionRate = DuelRate;
        }
        else
            Log.Info($"Unknown state: {Distance}", bot);
    }

    public void OnHoldingPosition()
    {
        if (IsActingFrame)
            bot.SetState(bot.HasATarget ? AIAgentState.Following : AIAgentState.Searching);
    }

    /// <summary>Stands and shoots; a bot that has done so for long enough gives chase.</summary>
    public void CheckConfrontation()
    {
        if (bot.AgentState != AIAgentState.Covering)
        {
            // The timer grows by one Time.Delta per call. With a Patience of 3, the call that
            // finds 3 or more resets it, switches to Following and returns without a shot; in the
            // contest bands that state then leads to Advance.
            bool hasWaited = lookTime >= Legs.Patience;
            lookTime = hasWaited ? 0 : lookTime + Time.Delta;
            bot.SetState(hasWaited ? AIAgentState.Following : AIAgentState.Looking);
            if (hasWaited)
                return;
        }
        bot.TriggerFire(
            IsClose ? FireReason.Forced
            : Distance < Soldier.mediumRange ? FireReason.OnMove
            : FireReason.Normal
        );
        Legs.SetCrouch(bot.Senses.SeesTarget);
    }

    /// <summary>Thinks twice before following a target into a crowd of its friends.</summary>
    public void CheckEnemyHotAreas()
    {
        const float SecondsResolved = 5;
        const float Scatter = 20;
        // At 60 frames a second, 312 frames are 5.2 seconds. At higher frame rates the checks come
        // sooner, and SecondsResolved then keeps a decision to engage from being rolled again too
        // early.
        if (
            Time.Frame % HotAreaFrames != 0
            || Time.Now - lastHotAreaDecitionT < SecondsResolved
            || Temper.engagementBias >= 1
        )
            return;
        if (bot.Target is not { } target || !kv_AIAreas.IsInEnemyHotArea(bot, target.position, out var centre))
            return;

        // A long-range weapon skips the roll and goes straight to the distance test. For the
        // others a bias of 0.7 means going ahead about 7 times in 10. Only that outcome is
        // remembered, so the bot may avoid the area again at the very next check.
        if (bot.AIWeapon.GetAttackRange() != AttackerRange.Far && Probability(Temper.engagementBias))
            lastHotAreaDecitionT = Time.Now;
        else if (Vector3.Distance(bot.Position, centre) <= Soldier.mediumRange)
        {
            bot.Trace(BotDecision.AvoidHotArea);
            if (Probability(0.5f))
                Legs.Go(kv_AIShooter.GetPositionAround(centre, Scatter), stopedDistance: 0, lockTime: 5);
            else
                StandGround(crouchChance: 0.3f);
        }
    }

    private void WhenTargetOutOfRange()
    {
        bot.Trace(BotDecision.OutOfRange);
        bool seeksNearer =
            Temper.targetOutRangeBehave == AITargetOutRangeBehave.SearchNewNearestTarget
            && bot.Age > BotTargeting.LoyalFor;
        // GetNearestPlayer may claim an enemy as a side effect, so it is called only once the
        // temper and age tests have passed.
        if (seeksNearer && bot.GetNearestPlayer(preferNonTargeted: true) is { } nearest && nearest != bot.Target)
        {
            bot.SetTarget(nearest);
            return;
        }

        bot.precisionRate = IdleRate;
        if (bot.AgentState == AIAgentState.Following || bot.FocusOnSingleTarget)
        {
            PursueFromAfar();
            CheckLongDistanceShot();
        }
        else if (bot.AgentState == AIAgentState.Searching)
            Legs.RandomPatrol(precision: true);
        else
        {
            bot.SetTarget(null);
            Legs.RandomPatrol(precision: false);
            bot.SetState(AIAgentState.Patroling);
        }
        Legs.SetSpeed(bot.IsAggressive ? Soldier.runSpeed : Soldier.walkSpeed);
    }

    private void PursueFromAfar()
    {
        const float StaleAfter = 8;
        if (bot.isOneTeamMode)
        {
            Legs.RandomPatrol(precision: true);
            return;
        }
        bool isDue = !bot.HasAPath || Time.Frame % RepathFrames == 0;
        // Even when a new path is due, a destination within 1 m of the target is kept. One older
        // than StaleAfter is replaced wherever the target is.
        if (
            (isDue && Vector3.Distance(bot.Agent.Destination, bot.TargetPosition) > 1)
            || Legs.DestinationAge > StaleAfter
        )
            Legs.Go(bot.TargetPosition, FaceToFace);
    }

    private void OnTargeContest(bool overrideCover)
    {
        const float LeastCoverSeconds = 5;
        if (
            bot.AgentState == AIAgentState.Following
            || (Temper.forceFollowAtHalfHealth && bot.AIHealth.GetHealth() < HalfHealth)
        )
            Advance(overrideCover);
        else if (bot.AgentState != AIAgentState.Covering)
            OnDirectConfrontation();
        else if (bot.CanCover(LeastCoverSeconds) && !IsClose)
            bot.Covers.Cover(overridePoint: true, AIAgentCoverArea.ToPoint);
        bot.Gaze.DetermineLookAtBasedOnTarget();
    }

    private void Advance(bool overrideCover)
    {
        bot.Trace(BotDecision.ContestOnTheMove);
        if (bot.HasAPath)
        {
            Legs.DetermineSpeedBaseOnRange();
            if (IsDodgeDue(every: 3))
                Dodge(metres: 3, seconds: 3);
            if (
                bot.IsInRut(ContestKey, bot.precisionRate, Rut)
                && !bot.Covers.Cover(overrideCover, AIAgentCoverArea.ToPoint, force: true)
            )
                Legs.Hold(5);
        }
        else
        {
            Legs.Go(bot.TargetPosition, stopedDistance: 2, checkRate: true, lockTime: Rng.Range(0f, 3f));
            Legs.StandUp();
        }

        // Beyond mediumRange only an aggressive bot shoots as it advances; the others have just
        // the long shot there.
        if (Distance < (bot.IsAggressive ? Soldier.farRange : Soldier.mediumRange))
            bot.TriggerFire(IsClose ? FireReason.Forced : FireReason.OnMove);
    }

    private void Follow()
    {
        if (bot.AgentState == AIAgentState.Covering && Probability(0.5f))
            return;

        bot.Trace(BotDecision.CloseIn);
        flanking.ShouldAttemptFlank();
        bot.SetLookAtState(bot.IsTargetHampered ? AILookAt.Path : AILookAt.Target);
        Legs.StandUp();
        Legs.Go(bot.TargetPosition, FaceToFace, checkRate: true);
        if (Distance <= FaceToFace)
        {
            bot.Covers.BreakOff();
            CheckConfrontation();
            // Undoes the crouch that CheckConfrontation may just have set. The shot after it also
            // covers the call in which patience ran out and CheckConfrontation returned without
            // firing.
            Legs.StandUp();
            bot.TriggerFire(FireReason.Forced);
            return;
        }

        Legs.DetermineSpeedBaseOnRange();
        bot.Gaze.DetermineLookAtBasedOnTarget();
        bot.TriggerFire(IsClose ? FireReason.Forced : FireReason.Normal);
        if (IsDodgeDue(every: 5))
            Dodge(metres: Rng.Range(2f, 7f), seconds: Rng.Range(2f, 5f));
    }

    private void OnDirectConfrontation()
    {
        bot.Trace(BotDecision.Confront);
        bot.precisionRate = DuelRate;
        if (Distance > Soldier.closeRange)
        {
            Legs.DetermineSpeedBaseOnRange();
            // The speed test comes first, so only confrontations at less than 1 are counted
            // towards the rut. Follow then sends the bot at its target, and CheckConfrontation
            // still runs afterwards.
            if (Legs.velocityMagnitud < 1 && bot.IsInRut(ConfrontKey, DuelRate, Rut))
                Follow();
        }
        else if (bot.IsBadlyHurt)
        {
            Legs.StandUp();
            bot.SetState(AIAgentState.Covering);
            bot.Covers.Cover(overridePoint: false, AIAgentCoverArea.ToRandomPoint);
        }
        else
        {
            Legs.StandUp();
            Legs.HoldPosition(10, pause: false);
            Legs.DetermineSpeedBaseOnRange();
        }
        CheckConfrontation();
    }

    private void CheckLongDistanceShot()
    {
        const float LeastAge = 5;
        if (Time.Frame % LongShotFrames != 0 || Temper.longShotsProbility <= 0 || bot.Age < LeastAge)
            return;
        // TargetControl has already tested for a hold, but Advance may have started one earlier in
        // the same decision.
        if (bot.IsTargetHampered || Legs.IsHolding || Distance < Soldier.mediumRange)
            return;

        // With longShotsProbility at 0.5, a close-range weapon gets 0.15, a long-range one 1 and
        // the rest 0.5. At 0 the earlier test rules out the long shot for all three.
        float chance = bot.AIWeapon.GetAttackRange() switch
        {
            AttackerRange.Far => 1,
            AttackerRange.Close => 0.3f * Temper.longShotsProbility,
            _ => Temper.longShotsProbility,
        };
        if (!Probability(chance))
            return;
        bot.Trace(BotDecision.LongShot);
        bot.TriggerFire(FireReason.Forced);
        StandGround(crouchChance: 0.85f);
    }

    private void StandGround(float crouchChance)
    {
        Legs.HoldPosition(5, pause: true);
        if (Probability(crouchChance))
            Legs.SetCrouch(true, holdStateFor: 4);
    }

    private bool IsDodgeDue(float every) => IsClose && !bot.IsTargetHampered && Time.Now - lastRandomPointT > every;

    private void Dodge(float metres, float seconds)
    {
        lastRandomPointT = Time.Now;
        // Follow asks for a path to the target each time it runs, so the lock is what lets the
        // sidestep last.
        Legs.Go(bot.GetRandomPointAtDirection(metres), stopedDistance: 0, lockTime: seconds);
    }
}
