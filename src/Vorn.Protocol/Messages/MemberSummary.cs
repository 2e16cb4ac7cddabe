namespace Vorn.Protocol;

/// <summary>A player as the others in the room first learn of it.</summary>
public sealed record MemberSummary(int Actor, string UserId, string NickName, WireTable Properties);
