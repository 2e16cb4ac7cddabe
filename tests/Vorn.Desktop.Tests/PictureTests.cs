using Xunit.Abstractions;

namespace Vorn.Desktop.Tests;

/// <summary>
/// What the real window draws, held against the pictures kept in <c>Pictures/</c>: every map from its three
/// viewpoints, the menu, a match's interface with the weapon in the player's hands, a soldier close up and the
/// workshop. The tools take them, alike in every run; each that differs is written to <c>artifacts/pictures</c> beside
/// the old one and their difference. With <c>VORN_UPDATE_PICTURES=1</c> the new ones are kept in place of the old.
/// </summary>
public sealed class PictureTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static string Kept => Path.Combine(Repository.Root, "tests", "Vorn.Desktop.Tests", "Pictures");

    private static string Review => Path.Combine(Repository.Artifacts, "pictures");

    private static bool IsUpdating => Environment.GetEnvironmentVariable("VORN_UPDATE_PICTURES") == "1";

    [Fact]
    public void The_window_draws_every_picture_as_the_one_kept_in_the_repository()
    {
        var taken = Take();
        Assert.NotEmpty(taken);

        List<string> failures = [];
        foreach (var file in taken)
        {
            var name = Path.GetFileName(file);
            var now = Load(file);
            var keptFile = Path.Combine(Kept, name);
            if (!File.Exists(keptFile))
            {
                Screenshot.Save(now, Path.Combine(Review, name));
                output.WriteLine($"{name}: new, with nothing kept to compare");
                failures.Add($"{name} has no picture kept to compare with.");
                continue;
            }
            var old = Load(keptFile);
            var difference = PictureDifference.Between(old, now);
            output.WriteLine($"{name}: {difference}");
            if (difference.Largest > 0)
                Screenshot.Save(PictureDifference.SideBySide(old, now), Path.Combine(Review, name));
            if (!difference.IsWithinTolerance)
                failures.Add($"{name}: {difference}.");
        }
        var names = taken.Select(Path.GetFileName).ToHashSet();
        var stale = Directory.GetFiles(Kept, "*.png").Where(file => !names.Contains(Path.GetFileName(file))).ToList();
        failures.AddRange(stale.Select(file => $"{Path.GetFileName(file)} is kept, but no longer taken."));

        if (IsUpdating)
        {
            stale.ForEach(File.Delete);
            foreach (var file in taken)
                File.Copy(file, Path.Combine(Kept, Path.GetFileName(file)), overwrite: true);
            output.WriteLine(
                $"Kept {taken.Count} pictures in {Kept}; {failures.Count} were new or had changed beyond the tolerance."
            );
            return;
        }
        Assert.True(
            failures.Count == 0,
            $"""
            {string.Join('\n', failures)}
            The old and new pictures and their difference are side by side in {Review}.
            If the change is meant, take them again: scripts/retake-pictures.sh
            """
        );
    }

    /// <returns>The new pictures' files.</returns>
    private static List<string> Take()
    {
        var folder = Path.Combine(Review, "new");
        if (Directory.Exists(Review))
            Directory.Delete(Review, recursive: true);
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(Kept);

        // Built beside the tests, in the same configuration.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var tools = Path.Combine(Repository.Artifacts, "bin", "Vorn.Tools", configuration, "Vorn.Tools.dll");
        Assert.True(File.Exists(tools), $"There is no {tools}: build the solution.");

        using var display = new VirtualDisplay();
        var run = display.StartAssembly(tools, "pictures", folder);
        Assert.True(run.WaitForExit(Patience), $"The pictures were not taken within {Patience}.");
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, string.Join('\n', display.Errors));
        return [.. Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal)];
    }

    private static Texture Load(string file) =>
        Screenshot.Load(file, whenDrawn: false) ?? throw new InvalidDataException($"{file} is no picture.");
}
