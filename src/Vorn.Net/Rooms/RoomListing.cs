namespace Vorn.Net;

/// <summary>A room as the lobby lists it, with its listed properties only.</summary>
/// <param name="IsRemoved">The room is gone or hidden; only its name is left.</param>
public sealed record RoomListing(
    string Name,
    int PlayerCount,
    int MaxPlayers,
    PropertyTable Properties,
    bool IsOpen = true,
    bool IsVisible = true,
    bool IsPrivate = false,
    bool IsRemoved = false
) : IRoomInfo
{
    internal static RoomListing From(RoomSummary room) =>
        new(
            room.Name,
            room.Players,
            room.Capacity,
            ValueCodec.DecodeProperties(room.Properties),
            room.IsOpen,
            room.IsVisible,
            room.IsPrivate,
            room.IsRemoved
        );
}
