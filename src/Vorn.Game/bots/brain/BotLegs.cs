/*
 * Steers the bot's NavAgent. Destinations are set in Go, where RandomPatrol and
 * UpdateCombatStrafing also end, and its lock lets one choice run its course against later ones.
 * Holds, patrols, stances and speeds have timers of their own, compared with Time.Now. Prepare
 * must run first, since it draws the bot's patience and sets the starting positions, and
 * NoteMovement must keep running for IsMoving and lastMoveDir to stay true.
 */
using static Vorn.kv_AIShooterAgent;

namespace Vorn;

/// <summary>Takes a bot where it has decided to go: destinations, patrols, pauses, pace and stance.</summary>
internal sealed class BotLegs(kv_AIShooterAgent bot)
{
    private const int MostFailedDestinations = 10;
    private const float SecondsBetweenStances = 0.5f;
    private const float PatrolCoverRadius = 20;
    private const int StrafeFrames = 10;
    private const float SecondsBetweenStrafes = 1.2f;

    /// <summary>Metres from the target within which there is no room to strafe.</summary>
    private const float TooCloseToStrafe = 3;

    private static readonly MotionName Crouch = "Crouch";

    private Vector3 finalPosition;
    private Vector3 lastTickPosition;
    private float lastPathTime;
    private float lastDestinationTime;
    private float destinationLockTime;
    private float patrolLockTime;
    private float holdStateTimer;
    /// <summary>
    /// Lies in the future while a stance is being held.
    /// </summary>
    private float lastCrouchTime = -1;
    private float lastSpeedChange = float.MinValue;
    private float secondsBetweenSpeeds;
    private float strafeTimer;
    private float lastStrafeChangeTime;
    private int strafeDirection = 1;
    private int invalidDestinationCount;

    /// <summary>Seconds for which this bot sticks to a patrol or a stare. Each draws its own, so that a team never acts as one.</summary>
    public int Patience { get; private set; }

    /// <summary>Metres a second, as of the last slow tick.</summary>
    public float velocityMagnitud { get; private set; }

    public Vector3 lastMoveDir { get; private set; }

    public bool IsMoving => velocityMagnitud > MOVEMENT_THRESHOLD;

    public bool IsHolding => Time.Now < holdStateTimer;

    /// <summary>
    /// Negative during HoldPosition, which moves the time of the last destination ahead.
    /// </summary>
    public float DestinationAge => Time.Now - lastDestinationTime;

    private NavAgent Agent => bot.Agent;

    private kv_AISoldierSettings Soldier => bot.soldierSettings;

    public void Prepare()
    {
        (Patience, secondsBetweenSpeeds) = (Rng.Range(4, 8), Rng.Range(1, 5));
        finalPosition = lastTickPosition = bot.Position;
        // The gaze can look away from the last move, so with this start a bot that has not yet
        // moved looks straight ahead.
        lastMoveDir = -bot.Transform.Forward;
        Agent.Speed = Soldier.walkSpeed;
    }

    public void NoteMovement()
    {
        const float LeastMove = 0.01f;
        velocityMagnitud = Agent.Velocity.Length();
        // Keeps jitter from counting as a direction, and a zero step from being normalized.
        if (IsMoving && Vector3.Distance(bot.Position, lastTickPosition) > LeastMove)
            lastMoveDir = (bot.Position - lastTickPosition).Normalized;
        lastTickPosition = bot.Position;
    }

    /// <inheritdoc cref="kv_AIShooterAgent.SetDestination"/>
    public void Go(Vector3 position, float stopedDistance, bool checkRate = false, float lockTime = 0)
    {
        // The lock refuses every caller until it runs out. With checkRate a young path is also
        // kept by chance: at 1 second old about half the calls get through, and from 2 seconds on
        // its age no longer matters.
        if (Time.Now < destinationLockTime || (checkRate && Agent.HasPath && DestinationAge < Rng.Range(0f, 2f)))
            return;
        // Returns before a lock is set, so a bot that is already there stays free to take another
        // destination.
        if (Vector3.Distance(bot.Position, position) <= stopedDistance || !Agent.IsOnMesh)
            return;

        Agent.StoppingDistance = stopedDistance;
        // One success clears the count, so it takes eleven failures in a row to give up.
        if (Agent.SetDestination(position))
            invalidDestinationCount = 0;
        else if (++invalidDestinationCount > MostFailedDestinations)
            GiveUpDestination();

        lastDestinationTime = Time.Now;
        if (lockTime > 0)
            destinationLockTime = Time.Now + lockTime;
    }

    /// <summary>Wanders. With precision it keeps close to where the enemy is.</summary>
    public void RandomPatrol(bool precision, float lockTime = 0)
    {
        if (IsHolding || Time.Now < patrolLockTime)
            return;

        bot.Trace(BotDecision.Patrol);
        if (lockTime > 0)
            patrolLockTime = Time.Now + lockTime;
        // Approach and Roam also set the bot's state and may give it a target, so they must run
        // before ChoosePatrolPoint reads that target.
        float radius = precision ? Approach() : Roam();
        bot.SetLookAtState(AILookAt.Path);
        bot.AIWeapon.IsFiring = false;
        if (!Agent.HasPath || Time.Now - lastPathTime > Patience)
            ChoosePatrolPoint(radius);
        Go(finalPosition, stopedDistance: 1, checkRate: true);
    }

    public void UpdateCombatStrafing()
    {
        if (
            Time.Frame % StrafeFrames != 0
            || !IsInOpenFight()
            || Time.Now - lastStrafeChangeTime < SecondsBetweenStrafes
        )
            return;
        // Each check stands for ten frames, so the timer adds ten frame times. It grows only in an
        // open fight with at most 2 metres left to go, and must pass a limit drawn afresh from 15
        // to 30 seconds at each check.
        if (
            (Agent.HasPath && Agent.RemainingDistance > 2)
            || (strafeTimer += Time.Delta * StrafeFrames) <= Rng.Range(15f, 30f)
        )
            return;

        (strafeTimer, strafeDirection, lastStrafeChangeTime) = (0, -strafeDirection, Time.Now);
        // The direction has just been flipped, so the first strafe goes left and the next right.
        // The turn is used up even if the way proves blocked below.
        var offset = bot.Transform.Right * strafeDirection * Rng.Range(2f, 5f);
        var chest = bot.AimTarget.position;
        if (bot.Senses.IsClear(chest, chest + offset) && NavSurface.Sample(bot.Position + offset, 5, out var point))
            Go(point, stopedDistance: 0.3f, lockTime: 1.5f);
    }

    /// <summary>
    /// Silences RandomPatrol and the covering step, but stops neither the agent nor Go.
    /// </summary>
    public void Hold(float seconds) => holdStateTimer = Time.Now + seconds;

    public void EndHold() => holdStateTimer = 0;

    /// <summary>Rate-limited destinations leave the present path alone for that long.</summary>
    public void HoldPosition(float seconds, bool pause)
    {
        bot.SetState(AIAgentState.HoldingPosition);
        lastDestinationTime = Time.Now + seconds;
        if (pause)
            Pause(seconds);
    }

    public void Pause(float seconds)
    {
        // An agent already stopped is left alone, so a second pause neither lengthens the first
        // nor plans another Resume. With 0 seconds no Resume is planned at all.
        if (!Agent.IsOnMesh || Agent.IsStopped)
            return;
        Agent.IsStopped = true;
        if (seconds > 0)
            bot.CallAfter(seconds, Resume);
    }

    public void StandUp(float holdStateFor = 0) => SetCrouch(false, holdStateFor);

    public void SetCrouch(bool crouch, float holdStateFor = 0)
    {
        if (crouch == bot.IsCrouch || Time.Now - lastCrouchTime < SecondsBetweenStances)
            return;

        // Set before the state can veto the crouch, so a vetoed one also starts the wait. A hold
        // of 2 seconds shuts out changes for 2.5 in all.
        lastCrouchTime = Time.Now + holdStateFor;
        // Turns a wish to crouch into standing while the bot follows or looks.
        crouch &= bot.AgentState is not (AIAgentState.Following or AIAgentState.Looking);
        if (crouch != bot.IsCrouch)
            bot.Messages.SendCrouch(crouch);
        ShowCrouch(crouch);
        // Bypasses the rate limit of SetSpeed, as the pace must match the new stance at once. A
        // bot that stands up walks until a later call speeds it up.
        ApplySpeed(Soldier.walkSpeed);
    }

    /// <summary>
    /// Changes the stance and its animation without sending a message, which SetCrouch does itself.
    /// </summary>
    public void ShowCrouch(bool crouch)
    {
        bot.IsCrouch = crouch;
        bot.Anim?.SetBool(Crouch, crouch);
    }

    public void SetSpeed(float speed)
    {
        if (speed == Agent.Speed || Time.Now - lastSpeedChange < secondsBetweenSpeeds)
            return;
        lastSpeedChange = Time.Now;
        ApplySpeed(speed);
    }

    public void DetermineSpeedBaseOnRange() =>
        SetSpeed(
            bot.HasATarget && bot.CachedTargetDistance > Soldier.mediumRange ? Soldier.runSpeed : Soldier.walkSpeed
        );

    /// <summary>
    /// A crouching bot keeps its crouch speed whatever was asked for.
    /// </summary>
    private void ApplySpeed(float speed) => Agent.Speed = bot.IsCrouch ? Soldier.crounchSpeed : speed;

    private void Resume()
    {
        Agent.IsStopped = false;
        StandUp();
    }

    private bool IsInOpenFight() =>
        bot is { HasATarget: true, IsTargetHampered: false, AgentState: AIAgentState.Looking or AIAgentState.Following }
        && bot.CachedTargetDistance > TooCloseToStrafe
        && bot.CachedTargetDistance < Soldier.mediumRange;

    /// <summary>
    /// The count is cleared first, so the Go inside RandomPatrol cannot lead straight back here.
    /// </summary>
    private void GiveUpDestination()
    {
        (destinationLockTime, invalidDestinationCount) = (0, 0);
        if (bot.behaviorSettings.targetOutNavmeshBehave == AITargetOutNavmeshBehave.RandomPatrol)
            RandomPatrol(precision: false, lockTime: 5);
        else
            bot.SetTarget(null);
    }

    /// <returns>The radius to patrol in.</returns>
    private float Approach()
    {
        if (Vector3.Distance(bot.Position, bot.TargetPosition) > Soldier.mediumRange)
        {
            bot.SetState(bot.IsAggressive ? AIAgentState.Following : AIAgentState.Searching);
            return 8;
        }
        if (!bot.HasATarget)
            bot.SetTarget(bot.GetNearestPlayer());
        bot.SetState(bot.GetBehave() == AIAgentBehave.Protective ? AIAgentState.Covering : AIAgentState.Looking);
        return 5;
    }

    /// <returns>The radius to patrol in.</returns>
    private float Roam()
    {
        bot.SetState(AIAgentState.Patroling);
        // Ends the shooting back that a hit in cover had switched on.
        bot.Covers.ForceCoverFire = false;
        if (bot.IsAggressive && !bot.HasATarget)
        {
            bot.SetTarget(bot.GetNearestPlayer());
            StandUp();
        }
        return Soldier.farRange;
    }

    private void ChoosePatrolPoint(float radius)
    {
        var centre = !bot.HasATarget && bot.isOneTeamMode ? bot.Position : bot.TargetPosition;
        // If neither this point nor one around the bot can be placed on the mesh, finalPosition
        // keeps the former goal.
        var point = kv_AIShooter.GetPositionAround(centre, radius);
        if (Probability(bot.behaviorSettings.randomCoverProbability))
            point =
                kv_AICovertPointManager.Instance?.GetCoverOnRadius(bot.Transform, PatrolCoverRadius)?.Position ?? point;

        // A target far off the mesh, on a tower say, must not leave the bot standing.
        if (
            NavSurface.Sample(point, radius, out point)
            || NavSurface.Sample(kv_AIShooter.GetPositionAround(bot.Position, radius), radius, out point)
        )
            finalPosition = point;
        // Lies 1 second to Patience seconds ahead, and RandomPatrol waits Patience more. With a
        // patience of 4 the next point comes after 5 to 8 seconds, or sooner once the path is
        // gone.
        lastPathTime = Time.Now + Rng.Range(1f, Patience);
        DetermineSpeedBaseOnRange();
        StandUp();
    }
}
