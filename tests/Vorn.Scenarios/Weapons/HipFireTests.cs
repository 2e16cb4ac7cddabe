/*
 * Measures recoil at two frame rates by firing seven four-round bursts and then one long burst at
 * a box, and comparing the shares that land. AddMan places the box and gives the aim point; Fire
 * works the trigger and counts hits and rounds as differences in the range's running totals. The
 * player aims once for all the bursts, so the half second after each has to bring the view back,
 * and he aims afresh before the long one.
 */
using static Vorn.Scenarios.FiringRange;

namespace Vorn.Scenarios;

/// <summary>How much of the rifle's hip fire lands on a man at a street's width, without pulling the mouse down.</summary>
public class HipFireTests
{
    private const float TargetDistance = 12;

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void Short_rifle_bursts_from_the_hip_land_on_a_man_twelve_metres_away_and_a_held_trigger_climbs_off(
        float framesASecond
    )
    {
        using var range = new FiringRange();
        range.Match.FrameRate = framesASecond;
        var chest = AddMan(range);
        range.Player.AimAt(chest);
        range.Match.Run(0.5f);

        var (landed, fired) = (0, 0);
        for (var burst = 0; burst < 7; burst++)
        {
            var (hits, shots) = Fire(range, rounds: 4);
            (landed, fired) = (landed + hits, fired + shots);
            range.Match.Run(0.5f);
        }
        range.Player.Do(() => Gun.Reload(0));
        range.Match.Run(3);
        range.Player.AimAt(chest);
        range.Match.Run(0.5f);
        var (held, magazine) = Fire(range, rounds: 30);

        Console.WriteLine(
            $"At {framesASecond} frames a second: bursts {landed} of {fired}, held {held} of {magazine}."
        );
        // Whole-number form of "at least 80 percent": with 28 rounds, 23 hits pass (115 against
        // 112) and 22 fail (110).
        Assert.True(landed * 5 >= fired * 4, $"Only {landed} of {fired} rounds of short bursts landed.");
        // Under 60 percent must land, so of 30 rounds 17 hits pass (85 against 90) and 18 fail.
        Assert.True(held * 5 < magazine * 3, $"{held} of {magazine} landed with the trigger held: recoil is not felt.");
    }

    /// <summary>A box the size of a man's upper body and head, standing on the range; gives the point to aim at.</summary>
    private static Vector3 AddMan(FiringRange range)
    {
        var eye = range.Player.Eye;
        var feet = new Vector3(eye.X, Stand.Y, Stand.Z) + Vector3.Forward * TargetDistance;
        range.Player.Do(() => AddBox(feet + Vector3.Up * 1.35f, new(0.5f, 0.9f, 0.3f)));
        return feet + Vector3.Up * 1.3f;
    }

    private static (int Landed, int Fired) Fire(FiringRange range, int rounds)
    {
        var (hitsBefore, firedBefore) = (range.Hits.Count, range.BulletsFired);
        range.Player.Hold(Key.MouseLeft);
        range.Match.RunUntil(() => range.BulletsFired - firedBefore >= rounds, within: 5);
        range.Player.Release(Key.MouseLeft);
        // Rounds still in the air need this time to strike; both totals are read after it, so a
        // round fired beyond the number asked for counts in both.
        range.Match.Run(0.4f);
        // The box stands 12 units out, so a hit at 13 or more went past it and is a miss.
        var landed = range.Hits.Skip(hitsBefore).Count(hit => hit.Z < Stand.Z + TargetDistance + 1);
        return (landed, range.BulletsFired - firedBefore);
    }
}
