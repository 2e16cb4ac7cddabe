namespace Vorn.Engine;

/// <summary>Reads picture files, by way of the host.</summary>
public static class PictureFiles
{
    static PictureFiles() => Runtime.Stopped += () => Decoder = null;

    /// <summary>
    /// For hosts: answers the picture at a path, or null when the file holds none. With its second argument true the
    /// host may put off reading the pixels until they are drawn.
    /// </summary>
    public static Func<string, bool, Texture?>? Decoder { get; set; }

    /// <summary>Null when the file is missing or no picture, and on a host that draws nothing. Read and decoded now.</summary>
    public static Texture? Read(string path) => File.Exists(path) ? Decoder?.Invoke(path, false) : null;

    /// <summary>
    /// As <see cref="Read"/>, for the game's own pictures, which may not be shown at all: the host may read the pixels
    /// only when they are first drawn, and again after it let them go. A file whose data turns out broken draws clear.
    /// </summary>
    public static Texture? ReadWhenDrawn(string path) => File.Exists(path) ? Decoder?.Invoke(path, true) : null;
}
