/*
 * Checks how text from another player is made fit to show: on one line, without control characters
 * and cut at a length limit. Markup in it must stay visible as typed.
 */
using Vorn.Engine.UI;
using Vorn.Protocol;

namespace Vorn.Game.Tests;

public sealed class PeerTextTests
{
    [Theory]
    [InlineData(
        "<size=300><color=red>BOSS\n[ALL] [Player3]:I am cheating",
        "<size=300><color=red>BOSS [ALL] [Player3]:I am cheating"
    )]
    [InlineData("x says hi\nPlayer1", "x says hi Player1")]
    [InlineData("crlf\r\nend\rof\u0085lines\u2028and\u2029more", "crlf end of lines and more")]
    [InlineData("bell\a nul\0 escape\u001b[31m tab\t delete\u007f c1\u009b", "bell nul escape[31m tab delete c1")]
    [InlineData("\u202Eevil\u202C \u2067isolated\u2069 \u200Fmark\u200E \u061Carabic", "evil isolated mark arabic")]
    [InlineData("Zoë 李 </b>", "Zoë 李 </b>")]
    public void Another_players_text_shows_as_one_plain_line_without_control_characters(string typed, string seen)
    {
        // The limit is well above the length of every case, so nothing is cut here.
        var shown = PeerText.Line(typed, maxLength: 200);

        // Word joiners in the shown text are invisible, so they are taken out before comparing.
        Assert.Equal(seen, RichText.Plain(shown).Replace("\u2060", ""));
        Assert.DoesNotContain(shown, character => PlainText.IsUnsafe(character) || character is '\n' or '\r');
    }

    [Theory]
    [InlineData(70, "", 64)]
    [InlineData(63, "😀", 63)]
    public void A_long_text_is_cut_short_without_splitting_a_character(int letters, string tail, int kept)
    {
        // The emoji takes two chars, so 63 letters and it make 65. Cutting at 64 would split the
        // pair, so it is dropped whole.
        var shown = PeerText.Line(new string('x', letters) + tail);

        Assert.Equal(new string('x', kept) + "…", shown);
    }
}
