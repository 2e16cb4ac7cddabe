/*
 * Turns one backslash line into calls on the chat client or the chat panel. Run splits off the
 * command word, and a command whose argument does not fit its case falls through to the default,
 * which only logs. Addressed finds where a recipient's name ends, helped by KnownNames. Results
 * that the server has to confirm, such as a subscription, show up later through kv_LobbyChat's
 * callbacks.
 */
namespace Vorn;

/// <summary>Carries out the lines of the lobby chat that start with a backslash.</summary>
internal sealed class ChatCommands(kv_LobbyChat chat, ChatClient client)
{
    public const char Prefix = '\\';

    public const string Help = """

        <color=orange>\subscribe</color> or <color=orange>\s</color> channels: listen to them
        <color=orange>\unsubscribe</color> or <color=orange>\u</color> channels: leave them
        <color=orange>\join</color> or <color=orange>\j</color> channel: switch to it
        <color=orange>\msg</color> name message: write privately; put a name with blanks in "quotes"
        <color=orange>\clear</color>: empty this channel, or close this private chat
        <color=orange>\state</color> number, message: 0 Offline, 1 Invisible, 2 Online, 3 Away, 4 Do not disturb, 5 Looking For Group, 6 Playing
        <color=orange>\help</color>: show this
        """;

    private const StringSplitOptions Words = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public void Run(string line)
    {
        // Only the first blank splits, so the argument keeps its own blanks. Command words must
        // match exactly, in lower case.
        var parts = line.Split(' ', 2);
        var (command, argument) = (parts[0], parts.ElementAtOrDefault(1)?.Trim() ?? "");
        switch (command)
        {
            case @"\help":
                chat.PostHelpToCurrentChannel();
                break;
            // "\state 3, back soon" sets 3 with "back soon"; "\state 3" alone sets 3 with "i am
            // state 3". Only the first comma splits, so the message may hold more.
            case @"\state"
                when argument.Split(',', 2, Words) is [var number, ..] state && int.TryParse(number, out var status):
                client.SetStatus(status, state.ElementAtOrDefault(1) ?? $"i am state {status}");
                break;
            case @"\subscribe" or @"\s":
                client.Subscribe(Channels(argument), chat.HistoryLengthToFetch);
                break;
            case @"\unsubscribe" or @"\u":
                client.Unsubscribe(Channels(argument));
                break;
            case @"\clear":
                Clear();
                break;
            case @"\msg" when Addressed(argument, KnownNames()) is ({ Length: > 0 } user, { Length: > 0 } message):
                client.Whisper(user, message);
                break;
            case @"\join" or @"\j" when Channels(argument) is [var channel, ..]:
                Join(channel);
                break;
            default:
                Log.Info($"The command '{command}' is invalid.");
                break;
        }
    }

    private static string[] Channels(string argument) => argument.Split([' ', ','], Words);

    /// <summary>
    /// Splits "name message". A name may hold blanks: it is then quoted, or is the longest one that starts the line
    /// among those this player has heard from or befriended.
    /// </summary>
    internal static (string User, string Message) Addressed(string argument, IEnumerable<string> knownNames)
    {
        // A closing quote right after the opening one, or none at all, does not count and the line
        // is tried as unquoted. For "Ann Lee" hi, the end is at 8, which gives Ann Lee and hi.
        if (argument.StartsWith('"') && argument.IndexOf('"', 1) is > 1 and var end)
            return (argument[1..end].Trim(), argument[(end + 1)..].Trim());
        // Names without blanks are left to the plain split below. If both Ann Lee and Ann Lee Jr
        // are known, "Ann Lee Jr hi" goes to the longer one.
        var known = knownNames
            .Where(name => name.Contains(' ') && argument.StartsWith(name + " ", StringComparison.Ordinal))
            .MaxBy(name => name.Length);
        if (known is not null)
            return (known, argument[known.Length..].Trim());
        // A name without a message gives two empty strings, which the guard in Run rejects.
        return argument.Split(' ', 2, Words) is [var user, var message] ? (user, message) : ("", "");
    }

    /// <summary>
    /// Gathers the senders of stored messages, the partners of private channels and the friends.
    /// The empty name added for a public channel does no harm, as Addressed skips names without
    /// blanks.
    /// </summary>
    private IEnumerable<string> KnownNames() =>
        client
            .PublicChannels.Values.Concat(client.PrivateChannels.Values)
            .SelectMany(channel => channel.Messages.Select(line => line.Sender).Append(channel.Partner ?? ""))
            .Concat(kv_FriendListBase.Instance?.GetFriends().Select(friend => friend.UserId) ?? [])
            .Distinct();

    private void Join(string channel)
    {
        if (client.PublicChannels.ContainsKey(channel))
            chat.ShowChannel(channel);
        else
            client.Subscribe([channel], chat.HistoryLengthToFetch);
    }

    private void Clear()
    {
        if (chat.SelectedChannel is not { } channel)
            return;
        channel.Clear();
        // True means that a private conversation was closed, so its tab goes too; otherwise the
        // channel stays and is redrawn empty.
        if (client.CloseConversation(channel.Name))
            chat.RemoveToggle(channel.Name);
        else
            chat.ShowChannel(channel.Name);
    }
}
