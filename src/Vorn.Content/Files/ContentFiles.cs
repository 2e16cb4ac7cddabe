using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vorn.Content;

/// <summary>Reads the YAML under <c>content/</c> into typed objects. <see cref="YamlBinder"/> gives the notation.</summary>
public static class ContentFiles
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "content");

    // Files parsed on other threads before anyone asked for them, each taken once by the first read of it.
    private static readonly ConcurrentDictionary<string, Task<YamlStream>> Parsed = [];

    /// <summary>The YAML files of a folder in order of name, as paths for <see cref="Read{T}"/>.</summary>
    public static IReadOnlyList<string> List(string folder) =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(Root, folder), "*.yaml")
                .Select(file => $"{folder}/{Path.GetFileName(file)}")
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// Starts parsing every file on other threads, so that the reads that follow only bind what was parsed. A file
    /// that fails to parse reports its fault when it is read, as it would without this.
    /// </summary>
    public static void ReadAhead()
    {
        foreach (var file in Directory.EnumerateFiles(Root, "*.yaml", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(Root, file).Replace(Path.DirectorySeparatorChar, '/');
            Parsed.TryAdd(path, Task.Run(() => Load(File.ReadAllText(file), $"content/{path}")));
        }
    }

    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static T Read<T>(string path)
    {
        var name = $"content/{path}";
        if (Parsed.TryRemove(path, out var ahead))
            return Bind<T>(ahead.GetAwaiter().GetResult(), name);
        var file = Path.Combine(Root, path);
        return File.Exists(file)
            ? Parse<T>(File.ReadAllText(file), name)
            : throw new ContentException(name, 1, "", "the file is missing");
    }

    /// <param name="file">What messages call the text.</param>
    public static T Parse<T>(string yaml, string file) => Bind<T>(Load(yaml, file), file);

    private static YamlStream Load(string yaml, string file)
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
        return stream;
    }

    private static T Bind<T>(YamlStream stream, string file) =>
        stream.Documents is [var document]
            ? (T)new YamlBinder(file).Bind(document.RootNode, typeof(T), "")
            : throw new ContentException(file, 1, "", "expected one YAML document");
}
