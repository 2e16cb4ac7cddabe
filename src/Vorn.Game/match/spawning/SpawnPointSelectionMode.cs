namespace Vorn;

/// <summary>How one of a team's spawn points is chosen.</summary>
public enum SpawnPointSelectionMode
{
    None,
    Random,
    Sequential,

    /// <summary>The farthest from the living on average.</summary>
    Freests,

    /// <summary>The farthest from the nearest of the living.</summary>
    Furthest,
}
