namespace Vorn.Engine.UI;

/// <summary>A picture in a box, or a plain colour when it has none. A sprite with a border keeps its corners' size.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>A whole texture, such as a camera's target, shown when there is no sprite.</summary>
    public Texture? Texture;

    /// <summary>Shrinks the picture to its own proportions, in the middle of the box.</summary>
    public bool KeepAspect;

    public ImageFill Fill;

    public Image() => BlocksPointer = true;

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    internal override void Draw(UiDrawList list, in UiBox box, Color color)
    {
        if (FillAmount == 0)
            return;

        var picture = Picture.Of(Sprite, Texture);
        var area = KeepAspect ? picture.FitInto(box) : box;
        if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise && FillAmount < 1)
            picture.DrawSector(list, area, color, Fill == ImageFill.Clockwise ? FillAmount : -FillAmount);
        else
            picture.Draw(list, area, color, ShownShare());
    }

    private PixelArea ShownShare() =>
        Fill switch
        {
            ImageFill.FromLeft => new(Vector2.Zero, new(FillAmount, 1)),
            ImageFill.FromRight => new(new(1 - FillAmount, 0), Vector2.One),
            ImageFill.FromBottom => new(Vector2.Zero, new(1, FillAmount)),
            _ => new(new(0, 1 - FillAmount), Vector2.One),
        };
}
