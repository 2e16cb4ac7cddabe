/*
 * Checks that the log strips known markup tags from a message and keeps other angle brackets as
 * they are. The test listens to the static log event while it writes one message, then compares
 * the single line received.
 */
namespace Vorn.Engine.Tests;

public sealed class LogTests
{
    /// <summary>
    /// In the last row an invisible word joiner after the bracket keeps the typed text from being
    /// read as a tag. The logged line shows the tag as typed, without the joiner.
    /// </summary>
    [Theory]
    [InlineData("Player <b>Ann</b> joined to the lobby", "Player Ann joined to the lobby")]
    [InlineData("<color=yellow><b>Bot 3</b> was replaced by <b>Ann</b>.</color>", "Bot 3 was replaced by Ann.")]
    [InlineData("<size=25><i>OPPS!</i></size> no server", "OPPS! no server")]
    [InlineData("2 < 3 and <unknown> stays", "2 < 3 and <unknown> stays")]
    [InlineData("typed <\u2060b> as it was", "typed <b> as it was")]
    public void A_log_line_is_the_plain_text_that_a_reader_of_the_message_would_see(string message, string line)
    {
        // Other tests may log at the same time, on other threads.
        var thread = Environment.CurrentManagedThreadId;
        List<string> written = [];
        void Keep(LogEntry entry)
        {
            if (Environment.CurrentManagedThreadId == thread)
                written.Add(entry.Message);
        }

        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when logging throws.
        Log.Written += Keep;
        try
        {
            Log.Info(message);
        }
        finally
        {
            Log.Written -= Keep;
        }

        Assert.Equal(line, Assert.Single(written));
    }
}
