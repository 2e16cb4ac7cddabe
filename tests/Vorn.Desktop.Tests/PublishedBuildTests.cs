using System.Text.RegularExpressions;

namespace Vorn.Desktop.Tests;

public sealed class PublishedBuildTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void The_self_contained_linux_build_opens_its_menu_from_another_folder_with_its_own_light_and_signs_in()
    {
        var program = Path.Combine(Repository.Artifacts, "publish", "vorn-linux-x64", "Vorn.Desktop");
        Assert.True(File.Exists(program), $"There is no {program}: make it with scripts/publish.sh linux-x64.");

        using var display = new VirtualDisplay();
        // A private relay, or it would join whichever one listens on this computer; and no .NET but its own.
        var game = display.StartProgram(program, ("VORN_LOCALPORT", "0"), ("DOTNET_ROOT", display.Folder));

        Assert.True(
            SpinWait.SpinUntil(() => display.Picture().Distinct().Count() > 2000 || game.HasExited, Patience),
            "It stayed blank."
        );
        Assert.False(game.HasExited, string.Join('\n', display.Errors));

        // The name field has the keyboard, with a guest's name in it: the menu answers the Return key.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    display.Press("Return");
                    return SpinWait.SpinUntil(() => display.Log.Contains("joined to the lobby"), Patience / 20);
                },
                Patience
            ),
            "The menu did not take the name."
        );
        var log = display.Log;
        Assert.Contains("Drawing with", log);
        // The menu's light came with the build, baked as the window would have baked it.
        Assert.Contains("with the light kept from before", log);
        Assert.DoesNotMatch(new Regex(@"^\S+ (Warning|Error|Critical):", RegexOptions.Multiline), log);
    }
}
