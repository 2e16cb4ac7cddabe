namespace Vorn;

/// <summary>The classes, each with a loadout of its own.</summary>
public enum PlayerClass
{
    Assault,
    Recon,
    Support,
    Engineer,
}
