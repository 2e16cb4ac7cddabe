/*
 * Runs the real game on an X display made for each test and judges it from outside, by pixels,
 * window geometry, log, error lines and exit code. Disposing the display ends the game and deletes
 * its profile, so every start is a first start. The size tests wait in WaitForWindow until the
 * window is sized and placed, then check it with Middle and AssertEverythingOnScreen. Control
 * positions are relative to the window, so its location is added before a click or a comparison
 * with the screen.
 */
using System.Drawing;
using System.Text.RegularExpressions;
using static Vorn.Desktop.Tests.MenuLayout;

namespace Vorn.Desktop.Tests;

public sealed class WindowTests
{
    /// <summary>
    /// A limit, not a delay: each poll ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Frames of a large window are slow on a software renderer.</summary>
    private static readonly TimeSpan Press = TimeSpan.FromSeconds(0.6);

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
        // Launch applies these variables after its own, so an empty DISPLAY replaces the name of
        // the display made here.
        using var display = new VirtualDisplay();
        var game = display.StartGame((variable, value));

        Assert.True(game.WaitForExit(Patience));
        // The wait with a time limit can return before the redirected error output has been read
        // to its end; the one without waits for that too, so Errors is complete below.
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(reason, Assert.Single(display.Errors, line => line.Trim().Length > 0));
    }

    [Fact]
    public void A_broken_content_file_stops_the_game_with_one_line_naming_its_file_line_and_key()
    {
        // Inside this method the name hides System.IO.File, hence the full names below.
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

            // Declared inside the try, so the game has been killed and has exited before the
            // finally block deletes the folder it runs from.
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

    /// <param name="panel">Pixels along the bottom that the desktop keeps for itself.</param>
    [Theory]
    [InlineData(1024, 768, 0, 1024, 768)]
    [InlineData(1280, 720, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 1920, 1080)]
    [InlineData(2560, 1080, 0, 2560, 1080)]
    [InlineData(1920, 1080, 40, 1600, 900)]
    public void A_first_start_opens_the_largest_size_that_the_desktop_has_room_for_in_its_middle(
        int width,
        int height,
        int panel,
        int windowWidth,
        int windowHeight
    )
    {
        using var display = new VirtualDisplay(width, height);
        var desktop = new Rectangle(0, 0, width, height - panel);
        // Set before the start, so that the game finds it when it chooses a size. A 40-pixel panel
        // leaves 1920x1040, too low for 1080, so 1600x900 is expected at (160, 70).
        if (panel > 0)
            display.SetWorkArea(desktop);
        display.StartGame(("VORN_LOCALPORT", "0"));

        var window = WaitForWindow(display, new(windowWidth, windowHeight));
        Assert.Equal(Middle(window.Size, desktop), window.Location);
        AssertEverythingOnScreen(display, window);
    }

    /// <param name="smallest">The first size on offer.</param>
    [Theory]
    [InlineData(1024, 768, "1024x768")]
    [InlineData(1280, 720, "1280x720")]
    [InlineData(1920, 1080, "1024x768")]
    [InlineData(2560, 1080, "1024x768")]
    public void The_smallest_and_the_largest_resolution_on_offer_keep_the_window_and_its_buttons_on_the_screen(
        int width,
        int height,
        string smallest
    )
    {
        using var display = new VirtualDisplay(width, height);
        var screen = new Rectangle(Point.Empty, display.Size);
        display.StartGame(("VORN_LOCALPORT", "0"));
        var window = WaitForWindow(display, screen.Size);
        Assert.True(
            SpinWait.SpinUntil(() => display.Picture().Distinct().Count() > 2000, Patience),
            "The menu stayed blank."
        );
        var name = Find(window.Size, (Page.Name, "Name"))["Name"];
        // The menu may take a moment to answer.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // The whole entry is repeated, with up to ten seconds for the log to answer
                    // each try, until the name is taken.
                    display.Click(name + (Size)window.Location);
                    display.Type("Sizer");
                    display.Press("Return");
                    return SpinWait.SpinUntil(() => display.Log.Contains("joined to the lobby"), 10_000);
                },
                Patience
            ),
            "The name was not taken."
        );
        // The loading screen, in two colours, gives way to the menu, which fades in.
        Thread.Sleep(1000);
        Assert.True(
            SpinWait.SpinUntil(() => display.Picture().Distinct().Count() > 2000, Patience),
            "The menu did not come back after the loading screen."
        );
        // The colour count can pass while the menu is still fading in; this lets it finish before
        // the clicks.
        Thread.Sleep(2000);

        // The first start took the largest; the next choice after it is the first, and the one before that the last.
        var at = Find(window.Size, (Page.Home, "OPTIONS"), (Page.Video, "VIDEO"));
        display.Click(at["OPTIONS"] + (Size)window.Location, Press);
        Thread.Sleep(2000);
        display.Click(at["VIDEO"] + (Size)window.Location, Press);
        Thread.Sleep(1000);
        foreach (
            var (arrow, size) in (ReadOnlySpan<(string, Size)>)[("Next", Parse(smallest)), ("Previous", screen.Size)]
        )
        {
            // Looked up on each pass, since the layout depends on the window's size, which the
            // pass before may have changed.
            at = Find(window.Size, (Page.Video, $"Resolution/{arrow}"), (Page.Video, "APPLY"));
            display.Click(at[$"Resolution/{arrow}"] + (Size)window.Location, Press);
            Thread.Sleep(500);
            display.Click(at["APPLY"] + (Size)window.Location, Press);
            window = WaitForWindow(display, size);
            Assert.Equal(Middle(window.Size, screen), window.Location);
            AssertEverythingOnScreen(display, window);
        }

        static Size Parse(string size) => size.Split('x') is [var w, var h] ? new(int.Parse(w), int.Parse(h)) : default;
    }

    /// <summary>The game's window, once it has that size.</summary>
    private static Rectangle WaitForWindow(VirtualDisplay display, Size size)
    {
        // Kept outside the lambda so that the failure message, built after the wait, shows the
        // last window seen.
        Rectangle? window = null;
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Thread.Sleep(200);
                    // A window not yet shown gives null, which equals no size, so the poll goes
                    // on.
                    return (window = display.GameWindow())?.Size == size;
                },
                Patience
            ),
            $"The window is {window?.ToString() ?? "not shown"}, not {size.Width}x{size.Height}."
        );
        // Placed after it is sized.
        Thread.Sleep(500);
        // Asked again, because the rectangle that ended the poll may hold the location from before
        // the placing.
        return display.GameWindow()!.Value;
    }

    /// <summary>
    /// Half the spare room goes to each side, in whole pixels: 1024x768 in 2560x1080 lies at (768,
    /// 156).
    /// </summary>
    private static Point Middle(Size window, Rectangle area) =>
        new(area.X + (area.Width - window.Width) / 2, area.Y + (area.Height - window.Height) / 2);

    private static void AssertEverythingOnScreen(VirtualDisplay display, Rectangle window)
    {
        var screen = new Rectangle(Point.Empty, display.Size);
        Assert.True(screen.Contains(window), $"The window {window} runs off the screen {screen}.");
        var everything = Everything(window.Size);
        // An empty list would pass the check below unnoticed, so one known control must be in it.
        Assert.Contains(everything, control => control.Page == "pause settings" && control.Control.Contains("APPLY"));
        // A box may touch the screen's edge, as Contains allows it. What remains is turned into
        // text, so that a failure names each control.
        var outside = everything
            .Select(control =>
                control with
                {
                    Box = control.Box with { Location = control.Box.Location + (Size)window.Location },
                }
            )
            .Where(control => !screen.Contains(control.Box))
            .Select(control => $"{control.Page}: {control.Control} at {control.Box}");
        Assert.Empty(outside);
    }

    /// <summary>
    /// Copies the files, then calls itself for each subfolder. The target must exist and hold no
    /// file of the same name, or CopyTo throws.
    /// </summary>
    private static void CopyFolder(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.EnumerateFiles())
            file.CopyTo(Path.Combine(to.FullName, file.Name));
        foreach (var folder in from.EnumerateDirectories())
            CopyFolder(folder, to.CreateSubdirectory(folder.Name));
    }
}
