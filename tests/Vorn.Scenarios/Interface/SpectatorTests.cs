/*
 * Puts a lone player into spectator mode and measures the free camera through its transform. Turn
 * and Fly each drive the input for a fixed time and return how far the eye turned or moved, so the
 * scenario can compare frame rates and speeds without knowing the camera's own figures.
 */
namespace Vorn.Scenarios;

public class SpectatorTests
{
    private static Transform Eye => kv_RoomCameraBase.Instance!.Transform;

    [Fact]
    public void A_spectator_turns_alike_at_any_frame_rate_flies_faster_with_Shift_and_frees_the_pointer_with_Jump()
    {
        // Without automatic team selection the player does not spawn, so waiting for a spawn would
        // never end and SPECTATE can be chosen.
        using var match = Match.Online(players: 1, room: room => room.autoTeamSelection = false, waitForSpawn: false);
        var watcher = match.Local;
        watcher.Click("SPECTATE");
        Assert.True(kv_SpectatorModeBase.IsSpectator);
        Assert.True(Cursor.IsCaptured);
        // The first motion after the pointer is captured is dropped.
        watcher.MoveMouse(new(1, 0));
        match.Step(2);

        Assert.Equal(Turn(match, framesASecond: 30), Turn(match, framesASecond: 144), 0.01f);

        // Turn leaves the match at the rate it was last given, so both flights need a common one.
        match.FrameRate = 60;
        var (walked, ran) = (Fly(match), Fly(match, Key.LeftShift));
        Assert.Equal(((kv_RoomCamera)kv_RoomCameraBase.Instance!).fastMoveFactor, ran / walked, 0.05f);

        var height = Eye.Position.Y;
        watcher.Hold(Key.Q);
        match.Run(0.5f);
        watcher.Release(Key.Q);
        Assert.True(Eye.Position.Y > height + 0.5f);

        watcher.Tap(Key.Space);
        Assert.False(Cursor.IsCaptured);
        watcher.Tap(Key.Space);
        Assert.True(Cursor.IsCaptured);
    }

    /// <summary>Degrees of yaw for the same 200 pixels of mouse, spread over a fifth of a second.</summary>
    private static float Turn(Match match, int framesASecond)
    {
        match.FrameRate = framesASecond;
        // The division drops the remainder: 30 gives 6 frames of about 33.3 pixels, 144 gives 28
        // of about 7.1, and both add up to 200.
        var (yaw, frames) = (Eye.Angles.Y, framesASecond / 5);
        for (var frame = 0; frame < frames; frame++)
        {
            match.Local.MoveMouse(new(200f / frames, 0));
            match.Step();
        }
        match.Step();
        // The shortest difference is taken, so a turn from 350 to 10 degrees reads as 20.
        return Maths.DeltaAngle(yaw, Eye.Angles.Y);
    }

    /// <summary>
    /// Returns the straight distance covered in half a second of W. The modifier goes down before W
    /// and up after it, so it covers the whole flight.
    /// </summary>
    private static float Fly(Match match, Key? modifier = null)
    {
        var start = Eye.Position;
        if (modifier is { } held)
            match.Local.Hold(held);
        match.Local.Hold(Key.W);
        match.Run(0.5f);
        match.Local.Release(Key.W);
        if (modifier is { } released)
            match.Local.Release(released);
        match.Step();
        return Vector3.Distance(start, Eye.Position);
    }
}
