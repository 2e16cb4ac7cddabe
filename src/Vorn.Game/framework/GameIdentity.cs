namespace Vorn;

/// <summary>The names with which every stored key begins. Changing them loses the players' data.</summary>
public static class GameIdentity
{
    public const string CompanyName = "Vorn";
    public const string ProductName = "Vorn";
}
