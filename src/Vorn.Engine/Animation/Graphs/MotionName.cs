namespace Vorn.Engine;

/// <summary>
/// The name of a state or parameter as a number. Any text converts to one; keep it in a static field where it is used
/// every frame.
/// </summary>
public readonly record struct MotionName(int Hash)
{
    public static implicit operator MotionName(string name)
    {
        // FNV-1a, because the runtime's own string hash changes from run to run.
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return new MotionName((int)hash);
    }
}
