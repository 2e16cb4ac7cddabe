using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vorn.Net;

/// <summary>
/// Values by key, in the order of adding: the content of events and the properties of rooms and players. An enum is
/// kept as its number, just as it arrives from the wire; the typed reads turn it back.
/// </summary>
public sealed class PropertyTable : IEnumerable<KeyValuePair<object, object?>>
{
    private readonly OrderedDictionary<object, object?> entries = [];

    public int Count => entries.Count;

    public IEnumerable<object> Keys => entries.Keys;

    /// <summary>Null for an absent key.</summary>
    public object? this[object key]
    {
        get => entries.GetValueOrDefault(WireTypes.Plain(key));
        set => entries[WireTypes.Plain(key)] = WireTypes.Plain(value);
    }

    public void Add(object key, object? value) => this[key] = value;

    public bool Remove(object key) => entries.Remove(WireTypes.Plain(key));

    public bool ContainsKey(object key) => entries.ContainsKey(WireTypes.Plain(key));

    /// <summary>False when the key is absent or holds another type, as it may in anything that a stranger sent.</summary>
    public bool TryGet<T>(object key, [MaybeNullWhen(false)] out T value)
    {
        return WireTypes.TryAs(this[key], out value);
    }

    /// <summary>Like the indexer, without a box for an enum, a truth or a number that has been put before.</summary>
    public void Set<T>(object key, T value) => entries[WireTypes.Plain(key)] = WireTypes.Plain(value);

    /// <summary>Empties it for another use, keeping its room.</summary>
    public void Clear() => entries.Clear();

    [return: NotNullIfNotNull(nameof(fallback))]
    public T? Get<T>(object key, T? fallback = default) => TryGet<T>(key, out var value) ? value : fallback;

    public IEnumerator<KeyValuePair<object, object?>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Takes over a change of properties, in which null removes a key.</summary>
    internal PropertyTable Apply(PropertyTable changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
                Remove(key);
            else
                this[key] = value;
        }
        return this;
    }
}
