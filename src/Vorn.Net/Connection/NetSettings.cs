namespace Vorn.Net;

/// <summary>Which game this is and how it reaches a relay. The host fills this in before the first scene.</summary>
public sealed class NetSettings
{
    public string AppId { get; set; } = "vorn";

    public string ChatAppId { get; set; } = "vorn";

    /// <summary>Only clients of the same version meet.</summary>
    public string GameVersion { get; set; } = "";

    /// <summary>The region of a connection that names none.</summary>
    public string FixedRegion { get; set; } = "";

    /// <summary>False for a game with a single relay, whose players choose no region.</summary>
    public bool HasRegions { get; set; } = true;

    /// <summary>Opens a link to a region's relay.</summary>
    public Func<string, ILink> Dial { get; set; } = static _ => new UdpLink(RelayAddress.ThisComputer);
}
