/*
 * Checks signed steps between counts that repeat after eight: 1 to 6 is five up or three down, so
 * -3, and a tie gives 4.
 */
namespace Vorn.Game.Tests;

public class TurnInPlaceTests
{
    [Theory]
    [InlineData(7, 1, 2)]
    [InlineData(1, 6, -3)]
    [InlineData(2, 6, 4)]
    [InlineData(6, 2, 4)]
    [InlineData(0, 3, 3)]
    [InlineData(0, 5, -3)]
    [InlineData(5, 5, 0)]
    [InlineData(0, 15, -1)]
    public void A_body_follows_its_owners_step_count_the_shorter_way_round(byte from, byte to, int steps) =>
        Assert.Equal(steps, TurnInPlace.StepsBetween(from, to));
}
