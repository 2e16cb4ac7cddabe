namespace Vorn;

/// <summary>Callbacks by hook name, lowest priority first, and within one priority in the order of adding.</summary>
internal sealed class HookTable<T>
    where T : Delegate
{
    // The arrays are replaced, never changed, so a callback may add or remove hooks while they are being walked.
    private readonly Dictionary<string, Entry[]> entries = [];

    public Entry[] this[string name] => entries.GetValueOrDefault(name, []);

    public void Add(string name, T callback, int priority) =>
        entries[name] = [.. this[name].Append(new(callback, priority)).OrderBy(entry => entry.Priority)];

    public bool Remove(string name, T callback, int priority)
    {
        var all = this[name];
        var index = Array.IndexOf(all, new Entry(callback, priority));
        if (index < 0)
            return false;

        if (all.Length == 1)
            entries.Remove(name);
        else
            entries[name] = [.. all[..index], .. all[(index + 1)..]];
        return true;
    }

    public void Clear() => entries.Clear();

    public readonly record struct Entry(T Callback, int Priority);
}
