using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Vorn;

/// <summary>The JSON in which bindings and layouts are stored: public fields, and vectors as x, y and z.</summary>
internal static class StoredJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LowerVectorNames } },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The entries of the list under <paramref name="member"/>. A damaged entry costs only itself.</summary>
    public static List<T> ReadList<T>(string text, string member)
        where T : class =>
        Try(() => (JsonNode.Parse(text) as JsonObject)?[member] as JsonArray) is { } entries
            ? [.. entries.Select(entry => Try(() => entry.Deserialize<T>(Options))).OfType<T>()]
            : [];

    private static T? Try<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Warning($"A stored value is damaged and was skipped: {error.Message}");
            return null;
        }
    }

    private static void LowerVectorNames(JsonTypeInfo type)
    {
        if (type.Type != typeof(Vector2) && type.Type != typeof(Vector3))
            return;

        foreach (var property in type.Properties)
            property.Name = property.Name.ToLowerInvariant();
    }
}
