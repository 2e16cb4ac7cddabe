using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Vorn.Desktop;

/// <summary>The player's folder, which holds the preferences and the log of the last run.</summary>
internal sealed class Profile : IDisposable
{
    private readonly TextWriter log = TextWriter.Null;

    public Profile(IConfiguration configuration)
    {
        var data = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        var folder = configuration["Profile"] is { Length: > 0 } chosen ? chosen : Path.Combine(data, "Vorn");
        Log.Written += Write;
        try
        {
            Directory.CreateDirectory(folder);
            log = TextWriter.Synchronized(new StreamWriter(Path.Combine(folder, "vorn.log")) { AutoFlush = true });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"This run keeps no log: {error.Message}");
        }
        Preferences.Open(Path.Combine(folder, "preferences.json"));
    }

    public void Dispose()
    {
        Log.Written -= Write;
        log.Dispose();
    }

    private void Write(LogEntry entry)
    {
        log.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(entry);
    }
}
