/*
 * Plugs a simulated pad into a running match, walks and fires with it, resumes from the menu
 * through the on-screen pointer, then pulls the pad and walks by key again.
 */
namespace Vorn.Scenarios;

public sealed class GamepadScenarios
{
    [Fact]
    public void A_pad_plugged_in_during_play_moves_fires_and_works_the_menu_and_leaves_the_keys_working_when_pulled()
    {
        using var match = Match.Offline();
        Input.Feed.ConnectPad("Xbox Wireless Controller");
        match.Run(3.2f);
        var gun = Seat.Player.gunManager.CurrentGun!;
        var bullets = gun.bulletsLeft;
        var pointer = kv_GamePadPointer.Instance!;
        Assert.False(pointer.IsShown);

        Input.Feed.SetPadAxis(PadAxis.LeftY, 0.8f);
        Input.Feed.SetPadAxis(PadAxis.RightTrigger, 1);
        Assert.True(MetresInHalfASecond() > 0.5f);
        Assert.True(gun.bulletsLeft < bullets);
        Input.Feed.SetPadAxis(PadAxis.LeftY, 0);
        Input.Feed.SetPadAxis(PadAxis.RightTrigger, 0);

        match.Local.Tap(PadButton.Menu);
        match.RunUntil(() => pointer.IsShown && match.Local.CanClick("RESUME"), within: 1);
        // The pointer is set on the button directly; what is tested is that South clicks where it
        // stands.
        pointer.Rect.ScreenPosition = Seat.FindControl("RESUME")!.Value;
        match.Local.Tap(PadButton.South);
        Assert.True(Cursor.IsCaptured);

        Input.Feed.DisconnectPad();
        match.Run(2.1f);
        match.Local.Hold(Key.S);
        Assert.True(MetresInHalfASecond() > 0.5f);

        // The half second of play is also what gives the held trigger time to fire.
        float MetresInHalfASecond()
        {
            var start = match.Local.Position;
            match.Run(0.5f);
            return Vector3.Distance(start, match.Local.Position);
        }
    }
}
