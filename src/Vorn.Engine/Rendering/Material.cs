namespace Vorn.Engine;

public enum BlendMode
{
    Opaque,
    Cutout,
    Alpha,
    Additive,

    /// <summary>Multiplies what is behind it, and so shares its light: for marks on surfaces.</summary>
    Stain,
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

    /// <summary>
    /// Light of the surface's own along its outline as the eye sees it, and, far off, on the parts whose vertex colour
    /// has no alpha: it keeps a figure's colour through shade and haze. Its alpha is its strength; clear for none.
    /// </summary>
    public Color Rim = Color.Clear;

    /// <summary>0 is matt; 1 has a bright highlight.</summary>
    public float Gloss;

    public BlendMode Blend;
    public bool Unlit;
    public bool DoubleSided;

    /// <summary>At 1, highlights and mirrored sky take the surface's own colour.</summary>
    public float Metal;

    /// <summary>Repeats of the detail map for each of the base map. Mid grey in it changes nothing.</summary>
    public float DetailScale = 1;

    /// <summary>Up to three maps that replace the base map as far as the vertices' red, green and blue say.</summary>
    public Texture[] Layers = [];

    /// <summary>Whether the surface ripples.</summary>
    public bool IsWater;

    /// <summary>What a camera below the surface sees; see <see cref="Camera.MirrorPlane"/>.</summary>
    public RenderTexture? Reflection;

    public bool IsLit => !Unlit && Blend is not (BlendMode.Additive or BlendMode.Stain);
}
