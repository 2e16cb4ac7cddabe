namespace Vorn;

/// <summary>Dresses the first-person arms in their team's colours.</summary>
public sealed class kv_FPArmsMaterial : Asset
{
    public TeamMaterial[] ArmsMaterials = [];

    public void SelectTeamMaterial(Team team)
    {
        foreach (var arms in ArmsMaterials)
            arms.Material.BaseMap = team == Team.Team1 ? arms.Team1Texture : arms.Team2Texture;
    }

    public sealed record TeamMaterial(Material Material, Texture? Team1Texture, Texture? Team2Texture);

    /// <summary>A material, and the colour that it had before an effect changed it.</summary>
    public sealed record MaterialColor(Material Material)
    {
        public Color Color { get; } = Material.BaseColor;
    }
}
