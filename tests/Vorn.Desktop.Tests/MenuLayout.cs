using System.Drawing;
using Vorn.Content;
using Vorn.Engine.UI;
using Vorn.Net;
using Vorn.Rig;

namespace Vorn.Desktop.Tests;

/// <summary>
/// Where the menu's controls sit on a screen of the virtual display's size, found by laying out the shipped menu
/// without a window. A test that clicks by label goes on working when the menu is rearranged.
/// </summary>
internal static class MenuLayout
{
    /// <summary>The pages that a test can look on, and how each is brought to the front.</summary>
    public enum Page
    {
        Name,
        Home,
        Offline,
        Host,
        WaitingRoom,

        /// <summary>The menu's options, open at the screen's settings.</summary>
        Video,
    }

    /// <summary>The middle of each named control, in pixels from the top left of the screen.</summary>
    /// <param name="wanted">A control's label or object name, or that of an object and of a control below it: "Resolution/Next".</param>
    /// <param name="screen">Without one, the virtual display's usual size.</param>
    /// <exception cref="InvalidOperationException">A control is not on its page.</exception>
    public static Dictionary<string, Point> Find(Size? screen, params (Page Page, string Control)[] wanted) =>
        OnMenu(
            screen ?? new(VirtualDisplay.Width, VirtualDisplay.Height),
            host =>
            {
                Dictionary<string, Point> found = [];
                foreach (var page in wanted.GroupBy(control => control.Page, control => control.Control))
                {
                    Show(page.Key);
                    host.Run(0.5f);
                    foreach (var control in page)
                        found[control] = Locate(control) is { } box
                            ? new(box.X + box.Width / 2, box.Y + box.Height / 2)
                            : throw new InvalidOperationException($"{page.Key} has no {control}.");
                }
                return found;
            }
        );

    public static Dictionary<string, Point> Find(params (Page Page, string Control)[] wanted) => Find(null, wanted);

    /// <summary>
    /// Every control that a player can reach on each page of the menu and of the pause menu, and the box that it
    /// covers, in pixels from the top left of a screen of that size.
    /// </summary>
    public static List<(string Page, string Control, Rectangle Box)> Everything(Size screen) =>
        OnMenu(
            screen,
            host =>
            {
                List<(string, string, Rectangle)> found = [];
                var lobby = Scenes.Find<kv_LobbyUI>()!;
                foreach (var window in lobby.windows.Select(window => window.Name).ToArray())
                {
                    lobby.ChangeWindow(window);
                    host.Run(0.5f);
                    found.AddRange(Reachable().Select(control => (window, control.Name, control.Box)));
                }
                Show(Page.WaitingRoom);
                host.Run(0.5f);
                found.AddRange(Reachable().Select(control => ("waiting room", control.Name, control.Box)));

                Scenes.Load(kv_GameData.Instance.UIScene.Name);
                host.Run(1);
                var pause = kv_PauseMenuBase.Instance ?? throw new InvalidOperationException("No pause menu.");
                foreach (var window in ((kv_PauseMenu)pause).windows.Select(window => window.Name).ToArray())
                {
                    pause.OpenMenu(window);
                    host.Run(0.5f);
                    found.AddRange(Reachable().Select(control => ($"pause {window}", control.Name, control.Box)));
                }
                return found;
            }
        );

    private static T OnMenu<T>(Size screen, Func<HeadlessHost, T> look)
    {
        var dial = Network.Settings.Dial;
        Network.Settings.Dial = _ => new DeadLink();
        try
        {
            using var host = new HeadlessHost();
            Screen.Resize(screen.Width, screen.Height);
            GameContent.Install();
            Scenes.Load(MainMenu.SceneName);
            host.Run(1);
            return look(host);
        }
        finally
        {
            Network.Settings.Dial = dial;
        }
    }

    private static void Show(Page page)
    {
        var lobby = Scenes.Find<kv_LobbyUI>() ?? throw new InvalidOperationException("The menu has no lobby.");
        switch (page)
        {
            case Page.Video:
                lobby.ChangeWindow("options");
                Scenes
                    .FindAll<Vorn.Runtime.Settings.kv_RuntimeSettings>()
                    .Single(options => options.IsLive)
                    .ChangeWindow(1);
                break;
            case Page.Name:
                lobby.ChangeWindow(kv_LobbyUI.NameWindow);
                break;
            case Page.Home:
                lobby.ChangeWindow(kv_LobbyUI.HomeWindow);
                break;
            case Page.Offline:
                lobby.ChangeWindow("offline");
                break;
            case Page.Host:
                lobby.ChangeWindow("create room");
                break;
            case Page.WaitingRoom:
                // The room's host sees the start button, as a player who pressed Play does.
                lobby.HideAll();
                var room = Scenes.Find<kv_WaitingRoomUI>() ?? throw new InvalidOperationException("No waiting room.");
                room.Content.SetActive(true);
                room.StartScreen.SetActive(true);
                room.readyButtons[0].SceneObject.SetActive(true);
                room.readyButtons[1].SceneObject.SetActive(false);
                break;
        }
    }

    private static Rectangle? Locate(string name)
    {
        var (within, control) = name.Split('/') is [var row, var inner] ? (row, inner) : (null, name);
        foreach (var found in Scenes.FindAll<Control>().Where(found => found.IsLive))
        {
            var caption = RichText.Plain(found.GetInChildren<Label>()?.Text ?? "");
            if (!control.Equals(found.Name, StringComparison.OrdinalIgnoreCase) && !control.Equals(caption))
                continue;
            if (within is not null && !Below(found.Transform, within))
                continue;
            return BoxOf(found.Rect);
        }
        return null;

        static bool Below(Transform transform, string name)
        {
            for (var link = transform.Parent; link is not null; link = link.Parent)
                if (link.Name == name)
                    return true;
            return false;
        }
    }

    // Of a control in a list, only what the list shows; one scrolled out of it is not counted.
    private static IEnumerable<(string Name, Rectangle Box)> Reachable()
    {
        foreach (var control in Scenes.FindAll<Control>().Where(control => control.IsLive && control.Responds))
        {
            var box = BoxOf(control.Rect);
            if (control.GetInParents<ScrollView>() is { } list && list.SceneObject != control.SceneObject)
                box = Rectangle.Intersect(box, BoxOf(list.Require<UiRect>()));
            if (!box.IsEmpty)
                yield return (Describe(control), box);
        }
    }

    private static string Describe(Control control) =>
        RichText.Plain(control.GetInChildren<Label>()?.Text ?? "") is { Length: > 0 } caption
            ? $"{control.Name} \"{caption}\""
            : control.Name;

    private static Rectangle BoxOf(UiRect rect)
    {
        var box = rect.ScreenRect;
        return Rectangle.FromLTRB(
            (int)MathF.Round(box.X),
            (int)MathF.Round(Screen.Size.Y - box.Y - box.Height),
            (int)MathF.Round(box.X + box.Width),
            (int)MathF.Round(Screen.Size.Y - box.Y)
        );
    }
}
