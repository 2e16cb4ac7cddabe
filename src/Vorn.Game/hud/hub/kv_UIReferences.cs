namespace Vorn;

/// <summary>The hub of the match interface: which groups show, the centre message, the black screen and team choice.</summary>
public sealed class kv_UIReferences : kv_NetHelper
{
    private const float FadeSeconds = 1;

    private static readonly List<Action?> pendingCalls = [];
    private static kv_UIReferences? _instance;

    /// <summary>The groups that show at first.</summary>
    public RoomUILayers m_uiMask;

    /// <summary>Enabled only while the local player is alive.</summary>
    public Canvas noInteractableCanvas;
    public SceneObject? ChangeTeamButton;
    public SceneObject? globalTimeUI;
    public SceneObject? SpeakerIcon;
    public Label SpawnProtectionText;
    public kv_PlayerScoreboardBase playerScoreboards;
    public kv_CanvasGroupFader blackScreen;
    public kv_ConfirmationWindow leaveRoomConfirmation;
    public kv_MessageBox? centerMessageBox;

    /// <summary>Element 0 carries the canvas that the touch layout editor hides while it is open.</summary>
    public SceneObject[] addonReferences = [];

    private bool firstSetup;

    static kv_UIReferences() => Engine.Runtime.Stopped += pendingCalls.Clear;

    public static kv_UIReferences? Instance => Scenes.Find(ref _instance);

    public RoomUILayers UIMask
    {
        get => m_uiMask;
        set => m_uiMask = value;
    }

    /// <summary>Whether the local player has a team in this round.</summary>
    public bool inTeam { get; private set; }

    /// <summary>How often the local player has changed team in this match.</summary>
    public int ChangeTeamTimes { get; private set; }

    /// <summary>After the widgets, which must be listening when the hub announces its mask.</summary>
    protected override int CreationOrder => 100;

    private static bool TeamsAreAutomatic => kv_RoomSettings.GetRoomInfo() is { autoTeamSelection: true };

    private static string AutoTeamText =>
        Network.OfflineMode ? kv_GameTexts.StartingOfflineRoom : kv_GameTexts.AutoSelectingTeam;

    private bool HasTeamChangesLeft =>
        kv_GameData.CoreSettings.canSwitchTeams
        && !kv_Vorn.RoomGameMode.IsOneTeamMode
        && ChangeTeamTimes <= kv_GameData.CoreSettings.MaxChangeTeamTimes
        && kv_MatchTimeManagerBase.HaveTimeStarted();

    /// <summary>Whether a hub exists and its mask has the group.</summary>
    public static bool Shows(RoomUILayers group) => Instance is { } hub && (hub.m_uiMask & group) == group;

    /// <summary>Runs interface work now, or when the hub starts if there is none yet.</summary>
    public static void SafeUIInvoke(Action? action)
    {
        if (Instance is null)
            pendingCalls.Add(action);
        else
            action?.Invoke();
    }

    public void SetUIMask(RoomUILayers newMask)
    {
        m_uiMask = newMask;
        UpdateDisplayUI();
        kv_EventHandler.DispatchUIMaskChange(newMask);
    }

    public void UpdateDisplayUI()
    {
        var showsScoreboards = m_uiMask.HasFlag(RoomUILayers.Scoreboards);
        playerScoreboards.BlockScoreboards = !showsScoreboards;
        playerScoreboards.SetActive(showsScoreboards, CanSelectTeamToJoin());
        SetActiveGlobalTimeUI(m_uiMask.HasFlag(RoomUILayers.Time));
    }

    /// <summary>Prepares the interface for the room, once its description is known.</summary>
    public void SetUpUI()
    {
        if (kv_RoomSettings.GetRoomInfo() is null)
        {
            DeferSetUp();
            return;
        }

        if (!TeamsAreAutomatic)
            OpenTeamChoice();
        ChangeTeamButton?.SetActive(false);
        SpeakerIcon?.SetActive(false);
        SetUpJoinButtons(false);
        UpdateDisplayUI();
        if (kv_Vorn.GameData.UsingWaitingRoom() && (!Network.OfflineMode || TeamsAreAutomatic))
        {
            SetUpJoinButtons(true);
            kv_PauseMenuBase.ShowPauseMenu(false);
        }
    }

    public void SetUpJoinButtons(bool forced = false)
    {
        if (!inTeam && (forced || CanSelectTeamToJoin()))
            playerScoreboards.SetActiveByTeamMode(true);
        else
            playerScoreboards.SetActiveJoinButtons(false);
    }

    public void ShowMenu(bool active)
    {
        SetActiveChangeTeamButton(
            HasTeamChangesLeft && !TeamsAreAutomatic && kv_SpectatorModeBase.Instance?.CanSelectTeam() != false
        );
        kv_GamePadPointer.SetActivePointer(active);
    }

    public void Resume()
    {
        kv_UtilityHelper.LockCursor(true);
        kv_PauseMenuBase.ShowPauseMenu(false);
        kv_CrosshairBase.SetActive(true);
        kv_EventHandler.DispatchGamePauseEvent(false);
    }

    /// <summary>True while a team is being chosen for the player, false once it is.</summary>
    public void AutoTeam(bool v)
    {
        if (v)
        {
            ShowCenterMessage(AutoTeamText);
            return;
        }

        EnterTeam();
        HideCenterMessage(AutoTeamText);
    }

    /// <summary>Leaves the match, asking first unless <paramref name="quit"/> is set.</summary>
    public void LeftRoom(bool quit)
    {
        if (quit)
        {
            kv_RoomMenu.Instance?.LeaveRoom(RoomLeaveCause.UserAction, true);
            return;
        }

        kv_UtilityHelper.LockCursor(false);
        leaveRoomConfirmation.AskConfirmation(kv_GameTexts.LeaveMatchWarning, () => LeftRoom(true));
    }

    public void Suicide()
    {
        if (!kv_Vorn.LocalPlayer.Suicide(true))
            kv_EventHandler.DispatchGamePauseEvent(false);
        kv_UtilityHelper.LockCursor(true);
        kv_PauseMenuBase.ShowPauseMenu(false);
    }

    public void JoinTeam(int id)
    {
        if (kv_GameManager.Joined)
        {
            ChangeTeamTimes++;
            kv_EventHandler.Player.onLocalChangeTeam?.Invoke((Team)id);
            kv_RoomCameraBase.Instance?.SetActive(true);
        }

        kv_GameManager.Instance?.JoinTeam((Team)id);
        EnterTeam();
        HideCenterMessage();
        if (HasTeamChangesLeft)
            SetActiveChangeTeamButton(true);
    }

    public void ActiveChangeTeam()
    {
        playerScoreboards.SetActive(false, true);
        ChangeTeamButton?.SetActive(false);
    }

    /// <summary>Brings back the tables that an abandoned change of team has hidden.</summary>
    public void AbandonTeamChange()
    {
        if (inTeam)
            ShowScoreboard(true);
    }

    public void SetActiveChangeTeamButton(bool active)
    {
        if (Network.InRoom && kv_Vorn.RoomGameMode.CurrentGameModeData is { AllowSwitchTeam: true })
            ChangeTeamButton?.SetActive(active);
    }

    public void ShowScoreboard(bool active) => playerScoreboards.SetActive(active, false);

    /// <summary>Shows the seconds of spawn protection that are left.</summary>
    public void OnSpawnCount(int count)
    {
        SpawnProtectionText.Text = string.Format(kv_GameTexts.SpawnProtectionCountdown.ToUpperInvariant(), count);
        SpawnProtectionText.SetShown(count > 0);
    }

    /// <param name="autoHideIn">Seconds; 0 keeps the message.</param>
    public void ShowCenterMessage(string? text, float autoHideIn = 0)
    {
        if (string.IsNullOrEmpty(text))
            centerMessageBox?.Hide();
        else
            centerMessageBox?.Show(text, autoHideIn);
    }

    /// <summary>Hides the centre message; given a text, only while it shows that text.</summary>
    public void HideCenterMessage(string? ifText = "")
    {
        if (string.IsNullOrEmpty(ifText))
            centerMessageBox?.Hide();
        else
            centerMessageBox?.HideIf(ifText);
    }

    public void SetWaitingPlayersText(string text, bool show = false) => ShowCenterMessage(show ? text : "");

    public void ResetRound()
    {
        kv_RoundFinishScreenBase.Instance?.Hide();
        inTeam = false;
        blackScreen.FadeOut(FadeSeconds, null);
        SetUpUI();
        OpenTeamChoice();
        if (TeamsAreAutomatic)
            return;

        playerScoreboards.ResetJoinButtons();
        SetUpJoinButtons(false);
    }

    public void SetActiveGlobalTimeUI(bool active) => globalTimeUI?.SetActive(active);

    /// <summary>Fades the black screen, and goes on to the lobby when asked to. The caller starts the routine.</summary>
    public IEnumerator<Wait> FinalFade(bool fadein, bool goToLobby = true, float delay = 1)
    {
        if (!goToLobby && kv_GameManager.Instance is { GameFinish: true })
        {
            blackScreen.SetAlpha(0);
            yield break;
        }

        yield return Wait.Seconds(delay);
        if (!fadein)
        {
            blackScreen.FadeOut(FadeSeconds, null);
            yield break;
        }

        yield return Wait.For(blackScreen.FadeIn(FadeSeconds, null));
        if (goToLobby)
            kv_UtilityHelper.LoadLevel(kv_GameData.CoreSettings.MainMenuScene);
    }

    public void OnLeftRoom() => kv_PauseMenuBase.ShowPauseMenu(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        kv_EventHandler.DispatchUIMaskChange(m_uiMask);
        noInteractableCanvas.Enabled = false;
        if (Network.InRoom)
            blackScreen.FadeOut(FadeSeconds, null);
    }

    protected override void Start()
    {
        Action?[] calls = [.. pendingCalls];
        pendingCalls.Clear();
        foreach (var call in calls)
            call?.Invoke();
    }

    protected override void OnEnabled()
    {
        SetUpUI();
        kv_EventHandler.onLocalPlayerSpawn += OnPlayerSpawn;
        kv_EventHandler.onLocalPlayerDeath += OnLocalPlayerDie;
        kv_EventHandler.Gameplay.onPickUpHealth += OnPicUpMedKit;
        kv_EventHandler.onRoundEnd += OnRoundFinish;
        kv_EventHandler.Match.onMenuActive += ShowMenu;
        kv_NetCallbacks.LeftRoom += OnLeftRoom;
    }

    protected override void OnDisabled()
    {
        StopRoutines();
        kv_EventHandler.onLocalPlayerSpawn -= OnPlayerSpawn;
        kv_EventHandler.onLocalPlayerDeath -= OnLocalPlayerDie;
        kv_EventHandler.Gameplay.onPickUpHealth -= OnPicUpMedKit;
        kv_EventHandler.onRoundEnd -= OnRoundFinish;
        kv_EventHandler.Match.onMenuActive -= ShowMenu;
        kv_NetCallbacks.LeftRoom -= OnLeftRoom;
    }

    private static void OpenTeamChoice()
    {
        kv_PauseMenuBase.ShowPauseMenu(true);
        kv_UtilityHelper.LockCursor(false);
    }

    private void DeferSetUp()
    {
        if (firstSetup)
            return;

        firstSetup = true;
        kv_RoomSettings.SafeInvoke(() => this.OrNull()?.SetUpUI());
    }

    private void EnterTeam()
    {
        kv_PauseMenuBase.Instance?.CloseMenu();
        kv_SpectatorModeBase.Instance?.SetActiveUI(false);
        playerScoreboards.SetActiveJoinButtons(false);
        inTeam = true;
    }

    private bool CanSelectTeamToJoin() => !inTeam && !(TeamsAreAutomatic && kv_Vorn.GameData.UsingWaitingRoom());

    // Whichever way the player came into a team, the waiting room's included, a body means there is none to join.
    private void OnPlayerSpawn()
    {
        noInteractableCanvas.Enabled = true;
        kv_GamePadPointer.SetActivePointer(false);
        inTeam = true;
        playerScoreboards.SetActiveJoinButtons(false);
    }

    private void OnLocalPlayerDie() => noInteractableCanvas.Enabled = false;

    private void OnPicUpMedKit(int amount) =>
        _ = new VornLocalNotification(string.Format(kv_GameTexts.AddHealth, amount));

    private void OnRoundFinish()
    {
        playerScoreboards.SetActiveByTeamMode(false);
        StopRoutines();
        blackScreen.SetAlpha(0);
        kv_GamePadPointer.SetActivePointer(true);
    }
}
