/*
 * Shows one tab of a list at a time. OnCreated hides the buttons of inactive tabs and opens
 * firstWindow by name; the lookup by name ends in OpenWindow(int), which switches the tabs and
 * keeps CurrentWindow.
 */
namespace Vorn;

/// <summary>A window of tabs.</summary>
public class kv_BarracksWindow : Component
{
    public sealed class MenuWindow
    {
        public string Name = "";
        public SceneObject Window;
        public Button OpenButton;

        /// <summary>False hides the tab's button.</summary>
        public bool Active = true;
        public readonly Signal onOpen = new();

        public void SetActive(bool active)
        {
            Window.SetActive(active);
            OpenButton.Interactable = !active;
            if (active)
                onOpen.Invoke();
        }
    }

    public string firstWindow = "profile";
    public List<MenuWindow> windows = [];
    public SceneObject content;
    public Label? windowTitleText;

    /// <summary>
    /// Starts at -1, which matches no tab, so the first OpenWindow is not taken for a repeat.
    /// </summary>
    public int CurrentWindow { get; private set; } = -1;

    public void OpenWindow(string name)
    {
        if (windows.FindIndex(window => window.Name == name) is >= 0 and var index)
            OpenWindow(index);
        else
            Log.Warning($"Pause window {name} doesn't exist.");
    }

    public void OpenWindow(int index)
    {
        if (index == CurrentWindow)
            return;
        content.SetActive(true);
        CurrentWindow = index;
        // Closing raises no signal, so onOpen fires once, for the new tab. Its button is disabled
        // while the tab is open.
        foreach (var window in windows)
            window.SetActive(false);
        windows[index].SetActive(true);
        // The title is the button's label in capitals, or empty when the button has no label.
        windowTitleText?.Text = windows[index].OpenButton.GetInChildren<Label>()?.Text.ToUpperInvariant() ?? "";
    }

    protected override void OnCreated()
    {
        foreach (var window in windows.Where(window => !window.Active))
            window.OpenButton.SceneObject.SetActive(false);
        OpenWindow(firstWindow);
    }
}
