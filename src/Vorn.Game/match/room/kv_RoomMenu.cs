/*
 * Each frame OnUpdate settles whether the game holds the cursor, then reads the pause and
 * scoreboard keys. TogglePause brings the menu, the cursor, the crosshair and the pause event into
 * step, and also serves the touch controls. LeaveRoom saves an unfinished round if needed,
 * announces the departure, and then leaves the room or loads the main menu.
 */
namespace Vorn;

/// <summary>The keys of the in-match menu and the scoreboard, and the way out of the room.</summary>
public sealed class kv_RoomMenu : kv_Behaviour
{
    private static kv_RoomMenu? instance;

    // The key that closes the chat line may do so earlier in the same frame.
    private bool wasChatting;

    public enum ControlFocus
    {
        None,
        Chat,
        InputBinding,
    }

    public static kv_RoomMenu? Instance => Scenes.Find(ref instance);

    public ControlFocus CurrentControlFocus { get; set; }

    /// <summary>
    /// Turns true when the engine begins to stop, and is not set back.
    /// </summary>
    public bool IsApplicationQuitting { get; private set; }

    public bool isPaused => kv_PauseMenuBase.IsMenuOpen;

    private static bool IsGameFinished => kv_GameManager.Instance is { GameFinish: true };

    public override void OnUpdate()
    {
        // On mobile there is no captured cursor to ask for, so only the menu counts there.
        kv_GameInput.IsCursorLocked = !isPaused && (kv_UtilityHelper.isMobile || Cursor.IsCaptured);
        if (!wasChatting && !kv_GameData.isChatting)
            PauseControl();
        ScoreboardControl();
        // Updated last, so that the test above sees the previous frame. A key press that closes
        // the chat line is thus not also taken for the pause key.
        wasChatting = kv_GameData.isChatting;
    }

    public void TogglePause()
    {
        // After the match has finished, the menu can be neither opened nor closed from here.
        if (IsGameFinished)
            return;

        // Read before the menu changes, as isPaused follows the menu. Everything below uses this
        // one value.
        bool opens = !isPaused;
        kv_PauseMenuBase.ShowPauseMenu(opens);
        kv_UtilityHelper.LockCursor(!opens);
        kv_CrosshairBase.Instance?.Show(!opens && kv_GameManager.IsLocalPlaying);
        kv_EventHandler.DispatchGamePauseEvent(opens);
    }

    /// <param name="save">Adds the unfinished round to the player's statistics.</param>
    public void LeaveRoom(RoomLeaveCause cause = RoomLeaveCause.UserAction, bool save = true)
    {
        // The mode sets AreResultsStored a moment after a round's finish and clears it at the
        // reset. Once it is set, saving here would count the round twice; with no manager or no
        // mode logic the round is still saved.
        if (save && kv_GameManager.Instance?.GameModeLogic is not { AreResultsStored: true })
        {
            kv_VornDatabase.User.StorePlayerMatchStats();
            kv_VornDatabase.PlayTime.StopRecordingPlayTime();
        }

        // Listeners are told while the client is still in the room.
        kv_EventHandler.Match.onLeaveRoom?.Invoke(cause);
        // The buffer can only be cleaned from inside the room, so this comes before leaving.
        // Without a room there is nothing to leave, and the menu's scene is loaded directly.
        if (kv_Network.IsConnectedInRoom)
        {
            kv_Network.CleanBuffer();
            kv_Network.LeaveRoom();
        }
        else
            kv_UtilityHelper.LoadLevel(kv_GameData.CoreSettings.MainMenuScene);
    }

    protected override void OnCreated()
    {
        if (!IsConnected)
            return;

        base.OnCreated();
        kv_VornDatabase.PlayTime.StartRecordingTime();
        kv_Input.CheckGamePadRequired();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_TouchHelper.OnPause += TogglePause;
        Engine.Runtime.Stopping += OnQuit;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_TouchHelper.OnPause -= TogglePause;
        Engine.Runtime.Stopping -= OnQuit;
    }

    private void OnQuit() => IsApplicationQuitting = true;

    private void PauseControl()
    {
        // Takes the cursor back after Escape has freed it, without going through the menu.
        if (Input.Held(Key.LeftAlt) && Input.Pressed(Key.MouseLeft))
            kv_UtilityHelper.LockCursor(true);
        if (Input.Pressed(Key.Escape))
            kv_UtilityHelper.LockCursor(false);
        // While a key is being bound, the pause key may be the one pressed for it, and must not
        // open the menu.
        if (CurrentControlFocus != ControlFocus.InputBinding && kv_GameInput.Pause(GameInputType.Down))
            TogglePause();
    }

    private void ScoreboardControl()
    {
        if (IsGameFinished || isPaused || kv_PauseMenuBase.Instance is not { } menu)
            return;

        // The scoreboard is a window of the pause menu: pressing the key shows the menu's body
        // with that window, and releasing it closes the menu.
        if (kv_GameInput.Scoreboard(GameInputType.Down))
        {
            menu.SetActiveLayouts(LayoutPart.Body);
            menu.OpenWindow("scoreboard");
        }
        else if (kv_GameInput.Scoreboard(GameInputType.Up))
            menu.CloseMenu();
    }
}
