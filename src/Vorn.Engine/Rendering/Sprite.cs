namespace Vorn.Engine;

/// <summary>A texture, or a part of one, as a picture for the interface.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture { get; } = texture;

    /// <summary>In pixels from the texture's top left.</summary>
    public Rect Region { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>Pixels along each edge that do not stretch when the picture is sliced.</summary>
    public float Border { get; init; }

    /// <summary>Pixels of the border to a unit of the interface.</summary>
    public float Density { get; init; } = 1;
}
