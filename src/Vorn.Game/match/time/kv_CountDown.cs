/*
 * Runs the countdown before a round. On the master a repeating call lowers countDown and sends the
 * number as a network event; OnCount receives it, sets the clock's state and shows the number
 * through SetCount. The zero is sent as well, since it is what hides the number and starts play
 * through InitAfterCountdown.
 */
namespace Vorn;

/// <summary>The master counts, and sends each second to everyone.</summary>
public sealed class kv_CountDown : kv_CountDownBase
{
    public SceneObject Content;
    public Label CountDownText;
    public SoundClip? CountAudio;

    /// <summary>Plays its state "count" on each second.</summary>
    public Animator? CountAnim;

    public SoundSource? ASource;

    private int countDown;

    /// <summary>Whether a second is being shown, which the open menu may still cover.</summary>
    private bool showing;

    private static kv_MatchTimeManagerBase? Timer => kv_MatchTimeManagerBase.Instance;

    public override void StartCountDown(bool overrideIfStarted = false)
    {
        if (!kv_Network.IsMasterClient)
            return;
        if (IsCounting && !overrideIfStarted)
        {
            Log.Info("Countdown has already started.");
            return;
        }

        int seconds = kv_Hook.ApplyFilters("CountDownTime", kv_GameData.CoreSettings.CountDownTime);
        // With no seconds to count, the master starts play directly and no event is sent; the
        // others learn of it from the room's properties.
        if (seconds <= 0)
        {
            Timer?.InitAfterCountdown();
            return;
        }

        // Synchronised through the room, so the state is known before the first second arrives.
        Timer?.SetTimeState(RoomTimeState.Countdown, true);
        kv_GameManager.Instance?.SetGameState(MatchState.Starting);
        StartCountdown(seconds);
    }

    public override void StartCountdown(int duration)
    {
        if (!kv_Network.IsMasterClient)
            return;

        (countDown, IsCounting) = (duration, true);
        // Without this, an overriding start would leave two repeating calls, each taking a second
        // off.
        CancelCalls();
        CallRepeating(1, 1, SetCountDown);
    }

    public override void SetCount(int count)
    {
        CountDownText.Text = $"{count}";
        // Zero hides the content and returns before the sound and animation.
        showing = count > 0;
        ShowUnlessCovered();
        if (count <= 0)
            return;

        (ASource ??= Get<SoundSource>())?.PlayOneShot(CountAudio);
        CountAnim?.Play("count", 0, 0);
    }

    // The menu's header and its table leave a gap, and the count would show through it.
    protected override void LateUpdate() => ShowUnlessCovered();

    private void ShowUnlessCovered() => Content.SetActive(showing && !IsMenuShown);

    /// <summary>
    /// False when there is no pause menu or it is of another type.
    /// </summary>
    private static bool IsMenuShown => kv_PauseMenuBase.Instance is kv_PauseMenu { content.IsActive: true };

    protected override void OnEnabled() => kv_Network.AddNetworkCallback(PropertiesKeys.CountdownEvent, OnCount);

    protected override void OnDisabled() => kv_Network.RemoveNetworkCallback(OnCount);

    private void SetCountDown()
    {
        // Lowers before sending, so a duration of 3 sends 2, 1 and 0.
        if (--countDown <= 0)
        {
            CancelCalls();
            IsCounting = false;
        }
        kv_Network.SendNetworkEvent(PropertiesKeys.CountdownEvent, new() { ["c"] = countDown });
    }

    private void OnCount(PropertyTable data, NetPlayer sender)
    {
        // Numbers from anyone but the master, or without a count, are dropped.
        if (!sender.IsMasterClient || !data.TryGet("c", out int count))
            return;

        // Set locally only, because each receiver does the same on its own.
        if (count > 0)
            Timer?.SetTimeState(RoomTimeState.Countdown);
        else
            Timer?.InitAfterCountdown();
        SetCount(count);
    }
}
