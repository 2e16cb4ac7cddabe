/*
 * Holds the parts of closing a match that do not depend on its layout: storing the results and
 * leaving. Derived classes gather the figures and show them, then rely on SaveMatchInDataBase and
 * GoToLobby.
 */
namespace Vorn;

/// <summary>The summary that closes a match, stores what the player earned and leads back to the lobby.</summary>
public abstract class kv_MatchFinishResumeBase : kv_Behaviour
{
    /// <summary>
    /// Passed on in place of a score unless the caller sets overridePlayerScore; scoreEarned is
    /// used only with that flag.
    /// </summary>
    private const int OwnScore = -1;

    private static kv_MatchFinishResumeBase? _instance;

    public static kv_MatchFinishResumeBase? Instance => Scenes.Find(ref _instance);

    public abstract void CollectMatchData();

    public abstract void SetActive(bool active);

    public virtual void SaveMatchInDataBase(int coinsEarned, int scoreEarned, bool overridePlayerScore = false)
    {
        kv_VornDatabase.User.StorePlayerMatchStats(overridePlayerScore ? scoreEarned : OwnScore, null, null);
        kv_VornDatabase.PlayTime.StopRecordingPlayTime();
        if (coinsEarned > 0)
            kv_Vorn.Coins.GetCoinData(kv_GameData.ScoreSettings.XPCoin)?.Add(coinsEarned);
        kv_EventHandler.Match.onMatchOver?.Invoke();
    }

    public virtual void GoToLobby()
    {
        // Leaving early must also drop the timed call, or it would try to leave a second time.
        CancelCalls();
        if (!Network.IsConnected)
            kv_UtilityHelper.LoadLevel(kv_GameData.CoreSettings.MainMenuScene);
        else if (Network.InRoom && ReturnsToWaitingRoom())
            kv_GameManager.Instance?.OnLeftRoom();
        else if (Network.InRoom)
            kv_Network.LeaveRoom(true);
    }

    private static bool ReturnsToWaitingRoom() =>
        kv_Vorn.RoomGameMode.CurrentGameModeData?.AfterFinishMatch == AfterFinishMatchLogic.ReturnToWaitingRoom
        && kv_Vorn.GameData.UsingWaitingRoom();
}
