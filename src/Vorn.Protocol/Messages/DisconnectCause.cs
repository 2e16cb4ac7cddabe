namespace Vorn.Protocol;

/// <summary>Why a connection ended. Players see these names.</summary>
public enum DisconnectCause : byte
{
    /// <summary>This client asked for it.</summary>
    Requested,
    RelayUnreachable,
    ConnectionLost,
    RelayStopped,
    RelayFull,
    WrongProtocolVersion,
    KickedByHost,
    BadMessage,
    TooMuchTraffic,

    /// <summary>A user id or nickname held control characters or line breaks.</summary>
    NameNotAllowed,

    /// <summary>Another profile is connected under this user id.</summary>
    NameInUse,
}
