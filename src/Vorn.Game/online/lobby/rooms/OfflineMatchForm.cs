namespace Vorn;

/// <summary>Starts a match against bots on this device, on a map and in a mode of the player's choice.</summary>
public class OfflineMatchForm : Component
{
    /// <summary>Seats in the room; bots take all but one.</summary>
    public int Players = 8;

    /// <summary>Seconds that the match lasts at most.</summary>
    public int MatchTime = 300;

    /// <summary>One for each map, in the order of the game's list.</summary>
    public Toggle[] MapChoices = [];
    public kv_SingleSettingsBinding ModeSelector;

    /// <summary>Says which of the map's modes are left out, and why.</summary>
    public Label? Note;

    private GameModeSettings[] modes = [];

    private int Map => Math.Max(0, Array.FindIndex(MapChoices, choice => choice.IsOn));

    public void ShowModes()
    {
        var all = kv_Lobby.Instance?.GetGameModes() ?? [];
        var onMap = RoomRecipes.ModesOn(kv_GameData.Instance.AllScenes[Map], all);
        var allowed = Array.FindAll(onMap, mode => mode.supportBots);
        Note?.Text = LeftOut([.. onMap.Except(allowed).Select(mode => mode.ModeName)]);
        if (allowed.SequenceEqual(modes))
            return;
        modes = allowed;
        ModeSelector.SetOptions([.. modes.Select(mode => mode.ModeName)], false);
    }

    public void Play()
    {
        var mode = modes[ModeSelector.currentOption];
        kv_OfflineRoom.Launch(
            new VornRoomInfo
            {
                sceneId = Map,
                gameMode = mode.gameMode,
                maxPlayers = Players,
                time = MatchTime,
                goal = mode.GetGoalValue(0),
                roundStyle = mode.GetAllowedRoundMode(),
                autoTeamSelection = true,
                withBots = true,
            }
        );
    }

    protected override void Start() => ShowModes();

    // Bots know nothing of flags, so a mode like that needs people on both sides.
    private static string LeftOut(string[] names) =>
        names switch
        {
            [] => "",
            [var name] => $"{name} is not offered here: it is played by people only, and bots do not play it.",
            _ =>
                $"{string.Join(" and ", names)} are not offered here: they are played by people only, and bots do not play them.",
        };
}
