namespace Vorn.Protocol;

/// <summary>
/// Where a user is. <paramref name="Room"/> is empty outside a room, and in a room that the asker may not see.
/// <paramref name="IsSameProfile"/> is true when the user is online with the asker's own secret: the asker's profile is
/// connected elsewhere already.
/// </summary>
public sealed record FriendInfo(string UserId, bool IsOnline, string Room, bool IsSameProfile = false)
{
    public bool IsInRoom => IsOnline && Room.Length > 0;
}
