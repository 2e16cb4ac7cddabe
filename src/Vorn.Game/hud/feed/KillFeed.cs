namespace Vorn;

/// <summary>One line of the kill feed, as a client has received it.</summary>
public sealed class KillFeed
{
    public string Killer = "";
    public string Killed = "";
    public string Message = "";
    public bool HeadShot;

    /// <summary>An index into the weapon list, or the bitwise complement of a custom icon's index.</summary>
    public int GunID;
    public Team KillerTeam;
    public Color KillerColor;
    public Color KilledColor;
    public float TimeToShow;
    public KillFeedMessageType messageType;
}
