/*
 * Fills the panel from the network's counts and ping while the lobby wants it shown. Enabling it
 * registers for connection callbacks, refreshes at once and then repeats on a timer; a lobby
 * statistics update refreshes it too. Each refresh shows the ping immediately, while a routine
 * spins random numbers before it settles on the real counts. Disabling it stops the timer and the
 * routine and unregisters.
 */
namespace Vorn;

/// <summary>The lobby's panel of room and player counts and the ping.</summary>
public class kv_NetStatistics : kv_NetHelper, INetListener
{
    private const int HighestGoodPing = 150;
    private const int LowestBadPing = 225;
    private const int EmptyGaugePing = 500;
    private const int RandomCountLimit = 9999;

    /// <summary>Seconds for which the counts spin before they settle.</summary>
    public float RandomTime = 2;

    /// <summary>Seconds between refreshes.</summary>
    public float UpdateEach = 10;
    public SceneObject RootUI;
    public Label AllRoomText;
    public Label AllPlayerText;
    public Label AllPlayerInRoomText;
    public Label AllPlayerInLobbyText;
    public Label PingText;
    public Image PingImage;

    public void Refresh()
    {
        // A spin still running is stopped first, or two routines would write to the same labels.
        // RandomTime must therefore stay below UpdateEach, or the next refresh restarts the spin
        // before the real counts appear.
        StopRoutines();
        StartRoutine(Count());
        ShowPing(kv_Network.GetPing());
    }

    public void OnConnected() => RootUI.SetActive(true);

    public void OnConnectedToMaster() => RootUI.SetActive(true);

    public void OnDisconnected(DisconnectCause cause) => RootUI.SetActive(false);

    public void OnLobbyStatisticsUpdate() => Refresh();

    protected override void OnEnabled()
    {
        var isWanted = kv_Lobby.Instance is { ShowNetStatistics: true };
        RootUI.SetActive(isWanted && kv_Network.IsConnected);
        // Leaving before registration keeps the connection callbacks from showing a panel the
        // lobby does not want.
        if (!isWanted)
            return;
        kv_Network.AddCallbackTarget(this);
        Refresh();
        CallRepeating(UpdateEach, UpdateEach, Refresh);
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        StopRoutines();
        kv_Network.RemoveCallbackTarget(this);
    }

    private IEnumerator<Wait> Count()
    {
        for (var left = RandomTime; left > 0; left -= Time.Delta)
        {
            ShowCounts(Spin(), Spin(), Spin(), Spin());
            yield return Wait.Frame;
        }
        // Read after the spin, so the figures are current when they appear. A RandomTime of 0
        // skips straight to here.
        var counts = Network.Counts;
        ShowCounts(counts.Rooms, counts.Players, counts.PlayersInRooms, counts.PlayersOutsideRooms);

        static int Spin() => Rng.Range(0, RandomCountLimit);
    }

    private void ShowCounts(int rooms, int players, int inRooms, int inLobby)
    {
        AllRoomText.Text = string.Format(kv_GameTexts.RoomsCreated, rooms);
        AllPlayerText.Text = string.Format(kv_GameTexts.PlayersOnline, players);
        AllPlayerInRoomText.Text = string.Format(kv_GameTexts.PlayersPlaying, inRooms);
        AllPlayerInLobbyText.Text = string.Format(kv_GameTexts.PlayersInLobby, inLobby);
    }

    private void ShowPing(int ping)
    {
        // Up to 150 is green, 151 to 224 yellow, and 225 or more red.
        PingImage.Color = ping switch
        {
            <= HighestGoodPing => Color.Green,
            < LowestBadPing => new Color(1, 0.921569f, 0.0156863f),
            _ => Color.Red,
        };
        // The gauge is full at 0 and empty at 500. Integer division moves it in whole percents: a
        // ping of 123 gives 24, hence a fill of 0.76.
        PingImage.FillAmount = 1 - 0.01f * (ping * 100 / EmptyGaugePing);
        PingText.Text = ping.ToString();
    }
}
