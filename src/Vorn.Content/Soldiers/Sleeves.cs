namespace Vorn.Content;

/// <summary>Dresses the first-person arms in the shirt of the player's team.</summary>
public static class Sleeves
{
    public static kv_FPArmsMaterial ByTeam { get; } =
        new() { ArmsMaterials = [new(Hands.Sleeve, ClothOf(Team.Team1), ClothOf(Team.Team2))] };

    private static Texture ClothOf(Team team) =>
        new(1, 1, pixels => pixels[0] = Uniform.All[Uniform.SkinOf(team)].Shirt.ToPixel());
}
