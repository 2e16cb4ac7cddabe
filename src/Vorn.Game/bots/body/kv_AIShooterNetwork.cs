/*
 * Carries a bot's pose, velocity and look point from the master to the other clients, and keeps
 * its name, team and name plate up to date. OnStream writes or reads the state; on a reading
 * client the first states are applied at once, and later ones become goals that OnUpdate eases
 * toward. Name and team are stored in the brain, first from the spawn data and later from the
 * manager's records, which OnBotStatUpdate matches by view id. Each such change is announced
 * again, so that listeners hold a current description of the bot.
 */
namespace Vorn;

/// <summary>Gives every copy of a bot its name and team, and moves the copies as the master moves the bot.</summary>
public sealed class kv_AIShooterNetwork : kv_Behaviour, IStreamed
{
    /// <summary>The first states are taken as they come, so that a bot never glides in from where it spawned.</summary>
    private const int StatesSnappedTo = 5;

    /// <summary>How quickly a copy closes in on the streamed pose, for each second.</summary>
    private const float PoseRate = 7;

    private const float LookRate = 5;

    /// <summary>Where others aim at this bot.</summary>
    public Transform AimTarget;

    private kv_AIShooterReferences? references;
    /// <summary>
    /// Counts the states applied at once and stops at 5. While it is 0, OnUpdate leaves the pose
    /// alone, since the goals still hold their defaults and would drag the bot toward the origin.
    /// </summary>
    private int receivePackages;
    private Vector3 correctPlayerPos;
    private Quaternion correctPlayerRot = Quaternion.Identity;
    private Vector3 networkLookAtPosition;

    public kv_AIShooterReferences References => references ??= Require<kv_AIShooterReferences>();

    public NavAgent Agent => References.Agent;

    /// <summary>Metres a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Its record, once the master has told this client of it.</summary>
    public VornBotProperties? BotStat { get; private set; }

    public string AIName
    {
        get => Brain.AIName;
        set => Brain.AIName = value;
    }

    public Team AITeam
    {
        get => Brain.AITeam;
        set => Brain.AITeam = value;
    }

    private kv_AIShooter Brain => References.aiShooter;

    public void OnStream(StateStream stream, MessageOrigin origin)
    {
        if (stream.IsWriting)
        {
            // The reading side below takes the values in this same order, so a change here must be
            // made there too.
            stream.Write(Transform.LocalPosition);
            stream.Write(Transform.LocalRotation);
            stream.Write(Agent.Velocity);
            stream.Write(Brain.LookAtPosition);
            return;
        }

        (correctPlayerPos, correctPlayerRot) = (stream.ReadVector3(), stream.ReadQuaternion());
        (Velocity, networkLookAtPosition) = (stream.ReadVector3(), stream.ReadVector3());
        // A dead bot is not moved, here or in OnUpdate, so the stream can't pull a fallen body
        // about.
        if (receivePackages < StatesSnappedTo && !Brain.IsDeath)
        {
            receivePackages++;
            Transform.SetLocalPose(correctPlayerPos, correctPlayerRot);
            Brain.LookAtPosition = networkLookAtPosition;
        }
    }

    public override void OnUpdate()
    {
        if (Network.IsMasterClient)
        {
            Velocity = Agent.Velocity;
            // This can only stop the agent: once time is up it stays stopped, and before that a
            // stop set elsewhere is kept.
            Agent.IsStopped |= kv_AIShooterAgent.IsTimeUp;
        }
        else if (receivePackages > 0 && !Brain.IsDeath)
        {
            // Each frame covers a share of the gap that is left, so the copy slows as it gets
            // near. At 50 frames a second that is 0.02 * 7, or 14 percent, for the pose and 10
            // percent for the look point.
            Transform.SetLocalPose(
                Vector3.Mix(Transform.LocalPosition, correctPlayerPos, Time.Delta * PoseRate),
                Quaternion.Mix(Transform.LocalRotation, correctPlayerRot, Time.Delta * PoseRate)
            );
            Brain.LookAtPosition = Vector3.Mix(Brain.LookAtPosition, networkLookAtPosition, Time.Delta * LookRate);
        }
    }

    /// <summary>Shows the name plate to spectators, the fallen too, and to living team-mates.</summary>
    public void CheckNamePlate()
    {
        if (References.namePlateDrawer is not { } plate)
            return;
        // A spectator sees the plate whatever the bot's team or state; a player in the match sees
        // it only on living team-mates.
        bool isWatched = kv_SpectatorModeBase.IsSpectator && kv_GameData.CoreSettings.showNameplatesOnSpectator;
        bool isFriend = kv_Vorn.LocalPlayerReferences.Exists() && Brain.IsTeamMate;
        plate.SetName(AIName);
        plate.SetActive(isWatched || (isFriend && !Brain.IsDeath));
    }

    public VornPlayer BuildPlayer(bool isAlive = true) =>
        new()
        {
            Name = AIName,
            Team = AITeam,
            ActorView = View,
            Actor = Transform,
            AimPosition = AimTarget,
            isRealPlayer = false,
            isAlive = isAlive,
        };

    internal void RegisterPlayerSpawn() => Announce(isAlive: true);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Runs before Init so that a copy's brain starts with its name and team in place.
        GetEssentialData();
        if (!IsMine)
            Brain.Init();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_AIMananger.OnMaterStatsReceived += ApplyMasterInfo;
        kv_AIMananger.OnBotStatUpdate += OnBotStatUpdate;
        kv_EventHandler.Match.onSpectatorModeChanged += OnSpectatorModeChanged;
        RegisterPlayerSpawn();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // These events are static, so a bot that stayed subscribed would go on being called, and
        // kept in memory, after it was gone.
        kv_AIMananger.OnMaterStatsReceived -= ApplyMasterInfo;
        kv_AIMananger.OnBotStatUpdate -= OnBotStatUpdate;
        kv_EventHandler.Match.onSpectatorModeChanged -= OnSpectatorModeChanged;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Listeners get the same kind of record as at the spawn, this time marked as not alive, so
        // they can drop the bot.
        Announce(isAlive: false);
    }

    private void Announce(bool isAlive) =>
        kv_EventHandler.DispatchRemoteActorChange(new(AIName, BuildPlayer(isAlive), isAlive, View));

    private void GetEssentialData()
    {
        AIName = References.GetSyncedName();
        // The spawn data holds the name first and the team second. If the second entry is missing
        // or not an int, the team stays as it was.
        if (References.NetworkView.SpawnData is [_, int team, ..])
            AITeam = (Team)team;
        CheckNamePlate();
        kv_AIMananger.SetBotGameState(Brain, BotGameState.Playing);
        // Only the master records which view the bot now has; the name has to be set by then.
        if (Network.IsMasterClient)
            kv_AIMananger.UpdateBotView(Brain, References.NetworkView.ViewId);
    }

    /// <summary>
    /// The list covers many bots, and each bot picks out its own record by view id.
    /// </summary>
    private void ApplyMasterInfo(List<VornBotProperties> stats) => stats.ForEach(OnBotStatUpdate);

    private void OnBotStatUpdate(VornBotProperties stat)
    {
        // The event reaches every enabled bot, so records of others are passed over. A dead bot
        // ignores its own too, because the steps below would announce it as alive.
        if (stat.ViewID != View?.ViewId || Brain.IsDeath)
            return;
        (BotStat, AIName, AITeam) = (stat, stat.Name, stat.Team);
        RegisterPlayerSpawn();
        CheckNamePlate();
    }

    private void OnSpectatorModeChanged(bool isSpectating) => CheckNamePlate();
}
