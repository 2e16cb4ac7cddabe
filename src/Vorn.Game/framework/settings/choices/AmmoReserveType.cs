namespace Vorn;

/// <summary>Whether spare ammunition is counted in magazines or in rounds.</summary>
public enum AmmoReserveType
{
    Clips,
    Bullets,
}
