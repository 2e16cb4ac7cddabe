namespace Vorn.Content;

/// <summary>How a piece is repeated about an origin.</summary>
public enum Symmetry
{
    None,

    /// <summary>Left and right.</summary>
    X,

    /// <summary>Front and back.</summary>
    Z,

    /// <summary>All four corners.</summary>
    XZ,

    /// <summary>Half a turn, with the teams exchanged: what makes a map fair.</summary>
    Turn,

    /// <summary>Four quarter turns.</summary>
    Around,
}
