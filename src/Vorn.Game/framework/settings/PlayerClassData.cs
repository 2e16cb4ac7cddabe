namespace Vorn;

/// <summary>How a class is shown.</summary>
public sealed class PlayerClassData
{
    public string DisplayName = "";
    public PlayerClass Identifier;
    public Sprite? ClassIcon;
}
