/*
 * Gives derived tests a running game: the constructor starts a host, and Dispose ends it. Restart
 * swaps in a new host with other command-line arguments over the same preferences file, so values
 * saved before it can be read after it.
 */
using Vorn.Content;

namespace Vorn.Game.Tests;

/// <summary>The shipped content on a headless host, with preferences that outlast a restart.</summary>
public abstract class InstalledGame : IDisposable
{
    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("vorn-");

    protected InstalledGame() => Host = Start([]);

    protected HeadlessHost Host { get; private set; }

    public void Dispose()
    {
        // The host goes first, since its preferences file lies in the folder that is deleted next.
        Host.Dispose();
        profile.Delete(recursive: true);
    }

    protected void Restart(params string[] commandLine)
    {
        Host.Dispose();
        Host = Start(commandLine);
    }

    private HeadlessHost Start(string[] commandLine)
    {
        var host = new HeadlessHost(
            preferencesFile: Path.Combine(profile.FullName, "preferences.json"),
            commandLine: commandLine
        );
        Screen.Resolutions = [new(1024, 768), new(1280, 720), new(1920, 1080), new(1920, 1080, 144), new(2560, 1440)];
        Screen.SetResolution(1280, 720, DisplayMode.Windowed);
        GameContent.Install();
        return host;
    }
}
