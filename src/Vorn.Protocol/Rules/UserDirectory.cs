/*
 * Groups connections in one list per user id, while Count totals connections rather than ids.
 */
namespace Vorn.Protocol;

/// <summary>Connections by user id. One profile may have several under the same id.</summary>
internal sealed class UserDirectory
{
    private readonly Dictionary<string, List<Connection>> byId = [];

    public int Count { get; private set; }

    public IEnumerable<Connection> All => byId.Values.SelectMany(clients => clients);

    /// <summary>
    /// This is the live list, so later adds and removes show in it.
    /// </summary>
    public IReadOnlyList<Connection> this[string userId] => byId.TryGetValue(userId, out var clients) ? clients : [];

    public void Add(Connection client)
    {
        if (!byId.TryGetValue(client.UserId, out var clients))
            byId[client.UserId] = clients = [];
        clients.Add(client);
        Count++;
    }

    public void Remove(Connection client)
    {
        // Throws for an unknown id, so the client must have been added under its present one.
        var clients = byId[client.UserId];
        clients.Remove(client);
        Count--;
        if (clients.Count == 0)
            byId.Remove(client.UserId);
    }
}
