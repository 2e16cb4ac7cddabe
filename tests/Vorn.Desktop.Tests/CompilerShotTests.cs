using Vorn.Tests;

namespace Vorn.Desktop.Tests;

/// <summary>
/// The maps look the same whatever compiles the game: the tools' shots of every map's viewpoints, taken in a real window
/// under each compilation setting, differ from those under the runtime's defaults only as rounding would.
/// </summary>
public sealed class CompilerShotTests
{
    /// <summary>A viewpoint of each map.</summary>
    private const string Maps = "yard-1,village-1,outpost-1";

    /// <summary>Levels of a colour channel that rounding alone can move a pixel by, and the share of pixels it may move.</summary>
    private const int Rounding = 24;

    private const double MostMoved = 0.005;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2.25);

    /// <summary>The pictures under the runtime's defaults, taken once for all the settings.</summary>
    private static readonly Lazy<Task<Dictionary<string, Texture>>> Expected = new(() => Shots(""));

    [Theory]
    // Profile-guided, as by default, and optimised from the second call on.
    [InlineData("DOTNET_TC_CallCountThreshold=1")]
    [InlineData("DOTNET_TieredCompilation=0")]
    // A processor without AVX2, and so without fused multiply-add; and one without AVX-512.
    [InlineData("DOTNET_EnableAVX2=0")]
    [InlineData("DOTNET_EnableAVX512F=0")]
    public async Task Every_map_looks_the_same_as_under_the_runtimes_defaults(string settings)
    {
        var expected = await Expected.Value;
        var taken = await Shots(settings);

        Assert.Equal(3, expected.Count);
        Assert.Equal(expected.Keys.Order(), taken.Keys.Order());
        var faults = expected
            .Select(shot => (shot.Key, Moved: MovedShare(shot.Value, taken[shot.Key])))
            .Where(shot => shot.Moved > MostMoved)
            .Select(shot => $"{shot.Key}: {shot.Moved:P2} of its pixels differ by more than {Rounding} levels");
        Assert.Empty(faults);
    }

    private static double MovedShare(Texture one, Texture other)
    {
        Assert.Equal((one.Width, one.Height), (other.Width, other.Height));
        var moved = 0;
        for (var i = 0; i < one.Pixels.Length; i++)
        {
            var (a, b) = (one.Pixels[i], other.Pixels[i]);
            var most = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            if (most > Rounding)
                moved++;
        }
        return (double)moved / one.Pixels.Length;
    }

    private static async Task<Dictionary<string, Texture>> Shots(string settings)
    {
        using var display = new VirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("vorn-shots");
        try
        {
            await ToolRun.Under(
                settings,
                Patience,
                "shots",
                ["shots", folder.FullName, "--only", Maps],
                new Dictionary<string, string> { ["DISPLAY"] = display.Name }
            );
            return folder
                .GetFiles("*.png")
                .ToDictionary(file => file.Name, file => Screenshot.Load(file.FullName, whenDrawn: false)!);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
