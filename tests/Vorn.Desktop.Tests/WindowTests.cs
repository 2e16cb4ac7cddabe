using System.Text.RegularExpressions;

namespace Vorn.Desktop.Tests;

public sealed class WindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void The_window_shows_a_lit_picture_that_moves()
    {
        using var display = new VirtualDisplay();
        display.StartGame();

        Assert.True(
            SpinWait.SpinUntil(() => display.Picture().Distinct().Count() > 2000, Patience),
            "It stayed blank."
        );
        Thread.Sleep(200);
        var first = display.Picture();
        Assert.True(SpinWait.SpinUntil(() => !display.Picture().SequenceEqual(first), Patience), "It stood still.");
    }

    [Theory]
    [InlineData("DISPLAY", "", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void A_computer_that_cannot_show_the_game_is_told_so_in_one_sentence(
        string variable,
        string value,
        string reason
    )
    {
        using var display = new VirtualDisplay();
        var game = display.StartGame((variable, value));

        Assert.True(game.WaitForExit(Patience));
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(reason, Assert.Single(display.Errors, line => line.Trim().Length > 0));
    }

    [Fact]
    public void A_broken_content_file_stops_the_game_with_one_line_naming_its_file_line_and_key()
    {
        const string File = "content/weapons/arsenal.yaml";
        var copy = Directory.CreateTempSubdirectory("vorn-program");
        try
        {
            CopyFolder(new(VirtualDisplay.ProgramFolder), copy);
            var path = Path.Combine(copy.FullName, File);
            var lines = System.IO.File.ReadAllLines(path);
            var broken = Array.FindIndex(lines, line => Regex.IsMatch(line, @"\bdamage: \d"));
            lines[broken] = Regex.Replace(lines[broken], @"\bdamage: \d+", "damage: lots");
            System.IO.File.WriteAllLines(path, lines);

            using var display = new VirtualDisplay();
            var game = display.StartGameIn(copy.FullName);

            Assert.True(game.WaitForExit(Patience));
            game.WaitForExit();
            Assert.Equal(1, game.ExitCode);
            var error = Assert.Single(display.Errors, line => line.Contains("content/"));
            Assert.StartsWith($"{File}:{broken + 1}: ", error);
            Assert.Contains(".damage: ", error);
            Assert.DoesNotContain(display.Errors, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static void CopyFolder(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.EnumerateFiles())
            file.CopyTo(Path.Combine(to.FullName, file.Name));
        foreach (var folder in from.EnumerateDirectories())
            CopyFolder(folder, to.CreateSubdirectory(folder.Name));
    }
}
