namespace Vorn.Desktop;

/// <summary>A place and a direction for which the bake finds the light that arrives.</summary>
internal struct LightSample
{
    public Vector3 Position;

    /// <summary>Zero for a sample that nothing shows.</summary>
    public Vector3 Normal;

    /// <summary>All but direct sunlight.</summary>
    public Vector3 Light;

    /// <summary>The share of the sun that is seen.</summary>
    public float Sun;

    /// <summary>The share of rays that met the back of a face: near 1 inside a solid.</summary>
    public float Buried;

    public float Weight;

    public readonly bool IsUsed => Normal != Vector3.Zero;
}
