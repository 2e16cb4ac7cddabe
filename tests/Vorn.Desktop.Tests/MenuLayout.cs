using System.Drawing;
using Vorn.Content;
using Vorn.Engine.UI;
using Vorn.Net;
using Vorn.Protocol;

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
    }

    /// <summary>The middle of each named control, in pixels from the top left of the screen.</summary>
    /// <exception cref="InvalidOperationException">A control is not on its page.</exception>
    public static Dictionary<string, Point> Find(params (Page Page, string Control)[] wanted)
    {
        var dial = Network.Settings.Dial;
        Network.Settings.Dial = _ => new Unreachable();
        try
        {
            using var host = new HeadlessHost();
            GameContent.Install();
            Scenes.Load(MainMenu.SceneName);
            host.Run(1);

            Dictionary<string, Point> found = [];
            foreach (var page in wanted.GroupBy(control => control.Page, control => control.Control))
            {
                Show(page.Key);
                host.Run(0.5f);
                foreach (var control in page)
                    found[control] =
                        Locate(control) ?? throw new InvalidOperationException($"{page.Key} has no {control}.");
            }
            return found;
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

    private static Point? Locate(string name)
    {
        foreach (var control in Scenes.FindAll<Control>().Where(control => control.IsLive))
        {
            var caption = RichText.Plain(control.GetInChildren<Label>()?.Text ?? "");
            if (!name.Equals(control.Name, StringComparison.OrdinalIgnoreCase) && !name.Equals(caption))
                continue;
            var middle = control.Rect.ScreenRect.Center;
            return new((int)MathF.Round(middle.X), (int)MathF.Round(Screen.Size.Y - middle.Y));
        }
        return null;
    }

    /// <summary>The menu needs no relay to be laid out.</summary>
    private sealed class Unreachable : ILink
    {
        public double Now => 0;
        public int RoundTripMs => 0;
        public DisconnectCause? Ended => DisconnectCause.RelayUnreachable;

        public void Send(ReadOnlySpan<byte> message, bool reliable) { }

        public byte[]? Receive() => null;

        public void Dispose() { }
    }
}
