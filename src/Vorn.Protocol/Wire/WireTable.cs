namespace Vorn.Protocol;

/// <summary>Properties by name, as they travel and as the relay keeps them. In a change, nil removes the key.</summary>
public sealed class WireTable : Dictionary<string, WireValue>
{
    /// <summary>Roughly the bytes that the table takes in a message.</summary>
    public int Size
    {
        get
        {
            var size = 0;
            foreach (var (key, value) in this)
                size += key.Length + value.Bytes.Length;
            return size;
        }
    }

    /// <summary>Whether every expected value is held here; nil expects an absent key.</summary>
    public bool Matches(WireTable expected)
    {
        foreach (var (key, value) in expected)
        {
            if (!this.GetValueOrDefault(key).Equals(value))
                return false;
        }
        return true;
    }

    // The relay merges a change into a room's whole table for every score that it adds up, so this stays lean.
    public WireTable With(WireTable changes)
    {
        var merged = new WireTable();
        merged.EnsureCapacity(Count + changes.Count);
        foreach (var (key, value) in this)
        {
            if (!value.IsNil)
                merged[key] = value;
        }
        foreach (var (key, value) in changes)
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
