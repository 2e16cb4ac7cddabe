/*
 * Checks how a private chat line is split into name and message against a list of users. The
 * longest listed name that ends at a blank wins, so "Bo Rayner" yields Bo; a quoted name is taken
 * whole, listed or not.
 */
namespace Vorn.Game.Tests.Lobby;

public sealed class ChatCommandTests
{
    [Theory]
    [InlineData("Bo hello there", "Bo", "hello there")]
    [InlineData("Bo Ray hello there", "Bo Ray", "hello there")]
    [InlineData("Bo Ray Jones hi", "Bo Ray Jones", "hi")]
    [InlineData("\"Cy Young\" hi you", "Cy Young", "hi you")]
    [InlineData("Bo Rayner hi", "Bo", "Rayner hi")]
    [InlineData("Bo", "", "")]
    [InlineData("\"Cy Young\"", "Cy Young", "")]
    public void A_private_line_finds_its_addressee_even_with_blanks_in_the_name(
        string argument,
        string user,
        string message
    ) => Assert.Equal((user, message), ChatCommands.Addressed(argument, ["Bo", "Bo Ray", "Bo Ray Jones", "Ada"]));
}
