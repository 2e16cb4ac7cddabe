using Vorn.Content;
using Vorn.Desktop;

try
{
    using var host = new DesktopHost(args);
    GameContent.Install();
    Scenes.Load(nameof(LightStudy));
    while (host.IsRunning)
        host.Frame();
    return 0;
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
