/*
 * Runs the in-match menu as a list of named windows, of which OpenWindow hides all and then shows
 * the chosen one. OpenMenu turns on the three bands, picks the window and marks the menu open;
 * CloseMenu clears that mark and hides the content but keeps CurrentWindow. The end of a match
 * closes the menu and, unless the settings allow otherwise, makes OpenMenu do nothing until the
 * room properties are reset.
 */
namespace Vorn;

/// <summary>Shows one window at a time between a header and a footer.</summary>
public sealed class kv_PauseMenu : kv_PauseMenuBase
{
    public const string ScoreboardWindow = "scoreboard";

    public readonly Signal onOpen = new();
    public readonly Signal onClose = new();

    public string firstWindow = ScoreboardWindow;
    public List<MenuWindow> windows = [];
    public SceneObject content;

    /// <summary>Header, body and footer.</summary>
    public SceneObject[] layoutRoots = [];

    private bool isMatchFinish;

    /// <summary>
    /// Outside a room the game mode is not consulted. Missing mode data also counts as having a
    /// scoreboard; only an explicit false hides it.
    /// </summary>
    private static bool ModeHasScoreboard =>
        !Network.InRoom || kv_Vorn.RoomGameMode.CurrentGameModeData is not { ShowPlayerScoreboard: false };

    public override void OpenMenu(string windowOpen = "")
    {
        if (isMatchFinish && !kv_GameData.CoreSettings.allowMenuWhenMatchOver)
            return;

        SetActiveLayouts(LayoutPart.Header | LayoutPart.Body | LayoutPart.Footer);
        OpenWindow(string.IsNullOrEmpty(windowOpen) ? firstWindow : windowOpen);
        // Set after OpenWindow, which returns early for the current window of an open menu. Set
        // before it, reopening the menu on the window last used would leave the content hidden.
        isMenuOpen = true;
    }

    public override void OpenWindow(string windowName)
    {
        // The first window of that name wins. An unknown name gives -1, so the current window
        // stays and a warning is logged.
        if (windows.FindIndex(window => window.Name == windowName) is >= 0 and var index)
            OpenWindow(index);
        else
            Log.Warning($"Pause window {windowName} doesn't exist.", this);
    }

    public override void OpenWindow(int windowIndex)
    {
        if (windowIndex == CurrentWindow && isMenuOpen)
            return;

        CurrentWindow = windowIndex;
        // Hiding frees each tab and raises each window's own onOpen, so the chosen window raises
        // it twice: once hidden, once shown.
        foreach (var window in windows)
            window.SetActive(false);
        content.SetActive(true);
        var chosen = windows[windowIndex];
        // In a mode without a scoreboard the content still opens and CurrentWindow still points to
        // that entry, but its window stays hidden.
        if (chosen.Name != ScoreboardWindow || ModeHasScoreboard)
            chosen.SetActive(true);
        onOpen.Invoke();
    }

    public override void CloseMenu()
    {
        isMenuOpen = false;
        onClose.Invoke();
        content.SetActive(false);
    }

    /// <summary>
    /// Touches only the window's object: CurrentWindow, the tab and the signals stay as they are.
    /// An unknown name does nothing.
    /// </summary>
    public override void CloseWindow(string windowName) =>
        windows.Find(window => window.Name == windowName)?.Window?.SetActive(false);

    public override void SetActiveLayouts(LayoutPart layouts)
    {
        // The array needs at least three entries in the order header, body, footer; a shorter one
        // throws here.
        layoutRoots[0].SetActive(layouts.HasFlag(LayoutPart.Header));
        layoutRoots[1].SetActive(layouts.HasFlag(LayoutPart.Body));
        layoutRoots[2].SetActive(layouts.HasFlag(LayoutPart.Footer));
    }

    /// <summary>
    /// CurrentWindow outlives closing, so the content must be active as well. The check for 0 or
    /// more guards the index before a first window has been opened.
    /// </summary>
    public bool IsWindowOpen(string windowName) =>
        content.IsActive && CurrentWindow >= 0 && windows[CurrentWindow].Name == windowName;

    protected override void Start()
    {
        // Brings the content to its closed state, and raises onClose, unless something opened the
        // menu before Start ran.
        if (!isMenuOpen)
            CloseMenu();
    }

    protected override void OnEnabled()
    {
        kv_EventHandler.Match.onMatchOver += OnMatchOver;
        kv_EventHandler.onRoomPropertiesReset += OnNewMatch;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.Match.onMatchOver -= OnMatchOver;
        kv_EventHandler.onRoomPropertiesReset -= OnNewMatch;
    }

    private void OnMatchOver()
    {
        CloseMenu();
        isMatchFinish = true;
    }

    private void OnNewMatch() => isMatchFinish = false;

    public sealed class MenuWindow
    {
        /// <summary>Raised whenever the window is shown or hidden.</summary>
        public readonly Signal onOpen = new();

        public string Name = "";
        public SceneObject? Window;

        /// <summary>The window's tab, which rests while the window shows.</summary>
        public Button? OpenButton;

        public void SetActive(bool active)
        {
            Window?.SetActive(active);
            OpenButton?.Interactable = !active;
            onOpen.Invoke();
        }
    }
}
