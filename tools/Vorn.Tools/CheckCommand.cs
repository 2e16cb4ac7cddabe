/*
 * Installs the game's content under a headless host, writes each fault found to the error stream
 * and a count to the output, and answers 0 only when there are none, so that a script can stop on
 * the exit code.
 */
using System.CommandLine;
using Vorn.Content;

namespace Vorn.Tools;

/// <summary>The linter for content.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Loads every asset, template and scene, and reports what is wrong.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var host = new HeadlessHost();
        var faults = FindFaults(host);
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);

        Console.WriteLine($"{Assets.Names.Count} assets, {Scenes.Names.Count} scenes, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Content that fails to install is reported as a single fault, and ContentCheck is then not
    /// run; other kinds of exception pass through.
    /// </summary>
    private static IReadOnlyList<string> FindFaults(HeadlessHost host)
    {
        try
        {
            GameContent.Install();
        }
        catch (ContentException error)
        {
            return [error.Message];
        }
        return ContentCheck.Run(host);
    }
}
