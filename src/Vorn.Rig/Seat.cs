namespace Vorn.Rig;

/// <summary>The inside of one client: its host, and what a person at its screen can find there.</summary>
public static class Seat
{
    private static HeadlessHost? host;

    public static HeadlessHost Host => host ?? throw new InvalidOperationException("This client is not running.");

    public static kv_PlayerReferences Player =>
        kv_PlayerReferences.LocalPlayer ?? throw new InvalidOperationException("This client has no player.");

    /// <param name="preferencesFile">Where the preferences outlast this run; none keeps them in memory.</param>
    public static void Open(int seed, Func<ILink> dial, string? preferencesFile)
    {
        // A scenario that failed while it was being set up has left its client running.
        Close();
        host = new HeadlessHost(seed, preferencesFile);
        Network.Settings.Dial = _ => dial();
        GameContent.Install();
    }

    public static void Close()
    {
        (var closing, host) = (host, null);
        closing?.Dispose();
    }

    public static string[] Texts() =>
        [
            .. Scenes
                .FindAll<Label>()
                .Where(IsShown)
                .Select(label => RichText.Plain(label.Text))
                .Where(text => text.Length > 0),
        ];

    /// <summary>The middle of the control with that label or object name, if a pointer would land on it.</summary>
    public static Vector2? FindControl(string name)
    {
        foreach (var control in Scenes.FindAll<Control>().Where(control => control.Responds && IsShown(control)))
        {
            var caption = RichText.Plain(control.GetInChildren<Label>()?.Text ?? "");
            var middle = control.Rect.ScreenRect.Center;
            if ((Is(control.Name) || Is(caption)) && UiEvents.HitTest(middle)?.GetInParents<Control>() == control)
                return middle;
        }
        return null;

        bool Is(string text) => text.Equals(name, StringComparison.OrdinalIgnoreCase);
    }

    private static bool IsShown(UiElement element)
    {
        for (var link = element.Transform; link is not null; link = link.Parent)
        {
            if (link.Get<Canvas>() is { Enabled: false } || link.Get<UiGroup>() is { Enabled: true, Alpha: 0 })
                return false;
        }
        return element.IsLive;
    }
}
