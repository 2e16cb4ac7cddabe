/*
 * Runs the bots on the master from first spawn to removal, while the other clients mirror slots
 * and statistics. Start seats the players and lets SpawnBot fill the rest; OnBotDeath queues a
 * dead bot, and SpawnPendingBot later gives it a new body, again through SpawnBot. When a player
 * joins a team, ReplaceBotWithPlayer gives him a place, and a bot that held it normally stays
 * until its next death; when he leaves, RefillSlotOf can spawn a bot in his stead. Slots must be
 * set up before bots spawn, since a bot that finds no place cannot return. A client that becomes
 * master takes over the bots it finds in the scene.
 */
namespace Vorn;

/// <summary>
/// Owns the bots as a population: fills the places that no player holds, brings the dead back, and keeps every client's
/// statistics alike. The master decides, and the others apply what it sends.
/// </summary>
public sealed partial class kv_AIMananger : kv_NetHelper
{
    /// <summary>Seconds that those who come from the waiting room get to load the map, before the bots are sent to them.</summary>
    private const float WaitingRoomGrace = 2;

    private static readonly GameModeSettings DefaultMode = new();
    private static kv_AIMananger? instance;

    /// <summary>Frames between two times that a bot works out where to look.</summary>
    public int updateBotsLookAtEach = 50;

    /// <summary>Seconds for which the distances between soldiers are kept.</summary>
    public float distanceCheckInterval = 3;

    private readonly TeamSlots slots = new();
    private readonly BotNames BotsNames = new();
    private readonly TargetBoard targets = new();
    private readonly Dictionary<string, SceneObject> modelCache = [];

    /// <summary>The living bots. Only the master knows them.</summary>
    private readonly List<kv_AIShooter> AllBots = [];

    /// <summary>The dead that wait for a new body, the longest dead first.</summary>
    private readonly List<kv_AIShooter> SpawningBots = [];

    /// <summary>
    /// Counts the places of the whole match, players included, once OnCreated has read the room: 10
    /// means five in each team when the teams are split, or ten in one.
    /// </summary>
    private int NumberOfBots = 5;
    private bool isMasterAlredyInTeam;
    private float timeSinceLastCheck;

    public static kv_AIMananger? Instance => Scenes.Find(ref instance);

    /// <summary>Whether the room plays with bots.</summary>
    public bool BotsActive { get; private set; }

    public List<PlayersSlots> Team1PlayersSlots => slots.Of(Team.Team1);

    public List<PlayersSlots> Team2PlayersSlots => slots.Of(Team.Team2);

    internal static GameModeSettings Mode => kv_Vorn.RoomGameMode.CurrentGameModeData ?? DefaultMode;

    private static kv_GameManager? GameManager => kv_GameManager.Instance;

    /// <summary>
    /// Hands out the list itself, not a copy, so it changes as bots spawn and die, and a caller
    /// that alters it alters the population.
    /// </summary>
    public static List<kv_AIShooter> GetAllBotsInstanced() => Instance?.AllBots ?? [];

    public static kv_AIShooter? GetBot(int viewID) =>
        Instance?.AllBots.Find(bot => bot.Exists() && bot.View?.ViewId == viewID);

    /// <summary>Metres between two targets, as of the last check; -1 in a scene without bots.</summary>
    public static float GetCachedDistance(kv_AITarget? a, kv_AITarget? b) => Instance?.targets.Distance(a, b) ?? -1;

    public static void ClaimTarget(kv_AITarget aimTarget) => Instance?.targets.Claim(aimTarget);

    public static bool IsTargetAvailable(kv_AITarget target) => Instance?.targets.IsUnclaimed(target) ?? false;

    public static bool TryGetModel(
        string modelName,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SceneObject? model
    )
    {
        model = Instance?.modelCache.GetValueOrDefault(modelName).OrNull();
        return model is not null;
    }

    public static void CacheModel(string modelName, SceneObject model, bool asChild = true)
    {
        if (Instance is not { } manager)
            return;
        if (asChild && !manager.modelCache.ContainsKey(modelName))
            model.Transform.SetParent(manager.Transform);
        manager.modelCache[modelName] = model;
    }

    public List<VornPlayer> GetAllBotsInTeam(Team team) =>
        GameManager?.OthersActorsInScene.FindAll(actor => !actor.isRealPlayer && actor.Team == team) ?? [];

    /// <summary>The places in a team that no player holds.</summary>
    public int EmptySlotsCount(Team team) => slots.Of(team).Count(slot => slot.IsFreeForPlayer);

    /// <summary>Fills a list with a bot's enemies.</summary>
    public void GetTargetsFor(kv_AIShooter bot, List<kv_AITarget> list) => targets.CollectEnemies(bot, list);

    /// <summary>Spawns a new bot into a team, or gives <paramref name="agent"/> a new body. Null when its place has gone.</summary>
    public kv_AIShooter? SpawnBot(kv_AIShooter? agent = null, Team team = Team.None)
    {
        agent = agent.OrNull();
        // The check comes before anything is spawned, so a bot that has lost its record or finds
        // no place leaves no new body behind.
        if (agent is not null && !MayReturn(agent))
            return null;

        string name = agent?.AIName ?? BotsNames.Draw(IsNameInUse);
        var side = agent?.AITeam ?? team;
        if (CreateBody(name, side, isNew: agent is null, team) is not { View: { } view } bot)
            return null;

        (bot.AIName, bot.AITeam) = (name, side);
        // A new bot is not announced here: RefillSlotOf sends its slot, and FirstSpawn leaves it
        // to the whole lists that are sent later. For a returning bot the new view is enough, as
        // its record already exists.
        if (agent is null)
        {
            BotsStatistics.Add(
                new()
                {
                    Name = name,
                    Team = side,
                    ViewID = view.ViewId,
                }
            );
            slots.Seat(name, side);
        }
        else
            SendStat(StatCommand.View, name, view.ViewId, Audience.Others);

        bot.Init();
        targets.Offer(bot.AimTarget);
        AllBots.Add(bot);
        bot.References.shooterNetwork.RegisterPlayerSpawn();
        return bot;
    }

    /// <summary>Starts a new round: the dead come back, and with <paramref name="forcedRespawn"/> the living start over.</summary>
    public void RespawnAllBots(bool forcedRespawn = false)
    {
        if (!Network.IsMasterClient)
            return;

        AllBots.RemoveAll(bot => !bot.Exists());
        for (int i = AllBots.Count - 1; i >= 0 && forcedRespawn; i--)
            AllBots[i].Respawn();

        // Each delayed respawn has its own call, and one left over would revive a later victim too
        // early. With a delay of 5 seconds, a death at 10, a new round at 12 and another death at
        // 14, the old call at 15 would bring the second bot back after one second.
        CancelCalls(SpawnPendingBot);
        // Each pass takes a bot off the list or clears it, so a failed spawn does not keep the
        // loop going.
        while (SpawningBots.Count > 0)
            SpawnPendingBot();
    }

    public void OnBotDeath(kv_AIShooter agent, kv_AIShooter? killer = null)
    {
        if (!Network.IsMasterClient)
            return;

        AllBots.Remove(agent);
        foreach (var bot in AllBots)
            bot.OrNull()?.CheckTargets();
        AddBotToRespawn(agent);
        UpdateTargetList();
    }

    protected override void OnCreated()
    {
        if (Network.CurrentRoom?.GetRoomInfo() is not { } room)
            return;
        CheckViewAllocation();
        (BotsActive, NumberOfBots) = (room.withBots, room.maxPlayers);
    }

    protected override void OnEnabled()
    {
        kv_NetCallbacks.PlayerPropertiesUpdate += OnPlayerPropertiesUpdate;
        kv_NetCallbacks.PlayerEnteredRoom += OnPlayerEnter;
        kv_NetCallbacks.MasterClientSwitched += OnMasterClientSwitched;
        kv_NetCallbacks.PlayerLeftRoom += OnPlayerLeft;
        kv_EventHandler.onRemoteActorChange += OnRemoteActorChange;
        kv_EventHandler.onLocalPlayerDeath += UpdateTargetList;
        kv_EventHandler.onLocalPlayerSpawn += OnLocalPlayerSpawn;
    }

    protected override void OnDisabled()
    {
        kv_NetCallbacks.PlayerPropertiesUpdate -= OnPlayerPropertiesUpdate;
        kv_NetCallbacks.PlayerEnteredRoom -= OnPlayerEnter;
        kv_NetCallbacks.MasterClientSwitched -= OnMasterClientSwitched;
        kv_NetCallbacks.PlayerLeftRoom -= OnPlayerLeft;
        kv_EventHandler.onRemoteActorChange -= OnRemoteActorChange;
        kv_EventHandler.onLocalPlayerDeath -= UpdateTargetList;
        kv_EventHandler.onLocalPlayerSpawn -= OnLocalPlayerSpawn;
    }

    protected override void Start()
    {
        if (!Network.IsMasterClient)
            return;
        FirstSpawn();
        if (kv_Vorn.GameData.UsingWaitingRoom())
            CallAfter(WaitingRoomGrace, SyncBotsDataToAllOthers);
    }

    protected override void Update()
    {
        if ((timeSinceLastCheck += Time.Delta) < distanceCheckInterval)
            return;
        timeSinceLastCheck = 0;
        targets.ForgetDistances();
    }

    private static kv_AIShooter? CreateBody(string name, Team side, bool isNew, Team askedFor)
    {
        var points = kv_SpawnPointManagerBase.Instance;
        var point =
            isNew && side == Team.All ? points?.GetSequentialSpawnPoint(side) : points?.GetSpawnPointForTeam(side);
        var (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        point?.GetSpawnPosition(out position, out rotation);

        var template = side == Team.Team2 ? kv_GameData.Instance.BotTeam2 : kv_GameData.Instance.BotTeam1;
        position = kv_Hook.ApplyFilters("Filter_BotSpawnPosition", position);
        var data = kv_Hook.ApplyFilters<object?[]>("Filter_BotNetInstanceData", [name, side]);
        // The hook is given the team that SpawnBot was asked for, which is None for a bot brought
        // back by SpawnPendingBot. Its answer counts only if it starts with a string; otherwise
        // the side's template is spawned.
        var choice = kv_Hook.ApplyFilters<object?[]>("Filter_BotSpawnPrefab", [template.Name, askedFor]);
        return NetObjects
            .SpawnForRoom(choice is [string chosen, ..] ? chosen : template.Name, position, rotation, data)
            ?.Get<kv_AIShooter>();
    }

    /// <summary>
    /// Clears all places and makes them anew. Without the existing players each place starts empty,
    /// which suits a client about to read the holders from the master's text, as ReadSlots fills
    /// only places that exist.
    /// </summary>
    private void SetUpSlots(bool addExistingPlayers) =>
        slots.SetUp(NumberOfBots, isOneTeamMode, Mode.botsTeamSelection, addExistingPlayers ? Network.PlayerList : []);

    private void FirstSpawn()
    {
        SetUpSlots(addExistingPlayers: true);
        if (!BotsActive)
            return;
        foreach (var team in isOneTeamMode ? [Team.All] : (Team[])[Team.Team1, Team.Team2])
        {
            // The count is taken once, because seating a bot does not lower it. With five places
            // and one player, four spawns are tried, and a failed one is not repeated.
            for (int left = EmptySlotsCount(team); left > 0; left--)
                SpawnBot(null, team);
        }
    }

    /// <summary>
    /// Statistics are looked up by name alone, so two bots must not share one. Players' nicknames
    /// are refused as well.
    /// </summary>
    private bool IsNameInUse(string name) =>
        GetBotStatistics(name) is not null || Network.PlayerList.Any(player => player.NickName == name);

    private bool MayReturn(kv_AIShooter agent)
    {
        if (agent.AITeam == Team.None)
            Log.Error($"bot {agent.AIName} has not team");
        if (GetBotStatistics(agent.AIName) is null)
            return false;
        // A bot whose place went to a player may take another free place in its team. It leaves
        // for good when there is none.
        if (slots.Seat(agent.AIName, agent.AITeam))
            return true;
        Dismiss(agent.AIName);
        return false;
    }

    private void AddBotToRespawn(kv_AIShooter bot)
    {
        SpawningBots.Add(bot);
        // In the other modes the dead stay queued until RespawnAllBots.
        if (Mode.onPlayerDie == OnPlayerDie.SpawnAfterDelay)
            CallAfter(kv_GameData.CoreSettings.PlayerRespawnTime, SpawnPendingBot);
    }

    private void SpawnPendingBot()
    {
        SpawningBots.RemoveAll(bot => !bot.Exists());
        // A call can come due after another client has become master. The queue is then dropped,
        // since the new master collects the dead from the scene.
        if (SpawningBots is not [var body, ..] || !Network.IsMasterClient)
        {
            SpawningBots.Clear();
            return;
        }
        SpawningBots.RemoveAt(0);
        // The old body is destroyed last because SpawnBot reads the bot's name and team from it.
        SpawnBot(body);
        kv_Network.Destroy(body.SceneObject);
    }

    private void UpdateTargetList()
    {
        if (!Network.IsMasterClient || GameManager is not { } match)
            return;
        targets.Gather(match);
        foreach (var bot in AllBots)
            bot.OrNull()?.UpdateTargetList();
    }

    private void OnRemoteActorChange(kv_EventHandler.PlayerChangeData change)
    {
        // The game manager may hear of the change after us, and its list is what the targets are taken from.
        if (!IsCallPending(UpdateTargetList))
            CallAfter(0, UpdateTargetList);
    }

    private void OnLocalPlayerSpawn()
    {
        CallAfter(
            0,
            () =>
            {
                UpdateTargetList();
                // UpdateTargetList does nothing off the master, whereas this offer is made on any
                // client. The player is looked up when the delayed call runs, not when it is
                // scheduled.
                if (kv_Vorn.LocalPlayerReferences.OrNull() is { } player)
                    targets.Offer(player.BotAimTarget);
            }
        );
    }

    private void OnPlayerPropertiesUpdate(NetPlayer player, PropertyTable changed)
    {
        if (BotsActive && changed.TryGet(PropertiesKeys.TeamKey, out Team team) && team != Team.None)
            ReplaceBotWithPlayer(player, team);
    }

    /// <summary>
    /// Each client moves the player within its own slots, but only the master spawns bots and sends
    /// messages. A repeated notice for the same team changes nothing.
    /// </summary>
    private void ReplaceBotWithPlayer(NetPlayer player, Team team)
    {
        if (slots.Holds(player.NickName, team))
            return;

        // The old place is given up first, so a player who changes team does not hold two.
        RefillSlotOf(player);
        int index = slots.Of(team).FindIndex(slot => slot.IsFreeForPlayer);
        if (index < 0)
            return;

        string bot = slots.Of(team)[index].Bot;
        slots.Of(team)[index] = new(Player: player.NickName);
        if (!Network.IsMasterClient)
            return;

        // Two fields tell ApplySlot that a player took the place; the message for a bot has three.
        SendStat(
            StatCommand.PlayerTookSlot,
            BotTexts.Join(TeamSlots.NumberOf(team), player.NickName),
            index,
            Audience.Others
        );
        if (GetBotStatistics(bot) is null)
            return;

        SendStat(StatCommand.LastLife, bot);
        Log.Info(
            $"<color=yellow><b>{bot}</b> was replaced by <b>{player.NickName}</b>, bot will be removed from the game after gets eliminiated.</color>"
        );
        if (player.IsLocal && !isMasterAlredyInTeam)
            MakeRoomForMaster(bot);
    }

    // The match has only just begun, so nobody will miss this bot.
    private void MakeRoomForMaster(string name)
    {
        isMasterAlredyInTeam = true;
        if (AllBots.Find(bot => bot.AIName == name) is not { } replaced)
            return;
        AllBots.Remove(replaced);
        replaced.References.shooterHealth.DestroyEntity();
        Dismiss(name);
    }

    private void OnPlayerLeft(NetPlayer player)
    {
        if (BotsActive && GameManager?.GameFinish != true && GetGameMode != GameMode.ELIM)
            RefillSlotOf(player);
    }

    private void RefillSlotOf(NetPlayer player)
    {
        // Vacate stands first in the condition so that each client frees the place, while only the
        // master goes on to spawn.
        if (slots.Vacate(player.NickName) is not { } freed || !Network.IsMasterClient)
            return;
        // Without teams Vacate answers Team1, but the bots there belong to Team.All.
        var team = isOneTeamMode ? Team.All : freed;
        if (SpawnBot(null, team) is not { View: { } view } bot)
            return;

        // Seat takes the first free place, which need not be the one just vacated, so the index is
        // looked up by the bot's name.
        int index = slots.Of(team).FindIndex(slot => slot.Bot == bot.AIName);
        SendStat(StatCommand.BotTookSlot, BotTexts.Join((int)team, bot.AIName, view.ViewId), index, Audience.Others);
        string joined = isOneTeamMode ? kv_GameTexts.JoinedInMatch : $"{kv_GameTexts.JoinIn} {team.GetTeamName()}";
        kv_KillFeedBase.Instance?.SendMessageEvent($"{bot.AIName} {joined}");
        Log.Info($"<color=blue>Bot {bot.AIName} has replace the player {player.NickName}.</color>");
    }

    private void OnMasterClientSwitched(NetPlayer newMaster)
    {
        if (!newMaster.IsLocal)
            return;

        // With no places at all, Seat would fail and MayReturn would dismiss each bot that tried
        // to return.
        if (Team1PlayersSlots.Count + Team2PlayersSlots.Count == 0)
            SetUpSlots(addExistingPlayers: false);
        // AllBots is filled only on the master, so bots spawned under the former one must be found
        // in the scene. Those already listed are left out, or they would be entered twice, and the
        // array is complete before the loop adds to either list.
        foreach (var bot in Scenes.FindAll<kv_AIShooter>().Except(AllBots).Except(SpawningBots).ToArray())
        {
            if (bot.IsDeath)
                AddBotToRespawn(bot);
            else
            {
                AllBots.Add(bot);
                bot.Init();
            }
        }
        UpdateTargetList();
    }

    /// <summary>One place in a team. The names are empty where nobody holds it.</summary>
    public sealed record PlayersSlots(string Player = "", string Bot = "")
    {
        /// <summary>
        /// A bot's place is still free for a player, though not for another bot: with no player and
        /// the bot "Rex", this is true and IsFreeForBot is false.
        /// </summary>
        public bool IsFreeForPlayer => Player == "";

        public bool IsFreeForBot => IsFreeForPlayer && Bot == "";
    }
}
