namespace Vorn.Protocol;

/// <summary>Why a room could not be created or joined.</summary>
public enum JoinFailure : byte
{
    InvalidName,
    NameTaken,
    RoomNotFound,
    RoomFull,
    RoomClosed,
    WrongPassword,
    NoMatchFound,
    AlreadyInRoom,

    /// <summary>A member of the room goes by the nickname of the one who asked.</summary>
    NickNameTaken,
}
