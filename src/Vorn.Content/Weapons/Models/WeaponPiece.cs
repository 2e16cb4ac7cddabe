namespace Vorn.Content;

/// <summary>The pieces of a weapon that move or hide apart from the rest. Each is an object of that name.</summary>
public enum WeaponPiece
{
    Body,
    Magazine,

    /// <summary>A slide, bolt handle or pump.</summary>
    Slide,
    Pin,
    Lever,

    /// <summary>A rocket or shell that shows while it is loaded.</summary>
    Round,

    /// <summary>The sights that an optic replaces.</summary>
    Irons,
}
