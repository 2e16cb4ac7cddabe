/*
 * Runs a chat connection as a chain of states: Connect dials the relay and sends the hello, a
 * Welcome notice makes it Connected, and requests are sent only from then on. Service drives the
 * receiving side: it drains the relay, and Handle updates the channel lists and calls the
 * listener. Ending takes two steps, because Disconnect closes the relay while the next pass
 * through Service clears the channels and reports the end.
 */
namespace Vorn.Net;

/// <summary>Text chat, on a connection of its own to the relay of the current region.</summary>
public sealed class ChatClient(IChatListener listener)
{
    // Anyone can start a conversation, so their number needs a bound.
    private const int MostConversations = 32;

    /// <summary>
    /// Filled when the relay confirms a subscription, not when Subscribe is called.
    /// </summary>
    private readonly Dictionary<string, ChatChannel> publicChannels = [];
    private readonly Dictionary<string, ChatChannel> privateChannels = [];
    private RelayChannel? relay;

    public ChatState State { get; private set; }

    /// <summary>
    /// Taken from the relay's Welcome, not from the argument of Connect. It forms the first half of
    /// private channel names.
    /// </summary>
    public string UserId { get; private set; } = "";

    public IReadOnlyDictionary<string, ChatChannel> PublicChannels => publicChannels;

    /// <summary>By the name <c>own id:partner's id</c>.</summary>
    public IReadOnlyDictionary<string, ChatChannel> PrivateChannels => privateChannels;

    public ChatChannel? FindChannel(string name) =>
        privateChannels.GetValueOrDefault(name) ?? publicChannels.GetValueOrDefault(name);

    public void Connect(string appId, string version, string userId)
    {
        // Also refuses while Disconnecting, so a reconnect has to wait until Service has finished
        // the old connection.
        if (State != ChatState.Disconnected)
            return;
        relay = new(Network.Settings.Dial(Network.Region));
        relay.Send(
            new Request.Hello(appId, version, Limits.Clip(userId), ForChat: true) { Secret = ProfileSecret.Value }
        );
        Become(ChatState.Connecting);
    }

    /// <summary>The listener hears of the end in the next <see cref="Service"/>.</summary>
    public void Disconnect()
    {
        if (State is ChatState.Disconnected or ChatState.Disconnecting)
            return;
        relay?.Dispose();
        relay = null;
        Become(ChatState.Disconnecting);
    }

    /// <summary>Hands out what has arrived. Call it every frame.</summary>
    public void Service()
    {
        // The field is read anew each round: a listener may call Disconnect from inside Handle,
        // which sets it to null and ends the loop.
        while (relay?.Receive() is { } notice)
        {
            try
            {
                Handle(notice);
            }
            catch (ProtocolException error)
            {
                Log.Warning($"Dropped a chat message: {error.Message}.");
            }
        }
        // Checked after draining, so messages that arrived before the link ended are still handed
        // out.
        if (relay?.Link.Ended is not null)
            Disconnect();
        if (State != ChatState.Disconnecting)
            return;
        publicChannels.Clear();
        privateChannels.Clear();
        // Set before OnDisconnected, so the listener can call Connect from there.
        Become(ChatState.Disconnected);
        listener.OnDisconnected();
    }

    public bool Subscribe(IEnumerable<string> channels, int history = 0) =>
        Send(new Request.Subscribe(Names(channels), history));

    public bool Unsubscribe(IEnumerable<string> channels) => Send(new Request.Unsubscribe(Names(channels)));

    public bool Publish(string channel, object message) =>
        Send(new Request.Publish(Limits.Clip(channel), ValueCodec.Encode(message, Limits.ChatBytes)));

    public bool Whisper(string userId, object message) =>
        Send(new Request.Whisper(Limits.Clip(userId), ValueCodec.Encode(message, Limits.ChatBytes)));

    /// <summary>Told to everyone who shares a channel with this client.</summary>
    public bool SetStatus(int status, object? message = null) =>
        Send(new Request.SetStatus(status, ValueCodec.Encode(message, Limits.ChatBytes)));

    /// <summary>
    /// Forgets the history on this side only; nothing is sent. The next whisper with that partner
    /// opens a fresh channel.
    /// </summary>
    public bool CloseConversation(string channel) => privateChannels.Remove(channel);

    /// <summary>
    /// Names beyond Limits.Channels are dropped without notice, and the rest are clipped.
    /// </summary>
    private static string[] Names(IEnumerable<string> names) => [.. names.Take(Limits.Channels).Select(Limits.Clip)];

    /// <summary>
    /// True means the client was connected when asked, not that the relay accepted the request.
    /// </summary>
    private bool Send(Request request)
    {
        if (State == ChatState.Connected)
            relay?.Send(request);
        return State == ChatState.Connected;
    }

    /// <summary>
    /// State is assigned before the call, so a listener that reads it sees the new value.
    /// </summary>
    private void Become(ChatState state) => listener.OnChatStateChange(State = state);

    private void Handle(Notice notice)
    {
        switch (notice)
        {
            case Notice.Welcome welcome:
                UserId = welcome.UserId;
                Become(ChatState.Connected);
                listener.OnConnected();
                break;
            case Notice.Subscribed subscribed:
                // Pairs names with results: [a, b] with [true, false] adds only a. TryAdd keeps
                // the history of a channel that is already known.
                foreach (var (name, _) in subscribed.Channels.Zip(subscribed.Results).Where(pair => pair.Second))
                    publicChannels.TryAdd(name, new(name));
                listener.OnSubscribed(subscribed.Channels, subscribed.Results);
                break;
            case Notice.Unsubscribed unsubscribed:
                foreach (var name in unsubscribed.Channels)
                    publicChannels.Remove(name);
                listener.OnUnsubscribed(unsubscribed.Channels);
                break;
            // Lines for a channel that is not in the list match no case and are ignored.
            case Notice.Published published when publicChannels.TryGetValue(published.Channel, out var channel):
                Hear(channel, published.Lines);
                break;
            case Notice.Whispered whispered:
                Hear(whispered.Partner, whispered.Line);
                break;
            case Notice.StatusChanged status:
                var message = ValueCodec.Decode(status.Message);
                listener.OnStatusUpdate(status.UserId, status.Status, message is not null, message);
                break;
        }
    }

    private void Hear(ChatChannel channel, ChatLine[] lines)
    {
        var senders = Array.ConvertAll(lines, line => line.Sender);
        // All lines are decoded before any is added, so a line that fails to decode leaves the
        // history untouched.
        var messages = Array.ConvertAll(lines, line => ValueCodec.Decode(line.Content));
        foreach (var (sender, message) in senders.Zip(messages))
            channel.Add(sender, message);
        listener.OnGetMessages(channel.Name, senders, messages);
    }

    private void Hear(string partner, ChatLine line)
    {
        var message = ValueCodec.Decode(line.Content);
        // For user "ann" and partner "bob" this is "ann:bob", whichever of them sent the line.
        string name = $"{UserId}:{partner}";
        if (!privateChannels.TryGetValue(name, out var channel))
        {
            // Once 32 conversations are open, a new partner's message is dropped unheard, while
            // known partners go on. CloseConversation frees a place.
            if (privateChannels.Count >= MostConversations)
                return;
            privateChannels[name] = channel = new(name, partner);
        }
        channel.Add(line.Sender, message);
        listener.OnPrivateMessage(line.Sender, message, name);
    }
}
