namespace Vorn.Protocol;

/// <summary>A client's seat in a room.</summary>
internal sealed record Member(Room Room, int Actor, int ViewBlock);
