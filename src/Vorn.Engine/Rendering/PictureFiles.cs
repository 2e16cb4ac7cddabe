namespace Vorn.Engine;

/// <summary>Reads picture files, by way of the host.</summary>
public static class PictureFiles
{
    static PictureFiles() => Runtime.Stopped += () => Decoder = null;

    /// <summary>For hosts: answers the picture at a path, or null when the file holds none.</summary>
    public static Func<string, Texture?>? Decoder { get; set; }

    /// <summary>Null when the file is missing or no picture, and on a host that draws nothing.</summary>
    public static Texture? Read(string path) => File.Exists(path) ? Decoder?.Invoke(path) : null;
}
