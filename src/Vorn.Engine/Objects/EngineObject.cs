using System.Diagnostics.CodeAnalysis;

namespace Vorn.Engine;

/// <summary>Something with an identity and a lifetime: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    internal bool IsDestroyed { get; private protected set; }
}

/// <summary>A destroyed object counts as absent, though its fields stay readable. This is the test for that.</summary>
public static class Existence
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? item) => item is { IsDestroyed: false };

    /// <summary>The same test for chains: <c>target.OrNull()?.Show()</c>.</summary>
    public static T? OrNull<T>(this T? item)
        where T : EngineObject => item.Exists() ? item : null;
}
