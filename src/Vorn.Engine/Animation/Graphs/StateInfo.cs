namespace Vorn.Engine;

/// <summary>A playing state. The default value stands for none.</summary>
/// <param name="Name">The state's name.</param>
/// <param name="Length">Seconds for one play, before any speed is applied.</param>
/// <param name="Progress">Plays so far; it goes on past 1.</param>
public readonly record struct StateInfo(string? Name, float Length, float Progress)
{
    public bool Is(string name) => Name == name;
}
