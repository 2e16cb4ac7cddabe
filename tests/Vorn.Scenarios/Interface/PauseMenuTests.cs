/*
 * Opens and closes the pause menu in an offline match, checking that the pointer is freed and
 * captured again and that using the menu costs no bullet and turns no view.
 */
namespace Vorn.Scenarios;

public class PauseMenuTests
{
    private static kv_Gun Gun => Seat.Player.gunManager.CurrentGun!;

    private static float Yaw => Seat.Player.Transform.Angles.Y;

    [Fact]
    public void Escape_frees_the_pointer_and_the_menus_clicks_neither_fire_nor_turn()
    {
        using var match = Match.Offline();
        var (player, menu) = (match.Local, (kv_PauseMenu)kv_PauseMenuBase.Instance!);
        // Taken before the menu opens; the half second after RESUME gives a stray shot or turn
        // time to show.
        var (bullets, yaw) = (Gun.bulletsLeft, Yaw);

        player.Tap(Key.Escape);
        Assert.True(menu.IsWindowOpen(kv_PauseMenu.ScoreboardWindow));
        Assert.False(Cursor.IsCaptured);
        player.MoveMouse(new(300, 40));
        player.Click("RESUME");
        match.Run(0.5f);

        Assert.False(menu.IsWindowOpen(kv_PauseMenu.ScoreboardWindow));
        Assert.True(Cursor.IsCaptured);
        Assert.Equal(bullets, Gun.bulletsLeft);
        Assert.Equal(yaw, Yaw, 0.01f);

        player.Tap(Key.Escape);
        player.Tap(Key.Escape);
        Assert.False(kv_PauseMenuBase.IsMenuOpen);
        Assert.True(Cursor.IsCaptured);
    }
}
