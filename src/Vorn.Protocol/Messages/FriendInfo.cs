namespace Vorn.Protocol;

/// <summary>Where a user is. <paramref name="Room"/> is empty outside a room.</summary>
public sealed record FriendInfo(string UserId, bool IsOnline, string Room)
{
    public bool IsInRoom => IsOnline && Room.Length > 0;
}
