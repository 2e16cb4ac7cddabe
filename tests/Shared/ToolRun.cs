using System.Diagnostics;

namespace Vorn.Tests;

/// <summary>Runs a command of the tools in a process of its own, under settings of the runtime's compiler.</summary>
internal static class ToolRun
{
    /// <summary>
    /// Answers what the command wrote, once it has ended well. <paramref name="settings"/> are NAME=VALUE pairs apart by
    /// spaces; the process starts from the runtime's defaults otherwise, whatever this one was given.
    /// </summary>
    public static async Task<string> Under(
        string settings,
        TimeSpan patience,
        string what,
        IReadOnlyList<string> arguments,
        IReadOnlyDictionary<string, string>? environment = null
    )
    {
        var tools = Path.Combine(AppContext.BaseDirectory, "Vorn.Tools.dll");
        var start = new ProcessStartInfo("dotnet", ["exec", tools, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        foreach (var name in start.Environment.Keys.Where(IsCompilerSetting).ToArray())
            start.Environment.Remove(name);
        foreach (var pair in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            start.Environment[pair.Split('=')[0]] = pair.Split('=')[1];

        using var run = Process.Start(start)!;
        var errors = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEndAsync();
        using (var timer = new CancellationTokenSource(patience))
        {
            try
            {
                await run.WaitForExitAsync(timer.Token);
            }
            catch (OperationCanceledException)
            {
                run.Kill();
                Assert.Fail($"The {what} under '{settings}' took longer than {patience}.");
            }
        }
        Assert.True(run.ExitCode == 0, $"The {what} under '{settings}' failed: {await errors}");
        return await output;
    }

    private static bool IsCompilerSetting(string name) =>
        new[] { "DOTNET_Tiered", "DOTNET_TC_", "DOTNET_Enable", "DOTNET_OSR" }.Any(name.StartsWith);
}
