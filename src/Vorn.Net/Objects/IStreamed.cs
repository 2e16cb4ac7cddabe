namespace Vorn.Net;

/// <summary>A component whose state the view on the same object streams from its controller to everyone else.</summary>
public interface IStreamed
{
    /// <summary>Writes or reads the same values in the same order.</summary>
    void OnStream(StateStream stream, MessageOrigin origin);
}
