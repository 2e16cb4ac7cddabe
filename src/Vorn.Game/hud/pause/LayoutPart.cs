namespace Vorn;

/// <summary>The three bands of the in-match menu.</summary>
[Flags]
public enum LayoutPart
{
    None = 0,
    Header = 1,
    Body = 2,
    Footer = 4,
}
