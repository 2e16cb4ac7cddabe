namespace Vorn;

/// <summary>The in-match menu: a host of named windows.</summary>
public abstract class kv_PauseMenuBase : Component
{
    private static kv_PauseMenuBase? _instance;

    public static kv_PauseMenuBase? Instance => Scenes.Find(ref _instance);

    public static bool IsMenuOpen => Instance is { isMenuOpen: true };

    /// <summary>-1 until a window has been opened.</summary>
    public int CurrentWindow { get; protected set; } = -1;

    public bool isMenuOpen { get; protected set; }

    public static void ShowPauseMenu(bool show)
    {
        if (show)
            Instance?.OpenMenu();
        else
            Instance?.CloseMenu();
        kv_EventHandler.Match.onMenuActive?.Invoke(show);
    }

    /// <param name="windowOpen">Empty for the first window.</param>
    public abstract void OpenMenu(string windowOpen = "");

    public abstract void OpenWindow(string windowName);

    public abstract void OpenWindow(int windowIndex);

    public abstract void CloseMenu();

    public abstract void CloseWindow(string windowName);

    public abstract void SetActiveLayouts(LayoutPart layouts);
}
