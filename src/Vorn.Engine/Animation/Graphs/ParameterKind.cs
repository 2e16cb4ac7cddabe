namespace Vorn.Engine;

/// <summary>What an animator parameter holds.</summary>
public enum ParameterKind
{
    Float,
    Integer,
    Bool,

    /// <summary>A flag that the transition it causes clears again.</summary>
    Trigger,
}
