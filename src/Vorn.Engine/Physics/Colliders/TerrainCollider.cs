namespace Vorn.Engine;

/// <summary>Open ground, reaching along +X and +Z from its object's position. It neither turns nor scales.</summary>
public sealed class TerrainCollider : TriangleCollider
{
    /// <summary>Set it again after changing its heights.</summary>
    public TerrainData? Data
    {
        get;
        set => Change(ref field, value);
    }

    private protected override IEnumerable<Solid> Triangles()
    {
        if (Data is not { } data)
            yield break;

        for (var z = 0; z < data.Heights.GetLength(0) - 1; z++)
        {
            for (var x = 0; x < data.Heights.GetLength(1) - 1; x++)
            {
                yield return Solid.Triangle(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1));
                yield return Solid.Triangle(Corner(x, z), Corner(x + 1, z + 1), Corner(x + 1, z));
            }
        }

        Vector3 Corner(int x, int z) => Transform.Position + data.PointAt(x, z);
    }
}
