namespace Vorn.Net;

/// <summary>Hears what a <see cref="ChatClient"/> learns, from inside its <see cref="ChatClient.Service"/>.</summary>
public interface IChatListener
{
    void OnConnected() { }

    void OnDisconnected() { }

    void OnChatStateChange(ChatState state) { }

    void OnSubscribed(string[] channels, bool[] results) { }

    void OnUnsubscribed(string[] channels) { }

    void OnGetMessages(string channel, string[] senders, object?[] messages) { }

    /// <summary>Raised for both ends of a private message.</summary>
    void OnPrivateMessage(string sender, object? message, string channel) { }

    void OnStatusUpdate(string user, int status, bool gotMessage, object? message) { }
}
