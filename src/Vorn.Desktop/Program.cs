/*
 * Starts the game, draws one menu frame so that the log can tell how long startup took, then draws
 * frames until the host stops; a content or format error ends it with exit code 1.
 */
using Vorn;
using Vorn.Content;
using Vorn.Desktop;

try
{
    GameContent.ReadAhead();
    using var host = new DesktopHost(args);
    GameContent.Install();
    (Ads.Provider, Ads.Unit) = (new PictureAdverts(), host.Configuration["AdvertUnit"] ?? "");
    Scenes.Load(MainMenu.SceneName);
    host.Frame();
    using (var process = System.Diagnostics.Process.GetCurrentProcess())
        Log.Info(
            $"The menu was drawn {(DateTime.Now - process.StartTime).TotalSeconds:0.00} s after the program started."
        );
    while (host.IsRunning)
        host.Frame();
    return 0;
}
catch (Exception error) when (error is ContentException or FormatException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
