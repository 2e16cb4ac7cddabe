namespace Vorn.Content;

/// <summary>A map as its file under content/maps describes it.</summary>
public sealed class MapDefinition
{
    /// <summary>Metres along x and z of the area that players can reach, centred on the origin.</summary>
    public required Vector2 Size;

    /// <summary>Whoever falls below this height dies.</summary>
    public float DeathHeight = -8;
    public required SkyDefinition Sky;

    /// <summary>The name of the sound that loops in the background.</summary>
    public string Ambience = "wind";

    public bool InfiniteAmmo;

    /// <summary>Whether players are safe for a moment after they spawn.</summary>
    public bool SpawnProtection = true;

    /// <summary>Uneven ground. Without it the ground is at height 0, and a piece must provide the floor.</summary>
    public GroundDefinition? Ground;
    public List<Piece> Pieces = [];
}
