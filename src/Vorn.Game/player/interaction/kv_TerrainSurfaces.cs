namespace Vorn;

/// <summary>Tells footsteps what a terrain is made of at a place.</summary>
public sealed class kv_TerrainSurfaces : Component
{
    /// <summary>In the order of the terrain's layers.</summary>
    public List<TerrainSurface> terrainSurfaces = [];

    public TerrainCollider terrain;

    /// <summary>The terrain's layers, as the last validation found them.</summary>
    public List<Texture> terrainLayers = [];

    /// <summary>The first layer with the greatest weight; beyond the terrain, that of its edge.</summary>
    public static int GetDominantTerrainLayer(Vector3 worldPos, TerrainCollider terrain)
    {
        if (terrain.Data is not { Weights.Length: > 0 } data)
            return 0;

        var weights = data.Weights;
        var place = (worldPos - terrain.Transform.Position) / data.Size;
        var (z, x) = (Cell(place.Z, weights.GetLength(0)), Cell(place.X, weights.GetLength(1)));
        var dominant = 0;
        for (var layer = 1; layer < weights.GetLength(2); layer++)
        {
            if (weights[z, x, layer] > weights[z, x, dominant])
                dominant = layer;
        }
        return dominant;

        static int Cell(float share, int cells) => Math.Clamp((int)(share * cells), 0, cells - 1);
    }

    /// <summary>Empty for a layer that has no entry.</summary>
    public string GetSurfaceTag(Vector3 position) =>
        GetDominantTerrainLayer(position, terrain) is var layer && layer < terrainSurfaces.Count
            ? terrainSurfaces[layer].Tag
            : "";

    /// <summary>For content: appends a generic entry for each of the terrain's layers that has none.</summary>
    public void Validate()
    {
        terrainLayers = [.. terrain.Data?.Layers ?? []];
        foreach (var layer in terrainLayers)
        {
            if (!terrainSurfaces.Exists(surface => surface.terrainLayer == layer))
                terrainSurfaces.Add(new TerrainSurface { MainTexture = layer, terrainLayer = layer });
        }
    }

    public sealed class TerrainSurface
    {
        public string Tag = "Generic";

        /// <summary>What the layer looks like, to tell the entries apart.</summary>
        public Texture? MainTexture;
        public Texture? terrainLayer;
    }
}
