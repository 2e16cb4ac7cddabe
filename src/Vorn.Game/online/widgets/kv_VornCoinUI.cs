/*
 * Looks the coin up again on every coin update while enabled, and hides its widgets when the coin
 * is not found.
 */
namespace Vorn;

/// <summary>Shows how much of one coin the player holds.</summary>
public class kv_VornCoinUI : Component
{
    /// <summary>The coin's place in the game's list.</summary>
    public int coin;
    public Label? coinText;
    public Label? coinTextRich;
    public Image? coinIconImg;

    protected override void OnEnabled()
    {
        kv_EventHandler.onCoinUpdate += Refresh;
        // Before the data is cached there is nothing to read, so the first refresh is left to the
        // event.
        if (kv_GameData.isDataCached)
            Refresh(null);
    }

    protected override void OnDisabled() => kv_EventHandler.onCoinUpdate -= Refresh;

    /// <summary>
    /// The argument is ignored: a change to another coin also refreshes this one.
    /// </summary>
    private void Refresh(VornCoin? changed)
    {
        var data = kv_Vorn.Coins.GetCoinData(coin);
        foreach (var widget in (Graphic?[])[coinText, coinTextRich, coinIconImg])
            widget?.SceneObject.SetActive(data is not null);
        if (data is null)
            return;
        var amount = data.GetCoins(kv_Network.NickName).ToString();
        coinText?.Text = amount;
        coinTextRich?.Text = amount;
        coinIconImg?.Sprite = data.CoinIcon;
    }
}
