namespace Vorn.Engine.UI;

/// <summary>What becomes of text that is too large for its box.</summary>
public enum TextOverflow
{
    /// <summary>It runs over the edge.</summary>
    Spill,

    /// <summary>It is cut short and ends in "…".</summary>
    Ellipsis,
}
