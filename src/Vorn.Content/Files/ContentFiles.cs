using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vorn.Content;

/// <summary>Reads the YAML under <c>content/</c> into typed objects. <see cref="YamlBinder"/> gives the notation.</summary>
public static class ContentFiles
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The YAML files of a folder in order of name, as paths for <see cref="Read{T}"/>.</summary>
    public static IReadOnlyList<string> List(string folder) =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(Root, folder), "*.yaml")
                .Select(file => $"{folder}/{Path.GetFileName(file)}")
                .Order(StringComparer.Ordinal),
        ];

    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static T Read<T>(string path)
    {
        var file = Path.Combine(Root, path);
        return File.Exists(file)
            ? Parse<T>(File.ReadAllText(file), $"content/{path}")
            : throw new ContentException($"content/{path}", 1, "", "the file is missing");
    }

    /// <param name="file">What messages call the text.</param>
    public static T Parse<T>(string yaml, string file)
    {
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(yaml));
        try
        {
            stream.Load(parser);
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            var line = (error as YamlException)?.Start.Line ?? parser.Current?.Start.Line ?? 1;
            throw new ContentException(file, line, "", $"this is not valid YAML: {error.Message}");
        }

        return stream.Documents is [var document]
            ? (T)new YamlBinder(file).Bind(document.RootNode, typeof(T), "")
            : throw new ContentException(file, 1, "", "expected one YAML document");
    }
}
