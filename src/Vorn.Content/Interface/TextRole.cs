namespace Vorn.Content;

/// <summary>The steps of the type scale.</summary>
public enum TextRole
{
    Body,
    Strong,

    /// <summary>Small and muted.</summary>
    Note,

    /// <summary>Small, muted, bold and spaced, for capitals over a column or a section.</summary>
    Caption,
    Heading,
    Title,
    Display,
}
