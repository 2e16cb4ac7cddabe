using System.Text;

namespace Vorn;

/// <summary>A currency. Its id is its place in the game data's list.</summary>
public sealed class VornCoin : Asset
{
    /// <summary>Balances are stored under this name, so it must not change.</summary>
    public string CoinName = "";

    public string Acronym = "";

    /// <summary>Price units for one coin.</summary>
    public float CoinValue = 1;

    public int InitialCoins;
    public string Description = "";
    public Sprite? CoinIcon;

    public static implicit operator int(VornCoin coin) => kv_Vorn.Coins.GetIndexOfCoin(coin);

    public static explicit operator VornCoin?(int id) => kv_Vorn.Coins.GetCoinData(id);

    /// <summary>How many the player of that name holds.</summary>
    public int GetCoins(string endPoint) =>
        kv_VornDatabase.Coins.GetCoins([this], endPoint) is [var amount, ..] ? amount : 0;

    /// <summary>The database always acts for the signed-in player, whoever is named.</summary>
    public VornCoin Add(int amount, string forUser = "")
    {
        kv_VornDatabase.Coins.Add(amount, this);
        return this;
    }

    /// <inheritdoc cref="Add"/>
    public VornCoin Deduct(int amount, string forUser = "")
    {
        kv_VornDatabase.Coins.Deduct(amount, this);
        return this;
    }

    /// <summary>A price in this coin, rounded down.</summary>
    public int DoConversion(int realPrice) => (int)MathF.Floor(realPrice / CoinValue);

    public string StorageKey(string endPoint) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes($"{GameIdentity.ProductName}.coin.{CoinName}.{endPoint}"));
}
