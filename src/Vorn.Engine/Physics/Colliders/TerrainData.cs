namespace Vorn.Engine;

/// <summary>The shape of a terrain and what covers it, as grids that are spread evenly over its size.</summary>
public sealed class TerrainData : Asset
{
    /// <summary>Metres. Y is the height of a sample of 1.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>By [z, x], from 0 to 1. The outer samples lie on the terrain's edges.</summary>
    public float[,] Heights = new float[2, 2];

    /// <summary>By [z, x, layer]: each layer's share of the surface in that cell.</summary>
    public float[,,] Weights = new float[0, 0, 0];

    /// <summary>The surfaces that the weights refer to.</summary>
    public List<Texture> Layers = [];

    /// <summary>A height sample's place, measured from the terrain's corner.</summary>
    public Vector3 PointAt(int x, int z) =>
        Size * new Vector3(x / (Heights.GetLength(1) - 1f), Heights[z, x], z / (Heights.GetLength(0) - 1f));
}
