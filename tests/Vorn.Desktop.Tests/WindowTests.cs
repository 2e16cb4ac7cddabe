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
}
