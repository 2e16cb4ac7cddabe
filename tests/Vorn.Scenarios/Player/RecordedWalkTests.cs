using System.Globalization;
using Vorn.Tests;

namespace Vorn.Scenarios;

/// <summary>
/// The recorded walk ends where it always has, whatever compiles the game: each runtime setting plays it in a process
/// of its own, for long enough that the character's sweep runs as optimised code with its casts inlined.
/// </summary>
public sealed class RecordedWalkTests
{
    /// <summary>Enough passes for the runtime's defaults to have optimised the character's sweep by the last.</summary>
    private const int Passes = 12;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Where each leg ended when the walk was recorded.</summary>
    private static readonly (string Leg, Vector3 End)[] Recorded =
    [
        ("up the west ramp", new(-3.8583f, 1.1994f, 2.204f)),
        ("down the west ramp", new(-18.2292f, 0, 2.5656f)),
        ("up the dock's stairs", new(-3.7525f, 1.2f, -1.8444f)),
        ("down the field's stairs onto the jump pad", new(3.0777f, 5.4f, -11.357f)),
        ("onto the jump pad", new(-2, 1.2f, 1.655f)),
        ("up the warehouse stairs", new(-26.5972f, 3.5f, 15.699f)),
        ("up the office stairs", new(-33.6046f, 2.8996f, -17.029f)),
        ("up the east ramp", new(4.0273f, 1.2f, -2.53f)),
        ("up the east dock's stairs", new(3.9514f, 1.2f, 1.6332f)),
        ("up a ladder", new(-19.5f, 2.6f, -18.0157f)),
    ];

    [Fact]
    public void The_walk_ends_where_it_was_recorded()
    {
        AssertAsRecorded(RecordedWalk.Play());
    }

    [Theory]
    [InlineData("")]
    [InlineData("DOTNET_TieredCompilation=0")]
    // Profile-guided, as by default, and optimised from the second call on.
    [InlineData("DOTNET_TC_CallCountThreshold=1")]
    [InlineData("DOTNET_EnableAVX2=0")]
    [InlineData("DOTNET_EnableAVX512F=0")]
    public async Task The_walk_ends_where_it_was_recorded_under_each_compilation_setting(string settings)
    {
        var output = await ToolRun.Under(settings, Patience, "walk", ["walk", "--passes", $"{Passes}"]);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        AssertAsRecorded([
            .. lines
                .Select(line => line.Split(' ', 4))
                .Select(parts => (parts[3], new Vector3(Number(parts[0]), Number(parts[1]), Number(parts[2])))),
        ]);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static void AssertAsRecorded(IReadOnlyList<(string Leg, Vector3 End)> ends)
    {
        Assert.Equal(Recorded.Select(leg => leg.Leg), ends.Select(leg => leg.Leg));
        var strays = Recorded
            .Zip(ends)
            .Where(pair => Vector3.Distance(pair.First.End, pair.Second.End) > RecordedWalk.Tolerance)
            .Select(pair => $"{pair.First.Leg} ended at {pair.Second.End}, not {pair.First.End}");
        Assert.Empty(strays);
    }
}
