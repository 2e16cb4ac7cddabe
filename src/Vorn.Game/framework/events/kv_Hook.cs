namespace Vorn;

/// <summary>
/// Named extension points, through which maps and modes adjust the game. A filter changes a value on its way; an action
/// takes part in a moment. Lower priorities run first.
/// </summary>
public static class kv_Hook
{
    public const int DefaultPriority = 10;

    private static readonly HookTable<Action<object?[]>> actions = new();
    private static readonly HookTable<Func<object?, object?>> filters = new();

    /// <summary>Forgets every callback.</summary>
    public static void Initialize()
    {
        actions.Clear();
        filters.Clear();
    }

    public static void AddAction(string hookName, Action<object?[]> callback, int priority = DefaultPriority) =>
        actions.Add(hookName, callback, priority);

    public static void AddFilter(string hookName, Func<object?, object?> filter, int priority = DefaultPriority) =>
        filters.Add(hookName, filter, priority);

    public static bool RemoveAction(string hookName, Action<object?[]> callback, int priority = DefaultPriority) =>
        actions.Remove(hookName, callback, priority);

    public static bool RemoveFilter(string hookName, Func<object?, object?> filter, int priority = DefaultPriority) =>
        filters.Remove(hookName, filter, priority);

    public static bool HasAction(string hookName) => actions[hookName].Length > 0;

    public static bool HasFilter(string hookName) => filters[hookName].Length > 0;

    public static void DoAction(string hookName, params object?[] args)
    {
        foreach (var action in actions[hookName])
            action.Callback(args);
    }

    /// <summary>Calls only the first action, so that one of a lower priority can take another's place.</summary>
    public static void DoFirstAction(string hookName, params object?[] args)
    {
        if (actions[hookName] is [var first, ..])
            first.Callback(args);
    }

    /// <summary>Each filter receives the result of the one before it.</summary>
    public static object? ApplyFilters(string hookName, object? value)
    {
        foreach (var filter in filters[hookName])
            value = filter.Callback(value);
        return value;
    }

    /// <summary>Every filter must answer a <typeparamref name="T"/>. Without filters nothing is boxed.</summary>
    public static T ApplyFilters<T>(string hookName, T value) =>
        HasFilter(hookName) ? (T)ApplyFilters(hookName, (object?)value)! : value;

    /// <summary>Each filter receives the input, and the first answer that is not null wins.</summary>
    public static object? ApplyFiltersUntilNonNull(string hookName, object? value)
    {
        foreach (var filter in filters[hookName])
        {
            if (filter.Callback(value) is { } answer)
                return answer;
        }
        return value;
    }
}
