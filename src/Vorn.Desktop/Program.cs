using Vorn;
using Vorn.Content;
using Vorn.Desktop;

try
{
    using var host = new DesktopHost(args);
    GameContent.Install();
    (Ads.Provider, Ads.Unit) = (new PictureAdverts(), host.Configuration["AdvertUnit"] ?? "");
    Scenes.Load(MainMenu.SceneName);
    while (host.IsRunning)
        host.Frame();
    return 0;
}
catch (Exception error) when (error is ContentException or FormatException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
