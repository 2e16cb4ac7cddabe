namespace Vorn;

/// <summary>What happens to a network item. The numbers travel.</summary>
internal enum ItemChange
{
    Destroy = -1,
    Hide = 0,
    Show = 1,
}
