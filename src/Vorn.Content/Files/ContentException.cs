namespace Vorn.Content;

/// <summary>A fault in a content file. The message is one line that names the file, the line and the key.</summary>
public sealed class ContentException(string file, long line, string key, string problem)
    : Exception($"{file}:{line}: {(key == "" ? "" : $"{key}: ")}{problem}");
