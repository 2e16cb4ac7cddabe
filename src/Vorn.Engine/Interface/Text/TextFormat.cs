namespace Vorn.Engine.UI;

/// <summary>Everything but the text and its box that decides where letters go.</summary>
internal readonly record struct TextFormat(
    float Size,
    bool Bold,
    bool Rich,
    Alignment Alignment,
    bool Wrap = false,
    TextOverflow Overflow = TextOverflow.Spill,
    float LetterSpacing = 0,
    float LineSpacing = 1
);
