namespace Vorn.Net;

/// <summary>How far a <see cref="ChatClient"/> has come. Players see these names.</summary>
public enum ChatState
{
    Disconnected,
    Connecting,
    Connected,
    Disconnecting,
}
