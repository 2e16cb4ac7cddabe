namespace Vorn;

/// <summary>What each deed is worth in points, and what points are worth in coins.</summary>
public sealed class kv_GameScoreSettings : Asset
{
    /// <summary>The id of the coin into which score is converted.</summary>
    public int XPCoin;

    /// <summary>Points for one coin.</summary>
    public int CoinScoreValue = 1000;

    public int ScorePerKill = 50;
    public int ScorePerHeadShot = 25;
    public int ScorePerKillAssist = 20;
    public int ScoreForWinMatch = 1000;
    public int ScoreForLostMatch = 400;

    /// <summary>Points for each second played.</summary>
    public int ScorePerTimePlayed = 3;

    public int ScorePerVehicleDestroy = 200;
    public int ScoreForAmmoSupplying = 10;
    public int ScoreForHealthSupplying = 15;
    public int ScoreForFlagCapture = 300;
    public int ScoreForFlagRecover = 150;

    public int InitialCoins => kv_Vorn.Coins.GetCoinData(XPCoin)?.InitialCoins ?? 0;

    public void AddCoins(int amount, string endPoint = "") => kv_Vorn.Coins.GetCoinData(XPCoin)?.Add(amount, endPoint);

    public int GetCoinsPerScore(int score) => score < 1 || CoinScoreValue < 1 ? 0 : score / CoinScoreValue;

    public int GetScorePerTimePlayed(int seconds) => seconds * Math.Max(ScorePerTimePlayed, 0);
}
