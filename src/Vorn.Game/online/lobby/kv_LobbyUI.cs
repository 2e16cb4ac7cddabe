/*
 * Keeps the lobby's windows as a list of named entries and shows one main window at a time, with
 * persistent ones beside it. kv_Lobby calls InitialSetup first, which hides everything behind
 * black, and Setup once the game data is there. From then on ChangeWindow does the switching: it
 * shows the target, hides the rest, starts the fade and reports the new name. Pop-ups are a
 * separate list that window changes do not touch. The static helpers do nothing in a scene without
 * this component.
 */
namespace Vorn;

/// <summary>Switches the lobby's windows by name, shows its pop-ups, and passes its buttons on to <see cref="kv_Lobby"/>.</summary>
public class kv_LobbyUI : Component
{
    public sealed class WindowUI
    {
        public string Name = "";
        public SceneObject? UIRoot;
        public Button? MenuButton;

        /// <summary>Stays up while other windows change.</summary>
        public bool isPersistent;
        /// <summary>
        /// Overrides isPersistent in the other windows while this one is the target.
        /// </summary>
        public bool hidePersistents;
        public bool playFadeInOut;
        /// <summary>
        /// Needed when the top menu would otherwise go down with the other windows.
        /// </summary>
        public bool showTopMenu;
    }

    public sealed class PopUpWindows
    {
        public string Name = "";
        public SceneObject Window;
    }

    public const string NameWindow = "player name";
    public const string TopMenu = "top menu";
    public const string HomeWindow = "home";
    public const string RoomListWindow = "room list";
    public const string KickedPopUp = "kicked";
    public const string PingKickPopUp = "ping kick";
    public const string AfkKickPopUp = "afk kick";
    public const string RoomPingPopUp = "max room ping";

    private const float FadeSeconds = 0.5f;

    private static kv_LobbyUI? instance;

    /// <summary>The window that <see cref="Home"/> opens.</summary>
    public string MainWindowName = RoomListWindow;
    public List<WindowUI> windows = [];
    public List<PopUpWindows> popUpWindows = [];
    public UiGroup FadeAlpha;
    public SceneObject SeekingMatchUI;
    public Image? LevelIcon;
    public TextField PlayerNameField;
    public kv_FriendListUIBase? FriendUI;
    public SceneObject? overAllEmptyLoading;
    public kv_ConfirmationWindow confirmationWindow;
    public kv_ConfirmationWindow messageWindow;
    public kv_ConfirmationWindow connectionPopupMessage;
    public kv_CanvasGroupFader blackScreenFader;
    public SceneObject?[] AddonsButtons = [];

    /// <summary>
    /// True once ChangeWindow has opened something; InitialSetup then leaves the windows as they
    /// are.
    /// </summary>
    private bool areWindowsSetup;
    private Routine? fade;

    public static kv_LobbyUI? Instance => Scenes.Find(ref instance);

    public string currentWindow { get; private set; } = "";

    public static void ShowEmptyLoading(bool show) => Instance?.overAllEmptyLoading?.SetActive(show);

    public static void ShowOverAllMessage(string text) => Instance?.messageWindow.ShowMessage(text);

    public static void ShowConfirmationWindow(string text, Action? onAccept, Action? onCancel = null) =>
        Instance?.confirmationWindow.AskConfirmation(text, onAccept, onCancel);

    public void InitialSetup()
    {
        // OnDisabled takes this handler off again, since the event would otherwise keep calling a
        // component that is gone.
        kv_EventHandler.onGameSettingsChange += ApplyRuntimeSettings;
        if (!areWindowsSetup)
            HideAll();
        blackScreenFader.SetAlpha(1);
    }

    public void Setup()
    {
        LoadSettings();
        FullSetUp();
    }

    /// <summary>
    /// Runs the whole setup again, so rememberMe also returns to what the stored name implies.
    /// </summary>
    public void ResetSettings() => Setup();

    public void LoadSettings()
    {
        ApplyRuntimeSettings();
        ExplainRemoval();
        // A stored name is the only record of the choice, so an empty one means that the player is
        // to be asked.
        kv_Lobby.Instance?.rememberMe = kv_Lobby.RememberedName.Length > 0;
        kv_Input.Initialize();
        kv_Input.CheckGamePadRequired();
        SetActiveAddonObject(2, true);
    }

    public void ApplyRuntimeSettings()
    {
        var settings = kv_Vorn.Settings;
        kv_FrameRateManager.ApplyChoice();
        kv_Vorn.MusicVolume = settings.GetFloat("Music Volume");
        // Frame rate and music volume are applied even without an audio controller; only the
        // playback below depends on it.
        if (kv_AudioController.Instance is not { } audio)
            return;
        audio.BackgroundVolume = audio.MaxBackgroundVolume = kv_Vorn.MusicVolume;
        audio.PlayBackground(false);
    }

    public void FullSetUp()
    {
        LevelIcon?.SceneObject.SetActive(false);
        SetActiveAddonObject(0, false);
    }

    public void ChangeWindow(string name)
    {
        // Opening the current window again or naming an unknown one changes nothing, and
        // onMenuWindowChange stays silent.
        if (name == currentWindow || Find(name) is not { } target)
            return;
        foreach (var window in windows.Where(window => window != target))
            Show(window, window.isPersistent && !target.hidePersistents);
        Show(target, true);
        // Comes after the loop, which may just have hidden the top menu.
        if (target.showTopMenu)
            SetEnableWindow(TopMenu, true);
        if (target.playFadeInOut)
        {
            // Two running fades would both raise the same alpha, so the old one is stopped first.
            fade?.Stop();
            fade = StartRoutine(FadeWindowIn());
        }
        (currentWindow, areWindowsSetup) = (name, true);
        kv_Lobby.onMenuWindowChange?.Invoke(name);
    }

    public void Home()
    {
        ChangeWindow(MainWindowName);
        // Raised even when the main window was already open and ChangeWindow returned early.
        kv_Lobby.Instance?.onShowMenu?.Invoke();
    }

    public void HideAll()
    {
        // Forgetting the name lets ChangeWindow reopen the window that was showing. Persistent
        // windows are hidden too, but the menu buttons keep their state.
        currentWindow = "";
        foreach (var window in windows)
            window.UIRoot?.SetActive(false);
    }

    /// <summary>
    /// Shows or hides one window without closing others or changing currentWindow.
    /// </summary>
    public void SetEnableWindow(string name, bool active)
    {
        if (Find(name) is { } window)
            Show(window, active);
    }

    public void ShowPopUpWindow(string name) => popUpWindows.Find(popUp => popUp.Name == name)?.Window.SetActive(true);

    /// <summary>
    /// An index out of range or an empty slot is ignored, so a menu without add-ons needs no
    /// special case.
    /// </summary>
    public void SetActiveAddonObject(int index, bool active) =>
        AddonsButtons.ElementAtOrDefault(index).OrNull()?.SetActive(active);

    /// <summary>Fades the black screen out if it is up. Fading one that is not would begin with a black flash.</summary>
    public void LiftBlackScreen(float seconds)
    {
        if (blackScreenFader.SceneObject.IsActive)
            blackScreenFader.FadeOut(seconds);
    }

    /// <summary>Gives an extra window a button of its own in the main menu.</summary>
    public WindowUI AddMainMenuOption(string name, SceneObject window, bool showTopMenu = true)
    {
        // Copying the home button gives the new one its look and its place under the same parent.
        // Without a home button, a plain one is made under this object.
        var button = Find(HomeWindow)?.MenuButton is { } home
            ? home.SceneObject.Copy(home.Transform.Parent).Require<Button>()
            : SceneObject.AddChild(name).Add(new Button());
        button.SceneObject.Name = name;
        // The home button is disabled while its window is open, and a copy made then could not be
        // pressed.
        button.Interactable = true;
        // Handlers on the copied button would open the home window as well.
        button.Clicked.Clear();
        button.Clicked.Bind(() => ChangeWindow(name));
        button.GetInChildren<Label>(includeInactive: true)?.Text = name.ToUpperInvariant();
        // Find returns the first match, so a name that is already in the list would lead to the
        // older window.
        windows.Add(
            new WindowUI
            {
                Name = name,
                UIRoot = window,
                MenuButton = button,
                playFadeInOut = true,
                showTopMenu = showTopMenu,
            }
        );
        return windows[^1];
    }

    public void SignOut() => kv_Lobby.Instance?.SignOut();

    public void EnterName(TextField? field)
    {
        // A missing field is ignored; an empty text is passed on, and SetPlayerName answers it
        // with a message.
        if (field is not null)
            kv_Lobby.Instance?.SetPlayerName(field.Text);
    }

    public void LoadLocalLevel(string name) => kv_Lobby.Instance?.LoadLocalLevel(name);

    public void LoadLocalLevelAdditive(string name) => kv_UtilityHelper.LoadLevelAdditive(name);

    public void AutoMatch() => kv_Lobby.Instance?.AutoMatch();

    public void CreateRoom() => kv_Lobby.Instance?.CreateRoom();

    public void SetRememberMe(bool remember) => kv_Lobby.Instance?.SetRememberMe(remember);

    public void ShowBuyCoins() => Log.Info("Require shop addon.");

    /// <summary>
    /// The runtime quits only if the player accepts; cancelling has no handler.
    /// </summary>
    public void Quit() => ShowConfirmationWindow(kv_GameTexts.QuitGameConfirmation, Engine.Runtime.Quit);

    protected override void OnDisabled() => kv_EventHandler.onGameSettingsChange -= ApplyRuntimeSettings;

    private static void Show(WindowUI window, bool shown)
    {
        window.UIRoot?.SetActive(shown);
        // The button of a visible window is disabled, which marks where the player is and prevents
        // a useless press.
        window.MenuButton?.Interactable = !shown;
    }

    private WindowUI? Find(string name) => windows.Find(window => window.Name == name);

    private void ExplainRemoval()
    {
        // The kick is stored as 1 in the preferences, and the reset below makes the notice appear
        // once.
        if (Preferences.GetInt(PropertiesKeys.KickKey) == 1)
            ShowPopUpWindow(KickedPopUp);
        Preferences.SetInt(PropertiesKeys.KickKey, 0);
        if (kv_Network.Instance is not { } network)
            return;
        // These two reasons are kept on the network object and cleared after showing, for the same
        // effect. Both pop-ups open if both flags are set.
        if (network.hasPingKick)
            ShowPopUpWindow(PingKickPopUp);
        if (network.HasAFKKick)
            ShowPopUpWindow(AfkKickPopUp);
        (network.hasPingKick, network.HasAFKKick) = (false, false);
    }

    private IEnumerator<Wait> FadeWindowIn()
    {
        // Each frame adds its share of FadeSeconds: 0.02 seconds adds 0.04, so the fade takes
        // about 25 such frames.
        for (FadeAlpha.Alpha = 0; FadeAlpha.Alpha < 1; FadeAlpha.Alpha += Time.Delta / FadeSeconds)
            yield return Wait.Frame;
    }
}
