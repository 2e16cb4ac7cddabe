namespace Vorn.Addon.Customizer;

/// <summary>All that can be chosen for one weapon.</summary>
[Shared]
public sealed class CustomizerInfo
{
    public string WeaponName = "";

    /// <summary>The weapon's id in the game data.</summary>
    public int GunID;

    public List<CamoInfo> Camos = [];
    public ListCustomizer Attachments = new();
}
