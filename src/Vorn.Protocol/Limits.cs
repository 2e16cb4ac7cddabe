namespace Vorn.Protocol;

/// <summary>What both ends agree is too much. Honest play stays far below every figure here.</summary>
public static class Limits
{
    /// <summary>Bytes in one message to the relay.</summary>
    public const int RequestBytes = 32 * 1024;

    /// <summary>Bytes in one message from the relay; the largest is a full room list.</summary>
    public const int NoticeBytes = 8 * 1024 * 1024;

    /// <summary>Bytes in the content of an event or the arguments of a call.</summary>
    public const int PayloadBytes = 24 * 1024;

    /// <summary>Bytes in an object's spawn data.</summary>
    public const int SpawnBytes = 1024;

    /// <summary>Bytes in one object's state; it must fit a datagram.</summary>
    public const int StateBytes = 400;

    /// <summary>Bytes in one chat message.</summary>
    public const int ChatBytes = 4 * 1024;

    /// <summary>Levels of arrays and tables inside one value.</summary>
    public const int Nesting = 8;

    /// <summary>Characters in a name of any kind: user, room, key, method, template, channel.</summary>
    public const int NameLength = 64;

    /// <summary>Bytes in the secret of a profile.</summary>
    public const int SecretBytes = 64;

    /// <summary>Entries in one list of names or one property table.</summary>
    public const int ListLength = 256;

    /// <summary>Bytes in all the properties of one room or one player.</summary>
    public const int PropertyBytes = 8 * 1024;

    /// <summary>Bytes in the properties that a room shows to the lobby.</summary>
    public const int ListedBytes = 1024;

    /// <summary>Players in one room.</summary>
    public const int RoomCapacity = 64;

    /// <summary>Calls that one player keeps buffered for later joiners.</summary>
    public const int BufferedCalls = 1024;

    /// <summary>Bytes in all the calls that one player keeps buffered.</summary>
    public const int BufferedBytes = 64 * 1024;

    /// <summary>Chat channels that one client listens to.</summary>
    public const int Channels = 16;

    /// <summary>Messages that a chat channel remembers.</summary>
    public const int ChatHistory = 50;

    /// <summary>Bytes of the messages that a chat channel remembers; long ones are forgotten sooner.</summary>
    public const int ChatHistoryBytes = 16 * 1024;

    /// <summary>Seconds of silence after which a link counts as lost.</summary>
    public const double SilenceSeconds = 7;

    /// <summary>Cuts a name that a player typed down to <see cref="NameLength"/>.</summary>
    public static string Clip(string name) => name.Length <= NameLength ? name : name[..NameLength];
}
