using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Vorn.Desktop;

/// <summary>The player's folder, which holds the preferences and the log of the last run.</summary>
internal sealed class Profile : IDisposable
{
    private const string ClaimFile = "in-use.lock";
    private const int MostCopies = 16;

    private readonly TextWriter log = TextWriter.Null;
    private readonly FileStream? claim;

    public Profile(IConfiguration configuration)
    {
        var data = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        var folder = configuration["Profile"] is { Length: > 0 } chosen
            ? chosen
            : Claim(Path.Combine(data, "Vorn"), out claim);
        Folder = folder;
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

    public string Folder { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        log.Dispose();
        claim?.Dispose();
    }

    /// <summary>
    /// The first of the folder and its numbered siblings that no running copy of the game holds, held until
    /// <paramref name="claim"/> is closed. Two copies on one computer thus keep apart their names and settings.
    /// </summary>
    internal static string Claim(string folder, out FileStream? claim)
    {
        for (var copy = 1; copy <= MostCopies; copy++)
        {
            var candidate = copy == 1 ? folder : $"{folder} {copy}";
            try
            {
                Directory.CreateDirectory(candidate);
                claim = new FileStream(
                    Path.Combine(candidate, ClaimFile),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                );
                return candidate;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException)
            {
                break;
            }
        }
        claim = null;
        return folder;
    }

    private void Write(LogEntry entry)
    {
        log.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(entry);
    }
}
