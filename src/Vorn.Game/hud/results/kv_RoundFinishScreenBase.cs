/*
 * Runs the countdown for whichever screen derives from it: StartCountdown sets the number and the
 * callback, and Countdown ticks once a second until it can call back.
 */
namespace Vorn;

/// <summary>The screen that closes a round.</summary>
public abstract class kv_RoundFinishScreenBase : Component
{
    private static kv_RoundFinishScreenBase? _instance;

    private int _countdown;
    private Action? _countCallback;

    public static kv_RoundFinishScreenBase? Instance => Scenes.Find(ref _instance);

    public abstract void Show(kv_GameModeBase.MatchOverInformation matchOverInformation);

    public abstract void Hide();

    public abstract void SetCountdown(int count);

    /// <summary>Calls back once, after so many whole seconds and at least one.</summary>
    public void StartCountdown(int count, Action? callback)
    {
        (_countdown, _countCallback) = (count, callback);
        // Without this a restart would leave two repeating calls, both lowering the same number.
        CancelCalls(Countdown);
        CallRepeating(1, 1, Countdown);
        SetCountdown(count);
    }

    private void Countdown()
    {
        SetCountdown(--_countdown);
        if (_countdown > 0)
            return;

        CancelCalls(Countdown);
        var callback = _countCallback;
        // Cleared before the call, so a callback that starts a new countdown keeps the one it
        // sets.
        _countCallback = null;
        callback?.Invoke();
    }
}
