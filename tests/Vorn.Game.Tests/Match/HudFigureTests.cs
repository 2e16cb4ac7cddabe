/*
 * Checks two HUD texts: the ammunition warning, chosen from gun type, rounds and magazine size,
 * and the room panel's line about the sides.
 */
namespace Vorn.Game.Tests;

public sealed class HudFigureTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so no two cases share a host.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With 30 rounds the text changes between 11 and 10 and again between 7 and 6, in line with a
    /// third and a fifth of the magazine. A pistol or grenade warns only when empty, and melee does
    /// not warn at zero.
    /// </summary>
    [Theory]
    [InlineData(GunType.Machinegun, 30, 11, null)]
    [InlineData(GunType.Machinegun, 30, 10, "RELOAD")]
    [InlineData(GunType.Machinegun, 30, 7, "RELOAD")]
    [InlineData(GunType.Machinegun, 30, 6, "Low Ammo")]
    [InlineData(GunType.Machinegun, 30, 1, "Low Ammo")]
    [InlineData(GunType.Machinegun, 30, 0, "Out of ammo")]
    [InlineData(GunType.Pistol, 4, 1, null)]
    [InlineData(GunType.Pistol, 4, 0, "Out of ammo")]
    [InlineData(GunType.Grenade, 30, 1, null)]
    [InlineData(GunType.Grenade, 30, 0, "Out of ammo")]
    [InlineData(GunType.Melee, 30, 0, null)]
    public void The_magazine_warning_rises_as_the_rounds_run_out(GunType type, int magazine, int rounds, string? shown)
    {
        var indicator = new SceneObject("Ammo warning").Add(new kv_AmmoIndicatorUI());

        Assert.Equal(shown, indicator.WarningFor(type, rounds, magazine)?.Text);
    }

    /// <summary>
    /// Halving drops the odd player, so 9 gives 4 against 4; with one team it is one against the
    /// other nine.
    /// </summary>
    [Theory]
    [InlineData(10, false, "5 VS 5")]
    [InlineData(9, false, "4 VS 4")]
    [InlineData(10, true, "1 VS 9")]
    public void The_room_panel_tells_the_sides_apart(int maxPlayers, bool oneTeam, string shown) =>
        Assert.Equal(shown, kv_RoomPropertiesUI.Sides(maxPlayers, oneTeam));
}
