namespace Vorn.Desktop;

/// <summary>
/// The pictures that a frame is about to draw for the first time. A screen that opens with many of them, such as a
/// match's interface, or a new life with its weapons, would otherwise paint them one after another.
/// </summary>
internal sealed class NewPictures
{
    private readonly HashSet<Texture> unpainted = [];

    public void Add(Texture? texture)
    {
        if (texture is { IsPainted: false })
            unpainted.Add(texture);
    }

    /// <summary>Paints all that were added, side by side.</summary>
    public void Paint()
    {
        if (unpainted.Count == 0)
            return;
        Texture.PaintAll(unpainted);
        unpainted.Clear();
    }
}
