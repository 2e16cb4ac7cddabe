namespace Vorn;

// The bots' statistics, and the two calls that keep them and the slots alike on every client.
public sealed partial class kv_AIMananger
{
    private const int AllStatistics = 0;
    private const int AllSlots = 1;

    /// <summary>Those whose place a player has taken. They leave at their next death.</summary>
    private readonly HashSet<string> lastLifeBots = [];

    public delegate void EEvent(List<VornBotProperties> stats);

    public delegate void StatEvent(VornBotProperties stat);

    /// <summary>The master's whole list has been applied.</summary>
    public static event EEvent? OnMaterStatsReceived;

    /// <summary>A bot has a new body.</summary>
    public static event StatEvent? OnBotStatUpdate;

    private enum StatCommand : byte
    {
        Kill,
        Death,
        LastLife,
        View,
        PlayerTookSlot,
        BotTookSlot,
        Assist,
    }

    [NotCopied]
    public readonly List<VornBotProperties> BotsStatistics = [];

    public bool HasMasterInfo { get; private set; }

    /// <summary>
    /// Credits a bot with a kill. Off the master the kill goes to the master, which passes it on: a count that each
    /// client changed as it heard of kills from anyone would not survive the master's whole list crossing them.
    /// </summary>
    public static void SetBotKill(string botName)
    {
        if (Instance is not { } manager || manager.GetBotStatistics(botName) is not { } record)
            return;
        manager.SendStat(StatCommand.Kill, botName, to: Network.IsMasterClient ? Audience.All : Audience.Master);
        kv_Vorn.RoomGameMode.SetPointToGameMode(1, GameMode.TDM, record.Team);
    }

    public static void SetBotDeath(string botName)
    {
        kv_EventHandler.Bots.onBotDeath?.Invoke(botName);
        if (Instance is not { } manager)
            return;

        if (manager.lastLifeBots.Contains(botName) && GameManager?.GetVornPlayer(botName) is not null)
        {
            kv_EventHandler.Bots.onBotDeath?.Invoke(botName);
            manager.Dismiss(botName);
        }
        else if (Network.IsMasterClient && manager.GetBotStatistics(botName) is not null)
            manager.SendStat(StatCommand.Death, botName);
    }

    public static void SetBotAssist(string botName)
    {
        if (Instance is { } manager && manager.GetBotStatistics(botName) is not null)
            manager.SendStat(StatCommand.Assist, botName, 1);
    }

    /// <summary>Adds to a bot's score on this client alone.</summary>
    public static void SetBotScore(string botName, int score) => Instance?.GetBotStatistics(botName)?.Score += score;

    public static void UpdateBotView(kv_AIShooter bot, int viewID) =>
        Instance?.GetBotStatistics(bot.AIName)?.ViewID = viewID;

    public static void SetBotGameState(kv_AIShooter bot, BotGameState gameState) =>
        Instance?.GetBotStatistics(bot.AIName)?.GameState = gameState;

    public VornBotProperties? GetBotStatistics(string botName)
    {
        foreach (var record in BotsStatistics)
        {
            if (record.Name == botName)
                return record;
        }
        return null;
    }

    /// <summary>Of equals, the last. Without bots, an empty record named "None".</summary>
    public VornBotProperties GetBotWithMoreKills() =>
        BotsStatistics.Count == 0
            ? new() { Name = "None" }
            : BotsStatistics.Aggregate((best, next) => best.Kills > next.Kills ? best : next);

    /// <summary>Starts every bot from zero, for a round that keeps nothing of the last.</summary>
    public void ResetStatistics()
    {
        foreach (var record in BotsStatistics)
            record.Kills = record.Deaths = record.Assists = record.Score = 0;
        SyncBotsDataToAllOthers();
    }

    public string GetCompiledBotsData() => BotTexts.Write(BotsStatistics);

    public string GetCompiledSlotsData() => BotTexts.Write(Team1PlayersSlots, isOneTeamMode ? [] : Team2PlayersSlots);

    [Remote]
    private void SyncAllBotsStats(string data, int cmd, MessageOrigin origin)
    {
        if (!origin.Sender.IsMasterClient)
        {
            Ignored.From(origin.Sender, "the bots' statistics", "only the master keeps them");
            return;
        }

        if (cmd == AllStatistics)
            AdoptStatistics(BotTexts.ReadStatistics(data));
        else if (cmd == AllSlots)
        {
            SetUpSlots(addExistingPlayers: false);
            BotTexts.ReadSlots(data, Team1PlayersSlots, Team2PlayersSlots);
            kv_EventHandler.Bots.onBotsInitializated?.Invoke();
        }
    }

    // A kill is reported by its victim, who may be anybody, to the master, which tells everyone.
    [Remote]
    private void SyncBotStat(string data, int value, StatCommand cmd, bool calledFromLocal, MessageOrigin origin)
    {
        if (calledFromLocal)
            return;
        if (!origin.Sender.IsMasterClient)
        {
            if (cmd == StatCommand.Kill && Network.IsMasterClient && GetBotStatistics(data) is not null)
                SendStat(StatCommand.Kill, data);
            else if (cmd != StatCommand.Kill)
                Ignored.From(origin.Sender, $"a statistic of {data}", "only the master keeps the bots' statistics");
            return;
        }

        if (cmd is StatCommand.PlayerTookSlot or StatCommand.BotTookSlot)
            ApplySlot(BotTexts.Split(data), value);
        else if (GetBotStatistics(data) is { } record)
            Apply(cmd, record, value);
    }

    private void Apply(StatCommand command, VornBotProperties record, int value)
    {
        switch (command)
        {
            case StatCommand.Kill:
                record.Kills++;
                record.Score += kv_GameData.ScoreSettings.ScorePerKill;

                // Each client ends a free for all by itself, so each must check the goal.
                kv_Vorn.RoomGameMode.SetPointToGameMode(1, GameMode.FFA, Team.All);
                break;
            case StatCommand.Death:
                record.GameState = BotGameState.Death;
                record.Deaths++;
                break;
            case StatCommand.LastLife:
                lastLifeBots.Add(record.Name);
                break;
            case StatCommand.View:
                record.ViewID = value;
                OnBotStatUpdate?.Invoke(record);
                break;
            case StatCommand.Assist:
                record.Assists++;
                record.Score += kv_GameData.ScoreSettings.ScorePerKillAssist;
                break;
        }
    }

    private void ApplySlot(string[] fields, int index)
    {
        if (fields is not [var number, var name, ..] || !Enum.TryParse(number, out Team team))
            return;
        var places = slots.Of(team);
        if (places.Count == 0)
            Log.Warning("Team slots has not been setup yet.");
        if (index < 0 || index >= places.Count)
            return;

        if (fields.Length == 2)
            places[index] = new(Player: name);
        else if (int.TryParse(fields[2], out int viewId))
        {
            places[index] = new(Bot: name);
            if (GetBotStatistics(name) is null)
                BotsStatistics.Add(
                    new()
                    {
                        Name = name,
                        Team = team,
                        ViewID = viewId,
                    }
                );
        }
    }

    // The scoreboard keys its rows by record, so a bot that stays keeps the one it has.
    private void AdoptStatistics(List<VornBotProperties> received)
    {
        var adopted = received.ConvertAll(sent => GetBotStatistics(sent.Name)?.CopyFrom(sent) ?? sent);
        BotsStatistics.Clear();
        BotsStatistics.AddRange(adopted);
        lastLifeBots.RemoveWhere(name => GetBotStatistics(name) is null);

        GameManager?.OthersActorsInScene.RemoveAll(actor =>
            !actor.isRealPlayer && GetBotStatistics(actor.Name) is null
        );
        foreach (var record in BotsStatistics)
            GameManager?.RegisterVornPlayer(
                new()
                {
                    Name = record.Name,
                    Team = record.Team,
                    isRealPlayer = false,
                }
            );

        OnMaterStatsReceived?.Invoke(BotsStatistics);
        HasMasterInfo = true;
    }

    /// <summary>Takes a bot out of the match for good.</summary>
    private void Dismiss(string botName)
    {
        BotsStatistics.RemoveAll(record => record.Name == botName);
        GameManager?.UnregisterVornPlayer(botName);
        lastLifeBots.Remove(botName);
        SyncBotsDataToAllOthers();
    }

    private void SendStat(StatCommand command, string data, int value = 0, Audience to = Audience.All) =>
        View?.Call(nameof(SyncBotStat), to, data, value, command, false);

    private void SyncBotsDataToAllOthers()
    {
        if (!Network.IsMasterClient)
            return;
        View?.Call(nameof(SyncAllBotsStats), Audience.Others, GetCompiledBotsData(), AllStatistics);
        View?.Call(nameof(SyncAllBotsStats), Audience.Others, GetCompiledSlotsData(), AllSlots);
        kv_EventHandler.Bots.onBotsInitializated?.Invoke();
    }

    private void OnPlayerEnter(NetPlayer player)
    {
        if (!Network.IsMasterClient || player.IsLocal)
            return;
        View?.Call(nameof(SyncAllBotsStats), player, GetCompiledBotsData(), AllStatistics);
        View?.Call(nameof(SyncAllBotsStats), player, GetCompiledSlotsData(), AllSlots);
    }
}
