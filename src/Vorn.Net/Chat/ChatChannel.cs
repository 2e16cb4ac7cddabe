namespace Vorn.Net;

/// <summary>What this client has heard in a public channel or a private conversation.</summary>
/// <param name="partner">The other end of a private conversation; null for a public channel.</param>
public sealed class ChatChannel(string name, string? partner = null)
{
    private readonly List<(string Sender, object? Content)> messages = [];

    public string Name => name;

    public string? Partner => partner;

    /// <summary>The most recent ones, oldest first.</summary>
    public IReadOnlyList<(string Sender, object? Content)> Messages => messages;

    /// <summary>Adds a message that only this client sees.</summary>
    public void Add(string sender, object? content)
    {
        if (messages.Count == Limits.ChatHistory)
            messages.RemoveAt(0);
        messages.Add((sender, content));
    }

    public void Clear() => messages.Clear();
}
