namespace Vorn;

/// <summary>What a dead player watches.</summary>
public enum KillCameraType
{
    None,
    OrbitTarget,
    ObserveDeath,
    Custom,
}
