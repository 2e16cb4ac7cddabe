namespace Vorn.Protocol;

/// <summary>A room as seen from outside. The lobby gets only its listed properties; a joiner gets them all.</summary>
public sealed record RoomSummary(
    string Name,
    int Players,
    int Capacity,
    bool IsOpen,
    bool IsVisible,
    bool IsPrivate,
    bool IsRemoved,
    WireTable Properties
)
{
    public static RoomSummary Removed(string name) => new(name, 0, 0, false, false, false, true, []);
}
