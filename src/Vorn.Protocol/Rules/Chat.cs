/*
 * Keeps who listens to which channel in two maps that must agree: a name is in a client's
 * subscriptions exactly when that client is among the channel's listeners. Subscribe and Leave
 * change both together, so a subscribed name can be looked up in channels without a check. Add
 * must come before Handle or Remove for a client. There is no lock here, so calls must come one at
 * a time.
 */
namespace Vorn.Protocol;

/// <summary>Public channels, which last while anyone listens, private messages and status.</summary>
internal sealed class Chat
{
    private sealed class Channel
    {
        public HashSet<Connection> Listeners { get; } = [];
        public Queue<ChatLine> History { get; } = [];
        /// <summary>
        /// The sum of the content lengths of the queued lines, so it must change with every enqueue
        /// and dequeue.
        /// </summary>
        public int HistoryBytes { get; set; }
    }

    private readonly UserDirectory users = new();
    private readonly Dictionary<string, Channel> channels = [];
    private readonly Dictionary<Connection, HashSet<string>> subscriptions = [];

    public bool IsDeserted => users.Count == 0;

    public void Add(Connection client)
    {
        users.Add(client);
        subscriptions[client] = [];
    }

    public void Remove(Connection client)
    {
        // Leave removes names from the very set being walked. HashSet permits removal during
        // enumeration, but adding to it here would throw.
        foreach (var name in subscriptions[client])
            Leave(client, name);
        subscriptions.Remove(client);
        users.Remove(client);
    }

    public void Handle(Connection client, Request request)
    {
        switch (request)
        {
            case Request.Subscribe subscribe:
                Subscribe(client, subscribe);
                break;
            case Request.Unsubscribe unsubscribe:
                foreach (var name in unsubscribe.Channels)
                    Leave(client, name);
                client.Send(new Notice.Unsubscribed(unsubscribe.Channels));
                break;
            // Only a listener may publish, which also guarantees that the channel exists;
            // otherwise the request matches no case and is ignored.
            case Request.Publish publish when subscriptions[client].Contains(publish.Channel):
                Publish(publish.Channel, new(client.UserId, publish.Content));
                break;
            case Request.Whisper whisper:
                var line = new ChatLine(client.UserId, whisper.Content);
                // Each side's notice names the other: when a whispers to b, b gets a's id and a
                // gets b's. Leaving the sender out here keeps a whisper to its own id from
                // reaching it twice.
                Connection.Broadcast(users[whisper.UserId], new Notice.Whispered(client.UserId, line), except: client);
                client.Send(new Notice.Whispered(whisper.UserId, line));
                break;
            case Request.SetStatus status:
                // Someone who shares two channels with the client would otherwise be told twice.
                var company = subscriptions[client].SelectMany(name => channels[name].Listeners).Distinct();
                Connection.Broadcast(
                    company,
                    new Notice.StatusChanged(client.UserId, status.Status, status.Message),
                    except: client
                );
                break;
        }
    }

    private void Subscribe(Connection client, Request.Subscribe subscribe)
    {
        var mine = subscriptions[client];
        var joined = new List<string>();
        foreach (var name in subscribe.Channels)
        {
            // Add comes last, so an empty name or one over the limit is not recorded, and a name
            // already held is not joined again.
            if (name.Length == 0 || mine.Count >= Limits.Channels || !mine.Add(name))
                continue;
            channels.TryAdd(name, new());
            channels[name].Listeners.Add(client);
            joined.Add(name);
        }

        // Answers by what is held now: a first request for "a", "a" and "" gives true, true,
        // false, and the history of "a" follows once.
        client.Send(new Notice.Subscribed(subscribe.Channels, Array.ConvertAll(subscribe.Channels, mine.Contains)));
        foreach (var name in joined)
        {
            if (channels[name].History.TakeLast(subscribe.History).ToArray() is { Length: > 0 } recent)
                client.Send(new Notice.Published(name, recent));
        }
    }

    private void Publish(string name, ChatLine line)
    {
        var channel = channels[name];
        channel.History.Enqueue(line);
        channel.HistoryBytes += line.Content.Bytes.Length;
        // Drops the oldest lines until both limits hold. A line too big on its own empties the
        // queue, yet is still broadcast below.
        while (channel.History.Count > Limits.ChatHistory || channel.HistoryBytes > Limits.ChatHistoryBytes)
            channel.HistoryBytes -= channel.History.Dequeue().Content.Bytes.Length;
        Connection.Broadcast(channel.Listeners, new Notice.Published(name, [line]));
    }

    private void Leave(Connection client, string name)
    {
        if (!subscriptions[client].Remove(name))
            return;
        var listeners = channels[name].Listeners;
        listeners.Remove(client);
        if (listeners.Count == 0)
            channels.Remove(name);
    }
}
