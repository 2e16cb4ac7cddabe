/*
 * Measures the ping on a repeating call from Start and compares it with a limit that the current
 * room may override. The first high measurement schedules the kick, later high ones leave that
 * call running, and one below the limit cancels it. The label is rewritten after each measurement
 * and each settings change, but only while the setting allows it.
 */
namespace Vorn;

/// <summary>Measures the ping, shows it, and takes the player out of the room when it stays too high.</summary>
public class kv_PingTracker : Component
{
    /// <summary>Seconds between measurements.</summary>
    public int fetchPingEach = 5;

    /// <summary>Seconds that the ping may stay too high.</summary>
    public int kickAfter = 10;
    public string displayFormat = "PING: {0}";
    public SceneObject? highPingIndicator;
    public Label? pingText;

    private int maxPingAllowed = 1000;
    private bool isWarned;
    private bool isShowingPing;

    /// <summary>Milliseconds, as last measured.</summary>
    public int CurrentPing { get; private set; }

    public void FetchPing()
    {
        CurrentPing = kv_Network.GetPing();
        ShowPing();

        // Reaching the limit already counts as high: with 1000 allowed, 1000 is high and 999 is
        // not.
        var isHigh = CurrentPing >= maxPingAllowed;
        highPingIndicator?.SetActive(isHigh);
        if (!isHigh)
            CancelCalls(KickDuePing);
        else if (!isWarned)
            CallAfter(kickAfter, KickDuePing);
        // Remembers that a kick is pending. Without it each high measurement would schedule
        // another one.
        isWarned = isHigh;
    }

    protected override void OnEnabled() => kv_EventHandler.onGameSettingsChange += ApplySettings;

    protected override void OnDisabled() => kv_EventHandler.onGameSettingsChange -= ApplySettings;

    protected override void Start()
    {
        // Outside a room, or in one without the property, the default limit stays.
        if (kv_Network.CurrentRoom is { } room)
            maxPingAllowed = room.Properties.Get(PropertiesKeys.MaxPing, maxPingAllowed);
        ApplySettings();
        CallRepeating(0, fetchPingEach, FetchPing);
    }

    private void ApplySettings()
    {
        isShowingPing = pingText is not null && kv_Vorn.Settings.GetBool("Show Ping");
        pingText?.SceneObject.SetActive(isShowingPing);
        ShowPing();
    }

    private void ShowPing()
    {
        if (isShowingPing)
            pingText?.Text = string.Format(displayFormat, CurrentPing);
    }

    private void KickDuePing()
    {
        kv_Network.Instance?.OnPingKick();
        kv_Network.LeaveRoom(true);
    }
}
