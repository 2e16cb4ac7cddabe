namespace Vorn.Protocol;

/// <summary>One chat message with its true sender.</summary>
public sealed record ChatLine(string Sender, WireValue Content);
