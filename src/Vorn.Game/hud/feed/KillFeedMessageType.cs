namespace Vorn;

/// <summary>The kinds of line in the kill feed. The numbers travel over the network.</summary>
public enum KillFeedMessageType
{
    WeaponKillEvent = 0,
    TeamHighlightMessage = 1,
    Message = 2,
}
