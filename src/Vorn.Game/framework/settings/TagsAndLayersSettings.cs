namespace Vorn;

/// <summary>The layer masks of the game's queries.</summary>
public sealed class TagsAndLayersSettings : Asset
{
    /// <summary>What the local player's shots can hit.</summary>
    public LayerMask LocalPlayerHitableLayers;

    /// <summary>A single layer.</summary>
    public LayerMask RemotePlayerRootLayer;

    /// <summary>A single layer.</summary>
    public LayerMask LocalPlayerRootLayer;

    public LayerMask EnvironmentOnly;
    public LayerMask EnvironmentAndVehicles;

    /// <summary>What shields from a blast.</summary>
    public LayerMask ExplosionObstacles;

    /// <summary>The highest layer in the mask.</summary>
    public static int GetLayerMaskIndex(LayerMask mask) => BitOperations.Log2((uint)mask.Bits);

    public int GetLocalPlayerLayerIndex() => GetLayerMaskIndex(LocalPlayerRootLayer);
}
