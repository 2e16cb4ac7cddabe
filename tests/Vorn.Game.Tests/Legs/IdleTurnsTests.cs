/*
 * Checks that a sweep (yaw 30 to 20) gives one step of 1, and the next, -1, comes after a pause.
 */
namespace Vorn.Game.Tests;

public class IdleTurnsTests
{
    [Fact]
    public void Feet_step_once_in_a_sweep_and_again_only_after_a_pause()
    {
        var turns = new IdleTurns();
        (float Yaw, float Time)[] frames = [(30, 0), (20, 0.02f), (90, 0.04f), (0, 0.2f), (-50, 0.3f), (-1, 0.7f)];

        Assert.Equal([0, 1, 0, 0, 0, -1], frames.Select(frame => turns.Turn(frame.Yaw, frame.Time)));
    }
}
