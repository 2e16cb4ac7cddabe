namespace Vorn.Content;

/// <summary>What a face is made of. <see cref="Surfaces"/> gives each its texture and its collider tag.</summary>
public enum Surface
{
    /// <summary>Colour alone.</summary>
    Plain,

    /// <summary>Colour that takes no light: lamps.</summary>
    Glow,
    Concrete,
    Asphalt,
    Brick,
    Stone,
    Plaster,
    Planks,
    Corrugated,
    Metal,
    Sand,
    Grass,
    Dirt,
    Rock,
    Bark,
    Cloth,
    Water,
    Facade,
}
