namespace Vorn;

/// <summary>One shot of a participant. <paramref name="AsLocalPlayer"/> is false for a replayed one.</summary>
public record struct VornPlayerFireEventData(bool AsLocalPlayer, int GunID);
