/*
 * Keeps the scoreboard's rows in step with the room. UpdateTables is the centre of it: rows
 * refresh or remove themselves, missing ones are added, and all are sorted. Property callbacks and
 * the slow update lead there through FollowMatch, but only while the tables are shown and
 * autoUpdate is on. The two dictionaries record which rows exist, and a row leaves them through
 * RemoveUIBinding.
 */
namespace Vorn;

/// <summary>Keeps a row for every player and bot, in their team's table, best score first.</summary>
public sealed class kv_PlayerScoreboard : kv_PlayerScoreboardBase
{
    public bool updateOnEnable = true;

    /// <summary>Whether the tables follow the match while they are shown.</summary>
    public bool autoUpdate = true;

    /// <summary>Team 1's, then team 2's.</summary>
    public kv_PlayerScoreboardTableBase[] TwoTeamScoreboards = [];
    public kv_PlayerScoreboardTableBase OneTeamScoreboard;
    public kv_ScoreboardPopUpMenuBase? popUpMenu;

    /// <summary>The template of a row.</summary>
    public SceneObject playerscoreboardUIBinding;
    public Label? SpectatorsCountText;

    private readonly OrderedDictionary<int, kv_PlayerScoreboardUIBase> cachedUIBindings = [];
    /// <summary>
    /// Keyed by identity, so two bots with equal figures keep separate rows, and a bot is still
    /// found after its score changes.
    /// </summary>
    private readonly OrderedDictionary<VornBotProperties, kv_PlayerScoreboardUIBase> cachedBotsUIBindings = new(
        ReferenceEqualityComparer.Instance
    );

    public bool IsShowingTables { get; private set; }

    /// <summary>
    /// Outside a room this is false, so the two team tables are used.
    /// </summary>
    private static bool IsOneTable => Network.InRoom && kv_Vorn.RoomGameMode.IsOneTeamMode;

    public override void ForceUpdateAll() => UpdateTables();

    public void UpdateTables()
    {
        // A row that no longer belongs where it is removes itself, so the walk is over a copy.
        foreach (var row in cachedUIBindings.Values.Concat(cachedBotsUIBindings.Values).ToArray())
            row.Refresh();
        // Adding comes after the refresh, so a player who changed team, and whose old row has just
        // gone, gets a row in the new table in the same pass.
        AddPlayerRows();
        AddBotRows();
        var spectators = Network.PlayerList.Count(player => player.GetPlayerTeam() == Team.None);
        SpectatorsCountText?.Text = string.Format(kv_GameTexts.Spectators, spectators);
        SortRows();
    }

    public override void SetActive(bool active, bool enableJoinButtons = false)
    {
        if (blockScoreboards)
            return;

        OneTeamScoreboard.SetActive(active && IsOneTable);
        foreach (var table in TwoTeamScoreboards)
            table.SetActive(active && !IsOneTable);
        SetActiveJoinButtons(enableJoinButtons);
        // Set whether or not autoUpdate is on, as it records what is shown; FollowMatch checks
        // both.
        IsShowingTables = active;
        if (active)
            ForceUpdateAll();
    }

    public override void SetActiveByTeamMode(bool enableJoinButtons = false) => SetActive(true, enableJoinButtons);

    /// <summary>
    /// Join buttons are offered only once the player has joined and before the first spawn. A
    /// missing game manager counts as not yet spawned.
    /// </summary>
    public override void SetActiveByGameState(bool active) =>
        SetActive(active, kv_GameManager.Instance is not { FirstSpawnDone: true } && kv_GameManager.Joined);

    public override void SetActiveJoinButtons(bool active)
    {
        OneTeamScoreboard.SetActiveJoinButton(active && IsOneTable);
        foreach (var table in TwoTeamScoreboards)
            table.SetActiveJoinButton(active && !IsOneTable);
    }

    public override void ResetJoinButtons()
    {
        OneTeamScoreboard.ResetJoinButton();
        foreach (var table in TwoTeamScoreboards)
            table.ResetJoinButton();
    }

    /// <summary>
    /// Only bot rows pass no player, so null is what marks the menu's target as a bot.
    /// </summary>
    public override void OnPlayerClicked(NetPlayer? player) =>
        popUpMenu
            ?.SetTargetPlayer(player)
            .SetActive(true)
            .FilterMenuOptions(new() { IsLocalPlayer = player is { IsLocal: true }, IsBot = player is null });

    public override bool RemoveUIBinding(kv_PlayerScoreboardUIBase uiBinding)
    {
        // The dictionary entry decides: a row that is not listed is left untouched, and the false
        // result tells the row to destroy itself.
        var wasListed = uiBinding.Bot is { } bot
            ? cachedBotsUIBindings.Remove(bot)
            : uiBinding.RealPlayer is { } player && cachedUIBindings.Remove(player.ActorNumber);
        if (wasListed)
            uiBinding.SceneObject.DestroyNow();
        return wasListed;
    }

    // Bots' scores are not properties, so no callback tells of them.
    public override void OnSlowUpdate()
    {
        // Any listed bot calls for an update, since its score may have moved. With none listed,
        // two new records still differ from 0 and get their rows, while none on both sides skips
        // the work.
        if (cachedBotsUIBindings.Count != BotRecords().Count || cachedBotsUIBindings.Count > 0)
            FollowMatch();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Held from creation to destruction, unlike the property callbacks, so a player who leaves
        // while the scoreboard is disabled still loses the row.
        kv_NetCallbacks.PlayerLeftRoom += OnPlayerLeft;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_NetCallbacks.PlayerPropertiesUpdate += OnPlayerChanged;
        kv_NetCallbacks.RoomPropertiesUpdate += OnRoomChanged;
        if (!updateOnEnable)
            return;

        ForceUpdateAll();
        popUpMenu?.SetActive(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_NetCallbacks.PlayerPropertiesUpdate -= OnPlayerChanged;
        kv_NetCallbacks.RoomPropertiesUpdate -= OnRoomChanged;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        kv_NetCallbacks.PlayerLeftRoom -= OnPlayerLeft;
    }

    private static IReadOnlyList<VornBotProperties> BotRecords() =>
        kv_AIMananger.Instance is { BotsActive: true } bots ? bots.BotsStatistics : [];

    /// <summary>
    /// With two tables, every team other than Team1 falls to the second, so callers must leave out
    /// players who have no team.
    /// </summary>
    private kv_PlayerScoreboardTableBase TableOf(Team team) =>
        IsOneTable ? OneTeamScoreboard : TwoTeamScoreboards[team == Team.Team1 ? 0 : 1];

    private void AddPlayerRows()
    {
        foreach (var player in Network.PlayerList)
        {
            // Players without a team are the spectators: they are counted in UpdateTables but get
            // no row.
            if (
                player.GetPlayerTeam() is not Team.None and var team
                && !cachedUIBindings.ContainsKey(player.ActorNumber)
            )
                cachedUIBindings.Add(player.ActorNumber, TableOf(team).Instance(player, playerscoreboardUIBinding));
        }
    }

    private void AddBotRows()
    {
        foreach (var bot in BotRecords())
        {
            // A bot without a name is passed over, and gets its row in a later update once it has
            // one.
            if (!string.IsNullOrEmpty(bot.Name) && !cachedBotsUIBindings.ContainsKey(bot))
                cachedBotsUIBindings.Add(bot, TableOf(bot.Team).InstanceBot(bot, playerscoreboardUIBinding));
        }
    }

    // Each row in turn goes to the top of its table, so the best ends there, and the later of two equals.
    private void SortRows()
    {
        // Scores of 5, 9 and 3 are visited as 3, 5, 9, and each goes on top of the last, which
        // leaves 9, 5, 3 from the top.
        foreach (var row in cachedUIBindings.Values.Concat(cachedBotsUIBindings.Values).OrderBy(row => row.GetScore()))
            row.Transform.SiblingIndex = 0;
    }

    private void FollowMatch()
    {
        if (IsShowingTables && autoUpdate)
            UpdateTables();
    }

    private void OnPlayerChanged(NetPlayer player, PropertyTable changed) => FollowMatch();

    private void OnRoomChanged(PropertyTable changed) => FollowMatch();

    private void OnPlayerLeft(NetPlayer player)
    {
        // Does not ask whether the tables are shown, so no row of a departed player waits for the
        // next showing.
        if (autoUpdate && cachedUIBindings.TryGetValue(player.ActorNumber, out var row))
            RemoveUIBinding(row);
    }
}
