/*
 * Runs a bot's fight around cover. OnCovering is the periodic step: it refreshes the target
 * distance that the other methods read, then fights at range, presses on or keeps hidden. Those
 * paths, and the reactions in OnGetHit and OnUnableToFight, can lead to Cover, which chooses a
 * point, remembers it in CoverPoint and sends the legs there. When no point is found,
 * DoWithoutCover sends the bot to its target, to the nearest cover or on patrol.
 */
using static Vorn.kv_AIShooterAgent;
using static Vorn.kv_AIShooterAttackBase;
using static Vorn.Runtime.AI.AIAgentCoverArea;

namespace Vorn;

/// <summary>When a bot runs for cover, which cover it picks, and how it fights from there.</summary>
internal sealed class BotCovers(kv_AIShooterAgent bot)
{
    /// <summary>From a standing bot's feet to its weapon.</summary>
    public static readonly Vector3 Muzzle = new(0, 1.5f, 0);

    /// <summary>Metres from its target beyond which an aggressive bot would rather run on than hide.</summary>
    private const float TooFarToHide = 20;

    /// <summary>Metres from a cover at which the bot has reached it.</summary>
    private const float AtCover = 0.1f;

    /// <summary>
    /// Caps the cost of one choice, since each cover weighed takes a sight check.
    /// </summary>
    private const int MostCoversWeighed = 10;
    private const float AdvantageousScore = 25;
    private const int SwitchesBeforeCharge = 4;
    private const string UnderFireKey = "6";
    private const int Rut = 300;

    private readonly List<kv_AICoverPoint> candidates = [];
    private kv_AICoverPoint? CoverPoint;
    private int SwitchCoverTimes;

    /// <summary>When it last ran for cover.</summary>
    public float CoverTime { get; private set; }

    /// <summary>Set by a hit in cover: from then on the bot shoots back.</summary>
    public bool ForceCoverFire { get; set; }

    public bool isInAdvantageousPosition { get; private set; }

    private static kv_AICovertPointManager? Manager => kv_AICovertPointManager.Instance;

    /// <summary>Makes room for every cover of the map, so that the candidates need not grow while it fights.</summary>
    public void Reserve() => candidates.EnsureCapacity(kv_AICovertPointManager.AllCovers.Count);

    /// <summary>
    /// Each read draws anew, so two runs seldom lock the legs for the same time.
    /// </summary>
    private static float RunningTime => Rng.Range(3f, 5f);

    private kv_AISoldierSettings Soldier => bot.soldierSettings;

    private kv_AIBehaviorSettings Temper => bot.behaviorSettings;

    private BotLegs Legs => bot.Legs;

    private float Distance => bot.CachedTargetDistance;

    public void OnCovering()
    {
        // Thinks once in precisionRate frames, and not at all during a hold, so the five-second
        // hold in KeepHidden also silences this method.
        if (Time.Frame % bot.precisionRate != 0 || Legs.IsHolding)
            return;

        // Must come before the branches, which read this cache through Distance.
        bot.CachedTargetDistance = bot.TargetDistance;
        if (Distance > Soldier.mediumRange)
            FightAtRange();
        else
        {
            if (bot.IsAggressive)
                PressOn();
            else
                KeepHidden();
            bot.Gaze.DetermineLookAtBasedOnTarget();
            bot.TriggerFire(FireReason.OnMove);
        }

        if (!bot.HasAPath && CoverPoint is { Crouch: true })
            Legs.SetCrouch(true);
    }

    /// <summary>Runs for a cover. True also when the bot has done so too recently to do it again unforced.</summary>
    public bool Cover(bool overridePoint, AIAgentCoverArea coverArea, bool force = false)
    {
        // An aggressive bot more than 20 metres away only switches to following. No destination is
        // set here, and the caller gets false.
        if (!force && bot.IsAggressive && Distance > TooFarToHide)
        {
            bot.SetState(AIAgentState.Following);
            return false;
        }
        // During the cooldown the legs get no order and CoverPoint stays, yet the answer is true.
        // A caller must not take true as proof of a fresh run.
        if (!force && !bot.CanCover(Temper.coverColdDown))
        {
            bot.Gaze.DetermineLookAtBasedOnTarget();
            return true;
        }

        bot.Trace(BotDecision.TakeCover);
        CoverTime = Time.Now;
        // An incomplete path cancels the override, so AwayFromTarget and ToRandomPoint then fall
        // back to the default choice near the bot.
        CoverPoint = Choose(overridePoint && bot.Agent.IsPathComplete, coverArea);
        if (CoverPoint is null)
        {
            DoWithoutCover();
            return false;
        }

        Legs.SetSpeed(CoverPoint.DistanceTo(bot.Transform) < Soldier.closeRange ? Soldier.walkSpeed : Soldier.runSpeed);
        Legs.Go(CoverPoint.Position, AtCover, lockTime: RunningTime);
        bot.SetState(AIAgentState.Covering);
        bot.TriggerFire(bot.IsAggressive ? FireReason.Normal : FireReason.OnMove);
        bot.Gaze.DetermineLookAtBasedOnTarget();
        return true;
    }

    /// <summary>Gets away from a target that is face to face with the bot.</summary>
    public void BreakOff()
    {
        bot.Trace(BotDecision.BreakOff);
        // Makes the last run count as long past, so that the unforced Cover calls below are not
        // held up by a recent one.
        CoverTime = 0;
        Legs.SetSpeed(Soldier.walkSpeed);
        // Tries in turn a cover scored near the target, a usual choice of cover, then in 85 of 100
        // cases one at random, and last a step straight back, locked for 2 seconds. A false from
        // Cover is what leads on to the next attempt.
        if (Probability(Temper.toSelectACoverNearTarget) && GetTacticalCoverPoint(bot.TargetPosition) is { } best)
            Legs.Go((CoverPoint = best).Position, AtCover, lockTime: RunningTime);
        else if (
            !Cover(overridePoint: true, ToTarget) && !(Probability(0.85f) && Cover(overridePoint: true, ToRandomPoint))
        )
            Legs.Go(bot.Position - bot.Transform.Forward * BotTactics.FaceToFace, AtCover, lockTime: 2);
        bot.SetState(AIAgentState.Covering);
    }

    /// <summary>Drops everything to get behind something, and stays there a while.</summary>
    public void Hide()
    {
        // Forced, so neither aggression nor the cooldown can refuse it. The hold then keeps
        // OnCovering from thinking for 2 to 4 seconds, while the legs go on to the cover.
        Cover(overridePoint: false, ToTarget, force: true);
        Legs.Hold(Rng.Range(2f, 4f));
    }

    /// <summary>
    /// A bot already in cover reacts in OnHitInCover. One that is following, within mediumRange and
    /// not hampered, only turns to its target, and the rest ask for cover. The source of the hit is
    /// stored first because the HitDirection gaze looks at it.
    /// </summary>
    public void OnGetHit(Vector3 from)
    {
        bot.Gaze.LastHitDirection = from;
        if (bot.AgentState == AIAgentState.Covering)
        {
            OnHitInCover();
            return;
        }

        if (Temper.breakHoldPositionOnDamage)
            Legs.EndHold();
        if (bot.AgentState == AIAgentState.Following && Distance <= Soldier.mediumRange && !bot.IsTargetHampered)
            bot.SetLookAtState(AILookAt.Target);
        else
            Cover(overridePoint: false, ToPoint);
    }

    public void OnUnableToFight()
    {
        if (!bot.HasEnemiesNearby())
            return;
        if (bot.AgentState == AIAgentState.Covering)
            Legs.SetCrouch(true);
        else
            Cover(overridePoint: true, ToPoint, force: true);
    }

    private void OnHitInCover()
    {
        // A hit can only switch this on. BotLegs switches it off when the bot goes roaming.
        ForceCoverFire |= bot.IsTargetInSight;
        bot.SetLookAtState(bot.IsTargetInSight ? AILookAt.HitDirection : AILookAt.Target);
        if (!bot.IsTargetInSight)
            Cover(overridePoint: true, ToPoint);
        // Both calls to Cover are unforced, so after a recent run they do no more than adjust the
        // gaze.
        if (bot.AIHealth.GetHealth() <= BotTactics.HalfHealth && bot.Agent.IsPathComplete)
            Cover(overridePoint: true, ToPoint);
    }

    private void KeepHidden()
    {
        // Only a protective bot with its target within closeRange runs away, by force. Any other
        // stays put and asks for a new cover once its path has ended.
        if (bot.GetBehave() == AIAgentBehave.Protective && Distance <= Soldier.closeRange)
        {
            Cover(overridePoint: true, AwayFromTarget, force: true);
            Legs.Hold(5);
        }
        else if (!bot.HasAPath)
            Cover(overridePoint: false, ToPoint);
    }

    private void PressOn()
    {
        // Without a path the bot goes straight for its target, so everything below happens only on
        // the way somewhere.
        if (!bot.HasAPath)
        {
            Charge();
            return;
        }

        bot.Trace(BotDecision.CoverUnderFire);
        if (bot.IsTargetInSight)
            bot.TriggerFire(bot.IsTargetHampered ? FireReason.OnMove : FireReason.Forced);
        Legs.StandUp(holdStateFor: 2);
        if (bot.IsBadlyHurt && Distance <= Soldier.closeRange)
        {
            bot.SetState(AIAgentState.Following);
            Legs.Go(
                kv_AIShooter.GetPositionAround(bot.TargetPosition, Soldier.mediumRange),
                stopedDistance: 5,
                checkRate: true,
                lockTime: 4
            );
        }
        if (!bot.IsInRut(UnderFireKey, bot.precisionRate, Rut))
            return;
        // Breaks the rut by an even draw: wander for 4 seconds or change cover.
        if (Probability(0.5f))
            Legs.RandomPatrol(precision: false, lockTime: 4);
        else
            SwitchCover();
    }

    private void FightAtRange()
    {
        const float SecondsBeforeSearch = 7;
        bot.Trace(BotDecision.CoverAtRange);
        bool hasOverstayed = bot.CanCover(Temper.maxCoverTime);
        // The order of the cases matters. A target beyond limitRange is searched for before forced
        // fire is considered, and forced fire comes before overstaying, so a bot shooting back
        // still changes cover in its own branch.
        if (Distance > Soldier.limitRange && bot.CanCover(SecondsBeforeSearch))
        {
            bot.SetState(AIAgentState.Searching);
            Legs.StandUp();
            bot.TriggerFire(FireReason.OnMove);
        }
        else if (ForceCoverFire && !bot.IsTargetHampered)
        {
            bot.SetLookAtState(AILookAt.Target);
            bot.TriggerFire(FireReason.Forced);
            if (hasOverstayed)
                SwitchCover();
        }
        else if (hasOverstayed && Distance >= Soldier.closeRange)
        {
            SwitchCover();
            bot.TriggerFire(FireReason.OnMove);
        }
        else if (bot.IsTargetInSight)
        {
            Legs.SetSpeed(Soldier.walkSpeed);
            bot.TriggerFire(FireReason.Forced);
        }
        else
            AwaitTarget();
    }

    private void AwaitTarget()
    {
        // While it still has a way to go, the bot runs upright and fires on the move. Only once it
        // has arrived does it try a long shot, crouch half the time and check for a confrontation.
        if (bot.HasAPath)
        {
            Legs.SetSpeed(Soldier.runSpeed);
            bot.TriggerFire(FireReason.OnMove);
            Legs.StandUp();
            return;
        }

        bot.TriggerFire(FireReason.LongRange);
        if (Probability(0.5f))
            Legs.SetCrouch(true, holdStateFor: 3);
        bot.SetLookAtState(AILookAt.Target);
        bot.Tactics.CheckConfrontation();
    }

    private void SwitchCover()
    {
        if (!bot.Agent.IsPathComplete)
        {
            Charge();
            return;
        }

        bot.Trace(BotDecision.SwitchCover);
        // The count is compared before it grows, so 0 to 3 give four changes of cover, and the
        // fifth call charges and starts again at 0. A charge for want of a complete path, above,
        // does not count.
        if (SwitchCoverTimes++ < SwitchesBeforeCharge)
            Cover(overridePoint: true, ToTarget);
        else
        {
            SwitchCoverTimes = 0;
            Charge();
        }
    }

    private void Charge()
    {
        bot.SetState(AIAgentState.Following);
        Legs.Go(bot.TargetPosition, BotTactics.FaceToFace);
    }

    private void DoWithoutCover()
    {
        if (bot.HasATarget)
        {
            Legs.Go(bot.TargetPosition, BotTactics.FaceToFace, lockTime: RunningTime);
            Legs.DetermineSpeedBaseOnRange();
            // Only ever turns the focus on; a bot that is not aggressive leaves it as it was.
            bot.FocusOnSingleTarget |= bot.IsAggressive;
            bot.SetState(AIAgentState.Searching);
        }
        else if (Manager?.GetNearestCoverForced(bot.Transform) is { } anyCover)
        {
            Legs.SetSpeed(Probability(0.5f) ? Soldier.walkSpeed : Soldier.runSpeed);
            Legs.Go(anyCover.Position, AtCover);
        }
        else
            Legs.RandomPatrol(precision: false, lockTime: Rng.Range(3f, 6f));
    }

    private kv_AICoverPoint? Choose(bool overridePoint, AIAgentCoverArea area)
    {
        // ToTarget searches around the target. The other areas, and ToTarget when there is no
        // target, search around the bot.
        var origin = area == ToTarget && bot.Target is { } target ? target.Transform : bot.Transform;
        // ToPoint and ToTarget take the last arm whatever overridePoint says. A null result here
        // is what sends Cover to DoWithoutCover.
        return area switch
        {
            AwayFromTarget when overridePoint => Manager?.GetCoverOutsideOfRadius(
                bot.TargetPosition,
                Soldier.mediumRange
            ),
            ToRandomPoint when overridePoint => GetTacticalCoverPoint(bot.Position)
                ?? Manager?.GetCoverOnRadius(origin, Soldier.mediumRange),
            _ => GetTacticalCoverPoint(origin.Position) ?? Manager?.GetCloseCover(origin),
        };
    }

    private kv_AICoverPoint? GetTacticalCoverPoint(Vector3 near)
    {
        // Without a target there is nothing to score against, and isInAdvantageousPosition keeps
        // its last value.
        if (!bot.HasATarget)
            return Manager?.GetCoverOnRadius(bot.Transform, Soldier.mediumRange);

        kv_AICovertPointManager.CollectInRadius(near, Soldier.mediumRange, candidates);
        kv_AICoverPoint? best = null;
        float bestScore = float.MinValue;
        for (int i = 0; i < Math.Min(candidates.Count, MostCoversWeighed); i++)
        {
            // Strictly greater, so of two equal scores the earlier candidate wins. With no
            // candidates the score stays at its minimum, the result is null and the flag below
            // turns false.
            if (EvaluateCoverPoint(candidates[i]) is var score && score > bestScore)
                (best, bestScore) = (candidates[i], score);
        }
        isInAdvantageousPosition = bestScore > AdvantageousScore;
        return best;
    }

    /// <summary>
    /// Adds up points from 0 to 71. A cover 12 metres from the bot, with a clear view, level with
    /// the target's feet, between closeRange and mediumRange from it, other than the present one
    /// and with neighbours gets 7 + 20 + 15 + 0 + 8 + 6 = 56, well above the 25 that an
    /// advantageous position must exceed.
    /// </summary>
    private float EvaluateCoverPoint(kv_AICoverPoint cover)
    {
        const float IdealRun = 15;
        var target = bot.TargetPosition;
        float range = Vector3.Distance(cover.Position, target);
        // Assumes that the target's aim point is as high above its feet as the bot's own. With the
        // target's at 4.5 and the bot's 1.5 above its ground, the feet are at 3.
        float targetFeet = target.Y - (bot.AimTarget.position.Y - bot.Position.Y);

        // Full points for a run of 15 metres, falling to none at 5 or less and at 25 or more.
        float forTheRun = MathF.Max(0, 10 - MathF.Abs(cover.DistanceTo(bot.Transform) - IdealRun));
        float forRange =
            range > Soldier.closeRange && range < Soldier.mediumRange ? 20
            : range > Soldier.mediumRange && range < Soldier.farRange ? 10
            : 0;
        float forView = bot.Senses.IsClear(cover.Position + Muzzle, target) ? 15 : 5;
        float forHeight = (cover.Position.Y - targetFeet) switch
        {
            > 1 => 12,
            < -2 => -5,
            _ => 0,
        };
        // Favours moving: the present cover misses these points, and with no present cover nobody
        // gets them.
        float forChange = CoverPoint is not null && cover != CoverPoint ? 8 : 0;
        float forRetreat = cover.HasNeighbords() ? 6 : 0;
        return forTheRun + forRange + forView + forHeight + forChange + forRetreat;
    }
}
