/*
 * Converts one base price into each listed coin and hides the entries whose coin is not found. The
 * overload for an item runs the plain one first and then hides the coins that the item refuses.
 */
namespace Vorn;

/// <summary>Shows one price in each of several coins.</summary>
public class kv_VornCoinPriceUI : Component
{
    public sealed class CoinUI
    {
        public int CoinID;
        public Label PriceText;
        public Image CoinIcon;
    }

    public CoinUI[] coins = [];

    public void SetPrice(int realPrice)
    {
        foreach (var entry in coins)
        {
            var coin = kv_Vorn.Coins.GetCoinData(entry.CoinID);
            entry.PriceText.SceneObject.SetActive(coin is not null);
            entry.PriceText.Text = $"{coin?.DoConversion(realPrice)}";
            entry.CoinIcon.Sprite = coin?.CoinIcon;
        }
    }

    /// <summary>Leaves out the coins that cannot pay for the item.</summary>
    public void SetPrice(VornItemUnlockability unlockability)
    {
        // This has to come first, since it shows the label of every known coin again.
        SetPrice(unlockability.Price);
        foreach (var entry in coins.Where(entry => unlockability.NoAllowedCoins?.Contains(entry.CoinID) == true))
            entry.PriceText.SceneObject.SetActive(false);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);
}
