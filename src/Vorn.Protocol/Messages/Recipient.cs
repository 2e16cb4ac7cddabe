namespace Vorn.Protocol;

/// <summary>Addresses inside a room. A positive address is one player's actor number.</summary>
public static class Recipient
{
    public const int All = 0;
    public const int Others = -1;
    public const int Master = -2;
}
