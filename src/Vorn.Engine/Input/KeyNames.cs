namespace Vorn.Engine;

/// <summary>Finds keys by name, whatever the case and spacing, and remembers each answer.</summary>
internal static class KeyNames
{
    private static readonly Dictionary<string, Key> Known = [];

    public static Key Find(string name)
    {
        if (Known.TryGetValue(name, out var key))
            return key;

        var spelling = name is [>= '0' and <= '9'] ? "Digit" + name : name.Replace(" ", "");
        return Known[name] = Enum.TryParse(spelling, ignoreCase: true, out key) ? key : Key.None;
    }
}
