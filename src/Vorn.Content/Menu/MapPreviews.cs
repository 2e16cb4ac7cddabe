namespace Vorn.Content;

/// <summary>
/// The maps' pictures, each the shot from its first viewpoint. To draw one again:
/// <c>shots content/previews --only=yard-1</c>.
/// </summary>
public static class MapPreviews
{
    /// <summary>Below the content folder.</summary>
    public static string FileOf(string map) => $"previews/{map.ToLowerInvariant()}-1.png";

    /// <summary>Null on a host that reads no pictures.</summary>
    public static Sprite? Of(string map) =>
        PictureFiles.ReadWhenDrawn(Path.Combine(AppContext.BaseDirectory, "content", FileOf(map))) is { } picture
            ? new Sprite(picture)
            : null;
}
