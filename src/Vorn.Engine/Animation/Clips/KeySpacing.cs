namespace Vorn.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum KeySpacing
{
    /// <summary>Flows through the keys, and comes to rest at the ends and wherever it turns back.</summary>
    Smooth,
    Linear,

    /// <summary>Holds each key until the next.</summary>
    Stepped,
}
