namespace Vorn.Protocol;

/// <summary>Properties by name, as they travel and as the relay keeps them. In a change, nil removes the key.</summary>
public sealed class WireTable : Dictionary<string, WireValue>
{
    /// <summary>Roughly the bytes that the table takes in a message.</summary>
    public int Size => this.Sum(entry => entry.Key.Length + entry.Value.Bytes.Length);

    /// <summary>Whether every expected value is held here; nil expects an absent key.</summary>
    public bool Matches(WireTable expected) =>
        expected.All(entry => this.GetValueOrDefault(entry.Key).Equals(entry.Value));

    public WireTable With(WireTable changes)
    {
        var merged = new WireTable();
        foreach (var (key, value) in this.Concat(changes))
        {
            if (value.IsNil)
                merged.Remove(key);
            else
                merged[key] = value;
        }
        return merged;
    }

    public WireTable Only(IEnumerable<string> keys)
    {
        var chosen = new WireTable();
        foreach (var key in keys)
        {
            if (TryGetValue(key, out var value))
                chosen[key] = value;
        }
        return chosen;
    }
}
