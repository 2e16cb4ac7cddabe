/*
 * Draws the waiting room from the current room's properties and player list, and passes button
 * presses on to kv_WaitingRoomBase. SetActive(true) fills the texts and rows before showing them;
 * later refreshes come through the Update methods, which mostly do nothing outside a room.
 * UpdateRoomInfoUI is the widest of them and includes the player count, but not the rows.
 */
namespace Vorn;

/// <summary>Shows the room's settings and players, with the buttons to get ready, start, watch and leave.</summary>
public class kv_WaitingRoomUI : kv_WaitingRoomUIBase
{
    public SceneObject Content;
    public SceneObject LoadingMapUI;
    public SceneObject StartScreen;
    public SceneObject waitingRequiredPlayersUI;
    public SceneObject spectatorButton;
    public Label RoomNameText;
    public Label MapNameText;
    public Label GameModeText;
    public Label TimeText;
    public Label GoalText;
    public Label BotsText;
    public Label FriendlyFireText;
    public Label PlayerCountText;
    public Image MapPreview;

    /// <summary>The master's start button, then the others' ready button.</summary>
    public Button[] readyButtons = [];
    public kv_WaitingPlayerListBase playerList;

    private Button StartButton => readyButtons[0];
    private Button ReadyButton => readyButtons[1];

    /// <summary>
    /// Read afresh from the room on each use, so it follows changed properties; null outside a
    /// room.
    /// </summary>
    private static VornRoomInfo? Room => kv_Network.CurrentRoom is { } room ? RoomRecipes.Read(room) : null;

    public override void ShowLoadingScreen(bool show) => LoadingMapUI.SetActive(show);

    public override void SetActive(bool active)
    {
        if (active)
        {
            UpdateRoomInfoUI();
            UpdatePlayerList();
        }
        else
        {
            // Closing also takes away the loading screen and lifts the black screen, so neither
            // stays over the lobby after leaving.
            ShowLoadingScreen(false);
            kv_LobbyUI.Instance?.LiftBlackScreen(0.5f);
        }
        Content.SetActive(active);
        StartScreen.SetActive(active);
    }

    public override void UpdateRoomInfoUI()
    {
        if (Room is not { } room)
            return;
        var (map, goalName) = (room.GetMapInfo(), room.gameMode.GetModeInfo()?.GoalName.ToUpperInvariant());
        RoomNameText.Text = PeerText.Line(room.roomName).ToUpperInvariant();
        MapPreview.Sprite = map.Preview;
        MapNameText.Text = map.ShowName.ToUpperInvariant();
        GameModeText.Text = room.gameMode.GetName().ToUpperInvariant();
        // The time is in seconds and shown in minutes: 300 reads "5:00".
        TimeText.Text = $"{room.time / 60}:00";
        // A goal of 0 shows the goal's name without a number.
        GoalText.Text = room.goal == 0 ? $"{goalName}" : $"{room.goal} {goalName}";
        BotsText.Text = $"BOTS: {OnOrOff(room.withBots)}";
        FriendlyFireText.Text = $"FRIENDLY FIRE: {OnOrOff(room.friendlyFire)}";
        // Only one of the two buttons shows: the master starts, the others get ready.
        StartButton.SceneObject.SetActive(kv_Network.IsMasterClient);
        ReadyButton.SceneObject.SetActive(!kv_Network.IsMasterClient);
        LabelReadyButton();
        UpdatePlayerCount();

        static string OnOrOff(bool isOn) => isOn ? "ON" : "OFF";
    }

    public override void UpdatePlayerCount()
    {
        if (Room is not { } room)
            return;
        var players = kv_Network.PlayerList;
        // A mode without info needs one player, so the start button is open to a master who is
        // alone.
        var required = room.gameMode.GetModeInfo()?.RequiredPlayersToStart ?? 1;
        StartButton.Interactable = kv_Network.IsMasterClient && players.Length >= required;
        waitingRequiredPlayersUI.SetActive(players.Length < required);

        // With two required, one present and a maximum of 8, this reads "1 OF 2 PLAYERS (8 MAX)".
        // Spectators are part of the first number and are also counted apart when there are any.
        var count = required > 1 ? $"{players.Length} OF {required}" : $"{players.Length}";
        var spectators = players.GetPlayersInTeam(Team.None).Length;
        PlayerCountText.Text =
            $"{count} PLAYERS ({room.maxPlayers} MAX){(spectators > 0 ? $" SPECTATORS {spectators}" : "")}";
    }

    public override void UpdatePlayerList()
    {
        if (Room is null)
            return;
        playerList.InstancePlayerList();
        spectatorButton.SetActive(kv_Network.LocalPlayer.GetPlayerTeam() != Team.None);
    }

    public override void UpdatePlayers() => playerList.UpdatePlayerProperties();

    public void SetLocalReady()
    {
        kv_WaitingRoomBase.Instance?.SetLocalPlayerReady();
        // Has to follow the switch, because the label is read from the new ready state.
        LabelReadyButton();
    }

    public void MasterStartTheGame() => kv_WaitingRoomBase.Instance?.StartGame();

    public void EnterAsSpectator() =>
        kv_LobbyUI.ShowConfirmationWindow(
            "Are you sure to enter as spectator?",
            () =>
            {
                kv_WaitingRoomBase.Instance?.JoinToTeam(Team.None);
                // Set after JoinToTeam, which clears this flag.
                kv_SpectatorModeBase.EnterAsSpectator = true;
                spectatorButton.SetActive(false);
            }
        );

    /// <summary>
    /// The first call, with false, only asks; confirming calls it again with true. That second call
    /// does nothing once the message queue is paused, as it is while the map is about to load.
    /// </summary>
    public void LeaveRoom(bool comfirmed)
    {
        if (!comfirmed)
            kv_LobbyUI.ShowConfirmationWindow("Are you sure to leave this room?", () => LeaveRoom(true));
        else if (kv_Network.InRoom && kv_Network.IsMessageQueueRunning)
        {
            kv_LobbyUI.Instance?.blackScreenFader.FadeIn(0.5f);
            kv_Network.LeaveRoom(false);
        }
    }

    /// <summary>
    /// Stays hidden until SetActive(true), which the waiting room calls when joining is done.
    /// </summary>
    protected override void OnEnabled() => Content.SetActive(false);

    private void LabelReadyButton() =>
        ReadyButton
            .GetInChildren<Label>()
            ?.Text = kv_WaitingRoomBase.Instance?.IsLocalReady() == true ? "CANCEL" : "READY";
}
