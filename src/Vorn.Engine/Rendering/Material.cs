namespace Vorn.Engine;

public enum BlendMode
{
    Opaque,
    Cutout,
    Alpha,
    Additive,
}

/// <summary>How a surface is drawn: its colour is base colour x base map x vertex colour.</summary>
public sealed class Material : Asset
{
    public Color BaseColor = Color.White;
    public Texture? BaseMap;
    public Vector2 BaseMapOffset;
    public Texture? DetailMap;
    public Vector2 DetailMapOffset;

    /// <summary>Repeats of the maps for each unit of texture coordinate.</summary>
    public Vector2 Tiling = Vector2.One;

    /// <summary>Light that the surface gives off itself.</summary>
    public Color Emission = Color.Black;

    /// <summary>0 is matt; 1 has a bright highlight.</summary>
    public float Gloss;

    public BlendMode Blend;
    public bool Unlit;
    public bool DoubleSided;
}
