namespace Vorn;

/// <summary>The rules of one game mode, and the choices it offers to whoever creates a room.</summary>
public sealed class GameModeSettings
{
    public string ModeName = "";
    public GameMode gameMode;

    /// <summary>Whether the lobby offers it.</summary>
    public bool isEnabled = true;

    /// <summary>False has everyone play alone.</summary>
    public bool isTeamMode = true;

    public bool supportBots;
    public bool AutoTeamSelection;
    public int RequiredPlayersToStart = 1;
    public OnRoundStartedSpawn onRoundStartedSpawn;

    /// <summary>Anything but none replaces the map's own way of choosing spawn points.</summary>
    public SpawnPointSelectionMode overrideSpawnSelectionMode;

    public OnPlayerDie onPlayerDie;
    public RoundModeAllowedOptions RoundModeAllowed;
    public AfterFinishMatchLogic AfterFinishMatch;

    /// <summary>Anything but none replaces the game's kill camera.</summary>
    public KillCameraType OverrideKillCamMode;

    public PlayerAutoTeamSelection playersTeamSelection;
    public PlayerAutoTeamSelection botsTeamSelection;

    /// <summary>The word after the goal's number.</summary>
    public string GoalName = "Kills";

    public bool UnlimitedTime;
    public bool allowedPickupWeapons = true;
    public bool AllowKillAssist = true;
    public bool AllowSpectateEnemies = true;

    /// <summary>Whether a room may allow only one type of weapon.</summary>
    public bool AllowSingleWeaponTypeOnly = true;

    public bool AllowSwitchTeam = true;
    public bool ShowKillFeed = true;

    /// <summary>Closes the room to newcomers when the match starts.</summary>
    public bool UnlistGameAfterStarted;

    public bool ShowPlayerScoreboard = true;
    public bool showDeathIconsOnTeammates = true;
    public int[] maxPlayers = [6, 2, 4, 8];
    public int[] GameGoalsOptions = [50, 100, 150, 200];

    /// <summary>Seconds.</summary>
    public int[] timeLimits = [900, 600, 1200, 300];

    public string GetGoalFullName(int goalID) => $"{GetGoalValue(goalID)} {GoalName}";

    public string GetGoalName(int goalID) => GameGoalsOptions.Length == 0 ? GoalName : GetGoalFullName(goalID);

    public int GetGoalValue(int goalID) =>
        GameGoalsOptions.Length == 0 ? 0 : GameGoalsOptions[Math.Clamp(goalID, 0, GameGoalsOptions.Length - 1)];

    public bool HasForcedRoundMode() => RoundModeAllowed != RoundModeAllowedOptions.AllowBoth;

    public RoundStyle GetAllowedRoundMode() =>
        RoundModeAllowed == RoundModeAllowedOptions.RoundModeOnly ? RoundStyle.Rounds : RoundStyle.OneMatch;
}
