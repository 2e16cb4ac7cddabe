namespace Vorn;

/// <summary>A camouflage as an item: unlocking it once unlocks it for every weapon.</summary>
public sealed class GlobalCamo : VornGameItem
{
    public int Price => Unlockability.Price;

    public bool isFree() => Price <= 0;
}
