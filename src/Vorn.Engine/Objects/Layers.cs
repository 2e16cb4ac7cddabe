namespace Vorn.Engine;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);

    public static LayerMask None => default;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    public LayerMask Without(int layer) => this & ~Of(layer);
}

/// <summary>The names of the layers. The engine fixes two; content names the rest.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>Queries that give no mask of their own pass through this layer.</summary>
    public const int IgnoreRaycast = 1;

    private static readonly Dictionary<string, int> ByName = new()
    {
        [nameof(Default)] = Default,
        [nameof(IgnoreRaycast)] = IgnoreRaycast,
    };

    public static void Name(int layer, string name) => ByName[name] = layer;

    /// <summary>-1 for an unknown name.</summary>
    public static int IndexOf(string name) => ByName.GetValueOrDefault(name, -1);
}
