using System.Text;
using static Vorn.kv_AIShooterAttackBase;

namespace Vorn;

/// <summary>
/// The brain of a soldier bot. It holds what the bot knows, and runs its faculties in order. Only the master decides;
/// the other copies follow what they are told.
/// </summary>
public sealed class kv_AIShooterAgent : kv_AIShooter
{
    public const string RPC_NAME = nameof(RPCShooterBot);

    /// <summary>Degrees that a standing bot looks aside before its body follows.</summary>
    public const float TURN_IN_PLACE_THRESHOLD = 45;

    /// <summary>Metres a second below which a bot stands.</summary>
    public const float MOVEMENT_THRESHOLD = 0.1f;

    /// <summary>Seconds for which <see cref="RefreshDistance"/> serves one measurement.</summary>
    public const float DISTANCE_UPDATE_INTERVAL = 0.2f;

    private const float SecondsBeforeFirstShot = 1;
    private const float SecondsStillAfterRespawn = 2;
    private const float QuietestWalk = 0.2f;
    private const float DefaultLookAhead = 3;

    public kv_AIBehaviorSettings behaviorSettings;
    public kv_AISoldierSettings soldierSettings;

    /// <summary>What blocks its sight and its line of fire.</summary>
    public LayerMask ObstaclesLayer = LayerMask.Of(Layers.Default);

    /// <summary>Keeps the latest frame's decisions in <see cref="DebugLineBuilder"/>.</summary>
    public bool DebugStates;

    public kv_Footstep? footstep;

    /// <summary>Whether the target is within its vision range and field of view, walls or not.</summary>
    public bool IsTargetInSight;

    /// <summary>Whether something stands in the line of fire.</summary>
    public bool IsTargetHampered;

    public bool IsTargetInFieldOfView;
    public bool IsCrouch;

    private readonly AIStateExecutionRecord executionRecord = new();
    private bool isMaster;
    private bool isGameStarted;
    private float instanceTime;
    private int tracedFrame;
    private float cachedDistanceSqr;
    private float lastDistanceUpdateTime = float.MinValue;
    private VornPlayer? actor;

    public kv_AIShooterAgent()
    {
        Senses = new(this);
        Targeting = new(this);
        Aim = new(this);
        Legs = new(this);
        Gaze = new(this);
        Covers = new(this);
        Tactics = new(this);
        Messages = new(this);
    }

    public kv_AIShooterAttackBase AIWeapon => References.shooterWeapon;

    public kv_PlayerHealthManagerBase AIHealth => References.shooterHealth;

    public override float CachedTargetDistance { get; set; }

    public StringBuilder DebugLineBuilder { get; private set; } = new(64);

    /// <summary>How many calls of each type this copy has received.</summary>
    public IReadOnlyList<NetworkMessagesCount> networkMessagesCounts => Messages.Counts;

    public VornPlayer? BotVornActor => actor ??= kv_GameManager.Instance?.GetVornPlayer(AIName);

    public bool HasATarget => Target is not null;

    public bool HasAPath => Agent.HasPath;

    /// <summary>Without a target, where it expects to find one.</summary>
    public override Vector3 TargetPosition
    {
        get
        {
            if (Target is { } target)
                return target.position;
            if (isOneTeamMode || Targeting.Enemies.Count == 0)
                return Vector3.Zero;
            return GetNearestPlayer(preferNonTargeted: true)?.position
                ?? Position + Transform.Forward * DefaultLookAhead;
        }
    }

    public float TargetDistance =>
        Target is { } target ? DistanceTo(target) : Vector3.Distance(Position, TargetPosition);

    internal BotSenses Senses { get; }
    internal BotTargeting Targeting { get; }
    internal BotAim Aim { get; }
    internal BotLegs Legs { get; }
    internal BotGaze Gaze { get; }
    internal BotCovers Covers { get; }
    internal BotTactics Tactics { get; }
    internal BotMessages Messages { get; }

    /// <summary>It acts once in this many frames: the nearer the fight, the more often.</summary>
    internal int precisionRate { get; set; } = BotTactics.IdleRate;

    internal Animator? Anim { get; private set; }

    internal Transform? headBoneReference { get; private set; }

    /// <summary>Seconds since it spawned.</summary>
    internal float Age => Time.Now - instanceTime;

    internal bool IsAggressive => GetBehave() == AIAgentBehave.Aggressive;

    internal bool IsBadlyHurt => AIHealth.GetHealth() <= soldierSettings.criticalHealth;

    private static bool IsTimerStarted => kv_MatchTimeManagerBase.HaveTimeStarted();

    internal static bool IsTimeUp => kv_MatchTimeManagerBase.Instance?.IsTimeUp() ?? false;

    public static bool Probability(float chance) => chance >= Rng.Value;

    public override void Init()
    {
        isMaster = Network.IsMasterClient;
        isGameStarted = IsTimerStarted;
        Agent.Enabled = isMaster;
        References.shooterNetwork.CheckNamePlate();
        Targeting.Reserve();
        Covers.Reserve();
    }

    /// <summary>Called when the bot's model has been built.</summary>
    public void OnModelInit()
    {
        Anim = References.PlayerAnimator;
        headBoneReference = Anim?.GetBone(HumanBone.Head);
    }

    public override void OnUpdate()
    {
        if (IsDeath || !isGameStarted || !isMaster)
            return;

        if (HasATarget)
        {
            Aim.UpdateTargetPrediction();
            if (AgentState == AIAgentState.Covering)
                Covers.OnCovering();
            else if (AgentState == AIAgentState.HoldingPosition)
                Tactics.OnHoldingPosition();
            else
                Tactics.TargetControl();
            Aim.UpdateAimDrift();
        }
        Targeting.CheckEnemiesOnSight();
        Tactics.CheckEnemyHotAreas();
        Gaze.LookAtControl();
        Legs.UpdateCombatStrafing();
    }

    public override void OnSlowUpdate()
    {
        if (IsDeath || !isGameStarted || IsTimeUp)
            return;

        Legs.NoteMovement();
        if (isMaster)
            LookAround();

        float speed = References.shooterNetwork.Velocity.Length();
        if (speed > QuietestWalk)
            footstep?.UpdateStep(speed);
    }

    public override void OnDeath() => CancelCalls();

    public override void CheckTargets()
    {
        if (Target is { IsDeath: true })
            SetTarget(null);
    }

    public override void Respawn() => Messages.Send(AIRemoteCallType.Respawn, Audience.All);

    public override void UpdateTargetList()
    {
        if (HasATarget)
            return;
        Targeting.RefreshEnemies();
        AimTarget.Name = AIName;
    }

    public override void OnGetHit(Vector3 fromPosition) => Covers.OnGetHit(fromPosition);

    public override void OnAttacked(kv_PlayerReferencesCommon attacker)
    {
        if (!isMaster || IsDeath || !attacker.Exists() || (!isOneTeamMode && attacker.PlayerTeam == AITeam))
            return;
        Aim.Flinch(byTarget: attacker.BotAimTarget == Target);
        Targeting.AnswerAttack(attacker.BotAimTarget);
    }

    /// <summary>Called when its weapon cannot fire for a while.</summary>
    public void OnUnableToFight() => Covers.OnUnableToFight();

    public void SetTarget(kv_AITarget? newTarget, bool force = false)
    {
        newTarget = newTarget.OrNull();
        if (newTarget == Target && !force)
            return;
        if (!HasATarget)
            Senses.Forget();

        Target = newTarget;
        if (newTarget is not null)
        {
            if (!isOneTeamMode && newTarget.GetTeam() == AITeam)
                Log.Info("This target is from the same team", this);
            CachedTargetDistance = Vector3.Distance(Position, newTarget.position);
        }
        if (!isMaster)
            return;
        Senses.CheckVision();
        Messages.SendTarget(newTarget);
    }

    public void KillTheTarget() => SetTarget(null, force: true);

    /// <summary>Pulls the trigger, unless the bot has yet to react.</summary>
    public void TriggerFire(FireReason reason = FireReason.Normal)
    {
        if (Age < SecondsBeforeFirstShot || !Senses.HasReacted || Aim.IsFlinching())
            return;
        if (LookingAt is AILookAt.Path or AILookAt.LastMoveInverseDirection && !IsTargetHampered)
            SetLookAtState(AILookAt.Target);
        Aim.NoteShot(focused: reason == FireReason.Forced || IsTargetInSight);
        AIWeapon.Fire(reason);
    }

    public kv_AITarget? GetNearestPlayer(bool preferNonTargeted = false) =>
        Targeting.GetNearestPlayer(preferNonTargeted);

    /// <summary>An enemy within a range, for which -1 stands for the medium one.</summary>
    public kv_AITarget? GetTargetOnRange(float range = -1, bool returnFirstInSight = false) =>
        Targeting.GetTargetOnRange(range < 0 ? soldierSettings.mediumRange : range, returnFirstInSight);

    public bool IsInFieldOfView(Vector3 position) =>
        Vector3.Angle(Transform.Forward, position - AimTarget.position) < soldierSettings.fieldOfView / 2;

    /// <summary>Within range and in front. It takes no notice of walls.</summary>
    public bool IsInSight(Vector3 position) =>
        Vector3.Distance(Position, position) <= soldierSettings.visionRange && IsInFieldOfView(position);

    public bool HasClearShotTo(Vector3 position) => Senses.IsClear(AIWeapon.GetFirePosition(), position);

    public bool IsANearThreat(kv_AITarget target) => Senses.IsANearThreat(target);

    public bool HasEnemiesNearby() => Targeting.HasEnemyWithin(soldierSettings.closeRange);

    public Vector3 GetPredictedTargetPosition() => Aim.PredictedPosition;

    /// <summary>Metres to <see cref="TargetPosition"/>, measured a few times a second.</summary>
    public float RefreshDistance()
    {
        if (Time.Now >= lastDistanceUpdateTime + DISTANCE_UPDATE_INTERVAL)
            (cachedDistanceSqr, lastDistanceUpdateTime) = (Vector3.DistanceSquared(Position, TargetPosition), Time.Now);
        return MathF.Sqrt(cachedDistanceSqr);
    }

    public AIAgentBehave GetBehave() =>
        AIWeapon.GetAttackRange() switch
        {
            AttackerRange.Close => AIAgentBehave.Aggressive,
            AttackerRange.Far => AIAgentBehave.Protective,
            _ => behaviorSettings.agentBehave,
        };

    public void SetState(AIAgentState newState) => AgentState = newState;

    public void SetLookAtState(AILookAt newLookAt) => Gaze.Set(newLookAt);

    /// <param name="position">Where to go.</param>
    /// <param name="stopedDistance">Metres short of it at which to stop.</param>
    /// <param name="checkRate">Leaves a recent path alone.</param>
    /// <param name="lockTime">Seconds for which no other destination is taken.</param>
    public void SetDestination(Vector3 position, float stopedDistance, bool checkRate = false, float lockTime = 0) =>
        Legs.Go(position, stopedDistance, checkRate, lockTime);

    /// <summary>Takes no new decisions for some seconds.</summary>
    public void SetHoldState(float holdTime) => Legs.Hold(holdTime);

    public void HoldPosition(float forTime, bool pauseMovement) => Legs.HoldPosition(forTime, pauseMovement);

    public void PauseMovement(float pauseTime) => Legs.Pause(pauseTime);

    /// <summary>Whether it last ran for cover at least this many seconds ago.</summary>
    public bool CanCover(float inTimePassed) => Time.Now - Covers.CoverTime >= inTimePassed;

    internal float DistanceTo(kv_AITarget target) => kv_AIMananger.GetCachedDistance(AimTarget, target);

    /// <summary>Whether it has taken one decision at every chance, this many times in a row.</summary>
    internal bool IsInRut(string decision, int window, int limit) =>
        executionRecord.AddCall(decision, Time.Frame, window, limit) == AIStateExecutionRecord.LimitReached;

    internal void Trace(BotDecision decision)
    {
        if (!DebugStates)
            return;
        if (tracedFrame == Time.Frame)
            DebugLineBuilder.Append(" > ");
        else
            DebugLineBuilder.Clear();
        DebugLineBuilder.Append((int)decision);
        tracedFrame = Time.Frame;
    }

    /// <summary>What every copy does when the bot goes on, alive, into a new round.</summary>
    internal void StartRound()
    {
        Agent.IsStopped = false;
        AIHealth.SetHealth(AIHealth.GetMaxHealth(), true);
        AIWeapon.CanFire = true;
        (isGameStarted, Target) = (false, null);
        CallAfter(SecondsStillAfterRespawn, () => isGameStarted = IsTimerStarted);

        if (isMaster && kv_SpawnPointManagerBase.Instance?.GetSequentialSpawnPoint(AITeam) is { } point)
        {
            point.GetSpawnPosition(out var position, out var rotation);
            Transform.SetPose(position, rotation);
            Agent.Warp(position);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instanceTime = Time.Now;
        Legs.Prepare();
        LookAtPosition = AimTarget.position + Transform.Forward * BotGaze.LookAhead;
        footstep?.SetTimeOffset();
        kv_NetCallbacks.PlayerEnteredRoom += SendHealthTo;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onLocalPlayerSpawn += References.shooterNetwork.CheckNamePlate;
        kv_EventHandler.onMatchStart += OnMatchStart;
        kv_EventHandler.onMatchStateChanged += OnMatchStateChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onLocalPlayerSpawn -= References.shooterNetwork.CheckNamePlate;
        kv_EventHandler.onMatchStart -= OnMatchStart;
        kv_EventHandler.onMatchStateChanged -= OnMatchStateChanged;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        kv_NetCallbacks.PlayerEnteredRoom -= SendHealthTo;
    }

    [Remote]
    private void RPCShooterBot(PropertyTable data, MessageOrigin origin)
    {
        if (origin.Sender.IsMasterClient)
            Messages.Receive(data, origin);
        else
            Ignored.From(origin.Sender, $"an order to {AIName}", "only the master runs the bots");
    }

    private void LookAround()
    {
        // Enemies come back as new objects, so a list from the start of a long chase would leave the bot blind to them.
        Targeting.RefreshEnemies();
        CheckTargets();
        if (HasATarget)
        {
            Targeting.CheckEnemiesDistances();
            Senses.CheckVision();
        }
        else
        {
            Targeting.SearchPlayers();
            Legs.RandomPatrol(precision: !isOneTeamMode);
        }
    }

    private void SendHealthTo(NetPlayer newcomer)
    {
        if (Network.IsMasterClient)
            View?.Call(nameof(kv_AIShooterHealth.RpcSyncHealth), newcomer, AIHealth.GetHealth());
    }

    private void OnMatchStart()
    {
        isGameStarted = kv_GameManager.Instance?.GameMatchState != MatchState.Waiting && IsTimerStarted;
        UpdateTargetList();
    }

    private void OnMatchStateChanged(MatchState state)
    {
        isGameStarted = state is not (MatchState.Starting or MatchState.Waiting) && IsTimerStarted;
        if (state == MatchState.Finishing)
            AIWeapon.CanFire = false;
    }

    public readonly record struct NetworkMessagesCount(AIRemoteCallType CallType, int Count);
}
