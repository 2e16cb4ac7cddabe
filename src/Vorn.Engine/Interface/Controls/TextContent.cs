namespace Vorn.Engine.UI;

/// <summary>The characters that a text field accepts.</summary>
public enum TextContent
{
    Any,
    Digits,
    LettersAndDigits,
}
