/*
 * Replays the recorded walk in one process, with the first pass as the reference for later ones.
 * Create hands the option to Run, whose result becomes the exit code: 1 at the first leg that
 * strays beyond the tolerance, otherwise 0. The legs are printed only once the passes agree.
 */
using System.CommandLine;
using System.Globalization;
using Vorn.Rig;

namespace Vorn.Tools;

/// <summary>Plays the recorded walk and prints where each leg ended, to compare runs under other compilers.</summary>
internal static class WalkCommand
{
    public static Command Create()
    {
        var passes = new Option<int>("--passes")
        {
            Description = "Plays the walk this many times, so that the later ones run on the runtime's optimised code.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command(
            "walk",
            "Plays the recorded walk over the Container Yard's ramps, stairs, jump pad and a ladder, headless, and "
                + "prints each leg's end as: x y z name. Fails when a later pass ends elsewhere than the first."
        )
        {
            passes,
        };
        command.SetAction(line => Run(line.GetValue(passes)));
        return command;
    }

    private static int Run(int passes)
    {
        var first = RecordedWalk.Play();
        var last = first;
        // The first pass has already run, so 3 plays two more here, while 1, 0 or a negative
        // number plays none.
        for (var pass = 1; pass < passes; pass++)
        {
            last = RecordedWalk.Play();
            foreach (var ((leg, then), (_, now)) in first.Zip(last))
            {
                if (Vector3.Distance(then, now) > RecordedWalk.Tolerance)
                {
                    Console.Error.WriteLine($"Pass {pass + 1} ended {leg} at {now}, the first at {then}.");
                    return 1;
                }
            }
        }
        // Invariant culture and the round-trip format keep the text independent of locale and lose
        // no digits, so outputs can be compared as text.
        foreach (var (leg, end) in last)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{end.X:R} {end.Y:R} {end.Z:R} {leg}"));
        return 0;
    }
}
