namespace Vorn;

/// <summary>One entry in the catalogue of what can be unlocked.</summary>
public class VornGameItem
{
    public string Name = "";
    public Sprite? Icon;
    public VornItemUnlockability Unlockability = new();

    /// <summary>The item's id within its type: for a weapon, the gun id.</summary>
    public int ItemID;

    public void SetIcon(Texture texture) => Icon = new Sprite(texture);

    public VornItemUnlockability.ItemTypeEnum GetItemType() => Unlockability.ItemType;
}
