/*
 * Supplies named set-ups that bring the game to an options or touch screen ready to be
 * photographed. All yields them lazily, and nothing is loaded until a caller invokes the action.
 * The helpers build on each other: Rebinding starts from LobbyOptions, and Loadout from Touch.
 * Between steps they draw frames through the host, because a window or match must exist before the
 * next lookup can find it.
 */
using Vorn.Content;
using Vorn.Desktop;
using Vorn.InputManager;
using Vorn.Mobile;
using Vorn.Runtime.Settings;

namespace Vorn.Tools;

/// <summary>The options window on each of its pages, the rebinding wait, and the touch controls with their editor.</summary>
internal static class OptionShots
{
    private const int FramesASecond = 20;

    public static IEnumerable<(string Name, Action SetUp)> All(DesktopHost host)
    {
        // Each pass has its own page variable, so an action that runs later still opens the page
        // it was named for.
        foreach (var page in new[] { 0, 1, 2, 3 })
            yield return ($"options-{page + 1}", () => LobbyOptions(host, page));
        yield return ("options-rebinding", () => Rebinding(host));
        yield return ("options-pause", () => PauseOptions(host));
        yield return ("touch-canvas", () => Touch(host, editor: false));
        yield return ("touch-editor", () => Touch(host, editor: true));
        yield return ("touch-loadout", () => Loadout(host));
    }

    private static void Wait(DesktopHost host, float seconds)
    {
        // Frames are 0.05 seconds long, so a wait of half a second draws ten of them.
        for (var frame = 0; frame < seconds * FramesASecond; frame++)
            host.Frame(1f / FramesASecond);
    }

    private static void LobbyOptions(DesktopHost host, int page)
    {
        Scenes.Load(MainMenu.SceneName);
        Wait(host, 1);
        Scenes.Find<kv_LobbyUI>()!.ChangeWindow("options");
        Wait(host, 1);
        var window = Scenes.Find<kv_RuntimeSettings>()!;
        // A page past the end shows the last window: with three windows, page 3 becomes index 2.
        window.ChangeWindow(Math.Min(page, window.windows.Length - 1));
    }

    private static void Rebinding(DesktopHost host)
    {
        LobbyOptions(host, 3);
        Wait(host, 0.5f);
        // The rows are looked up after the last page has had time to open. First throws if no row
        // is bound to Crouch.
        Scenes.FindAll<kv_InputBindingUI>().First(row => row.CachedData.KeyName == "Crouch").EditPrimary();
    }

    private static void PauseOptions(DesktopHost host)
    {
        WindowMatch.Enter(host, 0);
        Wait(host, 2);
        kv_RoomMenu.Instance!.TogglePause();
        Wait(host, 1);
        kv_PauseMenuBase.Instance!.OpenWindow("settings");
    }

    private static void Loadout(DesktopHost host)
    {
        Touch(host, editor: false);
        Scenes.Find<kv_MobileWeaponCrossSelector>()!.ToggleSelector();
    }

    private static void Touch(DesktopHost host, bool editor)
    {
        // Set before the match is entered, and left on afterwards by the code here.
        Input.MouseIsFinger = true;
        WindowMatch.Enter(host, 0);
        Wait(host, 5);
        if (editor)
            kv_LayoutCustomizer.Instance?.ActiveCustomizer();
    }
}
