using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vorn.Engine;

/// <summary>
/// The player's stored texts, integers and floats. A key that is missing or holds another type reads as the fallback.
/// Changes reach the file within a second, and when the game ends.
/// </summary>
public static class Preferences
{
    private const double SecondsBetweenSaves = 1;
    private const string SaveSuffix = ".tmp";

    // What a hand edit in some editors puts first.
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static Store store = new();
    private static string? file;
    private static bool isChanged;
    private static double nextSave;

    public static bool Has(string key) =>
        store.Texts.ContainsKey(key) || store.Integers.ContainsKey(key) || store.Floats.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => store.Texts.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => store.Integers.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => store.Floats.GetValueOrDefault(key, fallback);

    public static void SetString(string key, string value) => Set(store.Texts, key, value);

    public static void SetInt(string key, int value) => Set(store.Integers, key, value);

    public static void SetFloat(string key, float value) => Set(store.Floats, key, value);

    public static void Delete(string key) =>
        isChanged |= store.Texts.Remove(key) | store.Integers.Remove(key) | store.Floats.Remove(key);

    /// <summary>
    /// For hosts: reads the store from a file, and removes what saves that were cut short left beside it. A file that
    /// is damaged as a whole is set aside, and the store starts empty; a value of another type, or a float that is not
    /// finite, is dropped, and the others stay.
    /// </summary>
    public static void Open(string path)
    {
        (store, file, isChanged) = (new Store(), path, false);
        RemoveUnfinishedSaves(path);
        if (!File.Exists(path))
            return;

        try
        {
            var bytes = File.ReadAllBytes(path).AsMemory();
            if (bytes.Span.StartsWith(ByteOrderMark))
                bytes = bytes[ByteOrderMark.Length..];
            using var document = JsonDocument.Parse(bytes);
            store = Read(document.RootElement, out var dropped);
            if (dropped > 0)
                Log.Warning($"{dropped} stored preferences were damaged, and have their defaults again.");
        }
        catch (JsonException)
        {
            SetAside(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            file = null;
            Log.Warning($"The preferences cannot be read, so this run will not save any: {error.Message}");
        }
    }

    /// <summary>Writes pending changes through a temporary file, so that a kill leaves the old file or the new.</summary>
    public static void Save()
    {
        if (!isChanged || file is null)
            return;

        isChanged = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            var temporary = $"{file}.{Environment.ProcessId}{SaveSuffix}";
            using (var stream = File.Create(temporary))
            {
                JsonSerializer.Serialize(stream, store, Format);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    // Each program saves through a file named after its process, so one that still runs may be writing its own.
    private static void RemoveUnfinishedSaves(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
            return;

        var prefix = $"{Path.GetFileName(path)}.";
        foreach (var leftover in Directory.GetFiles(folder, $"{prefix}*{SaveSuffix}"))
        {
            var process = Path.GetFileName(leftover)[prefix.Length..^SaveSuffix.Length];
            if (!int.TryParse(process, out var id) || (id != Environment.ProcessId && IsRunning(id)))
                continue;
            try
            {
                File.Delete(leftover);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"An unfinished save of the preferences cannot be removed: {error.Message}");
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    internal static void SaveWhenDue()
    {
        if (!isChanged || Time.Uptime < nextSave)
            return;

        nextSave = Time.Uptime + SecondsBetweenSaves;
        Save();
    }

    internal static void Close()
    {
        Save();
        (store, file, isChanged, nextSave) = (new Store(), null, false, 0);
    }

    private static void Set<T>(SortedDictionary<string, T> values, string key, T value)
    {
        if (values.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;

        Delete(key);
        values[key] = value;
        isChanged = true;
    }

    /// <summary>A file whose outline is broken is damaged as a whole; a value of another type costs only itself.</summary>
    /// <exception cref="JsonException">The outline is broken.</exception>
    private static Store Read(JsonElement root, out int dropped)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("The preferences are not an object.");

        var read = new Store();
        dropped = 0;
        dropped += Section(root, nameof(Store.Texts), read.Texts);
        dropped += Section(root, nameof(Store.Integers), read.Integers);
        dropped += Section(root, nameof(Store.Floats), read.Floats);
        return read;
    }

    private static int Section<T>(JsonElement root, string name, SortedDictionary<string, T> values)
    {
        if (!root.TryGetProperty(name, out var section))
            return 0;
        if (section.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The preferences' {name} are not an object.");

        var dropped = 0;
        foreach (var entry in section.EnumerateObject())
        {
            if (TryRead(entry.Value, out T? value))
                values[entry.Name] = value;
            else
                dropped++;
        }
        return dropped;
    }

    private static bool TryRead<T>(JsonElement value, [NotNullWhen(true)] out T? read)
    {
        read = default;
        if (value.ValueKind == JsonValueKind.Null)
            return false;
        try
        {
            read = value.Deserialize<T>(Format);
            return read is not null && (read is not float number || float.IsFinite(number));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(p => !File.Exists(p));
        File.Move(path, aside);
        Log.Warning($"The preferences were damaged and have been set aside as {aside}.");
    }

    private sealed class Store
    {
        public SortedDictionary<string, string> Texts { get; init; } = [];

        public SortedDictionary<string, int> Integers { get; init; } = [];

        public SortedDictionary<string, float> Floats { get; init; } = [];
    }
}
