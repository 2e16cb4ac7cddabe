/*
 * Counts down while the local player is in the trigger, and kills him at the end. OnTriggerEnter
 * starts a repeating DoCountDown, and leaving, dying and running out of time all end in
 * StopCounting. The field intruder tells whether a count is running, so entering again meanwhile
 * does not start another.
 */
namespace Vorn.Runtime.Level;

/// <summary>Kills the local player who enters it, at once or when he stays.</summary>
public sealed class kv_DeathZone : kv_NetHelper, ITriggerListener
{
    public bool instaKill;

    /// <summary>Seconds that he may stay.</summary>
    public int countDown = 5;

    public string CustomMessage = "you're in a zone prohibited \n returns to the playing area or die at \n";

    private kv_PlayerHealthManagerBase? intruder;
    private int CountDown;

    public void OnTriggerEnter(Collider other)
    {
        if (intruder is not null || !other.isLocalPlayerCollider())
            return;
        if (other.Transform.Root.GetInChildren<kv_PlayerHealthManagerBase>(true) is not { IsMine: true } player)
            return;
        if (player.GetHealth() < 1)
            return;

        if (instaKill)
        {
            kv_Vorn.LocalPlayer.Suicide(true);
            return;
        }

        (intruder, CountDown) = (player, countDown);
        // With countDown at 5 the widget shows 5 at once, then 4 down to 0 in steps of a second,
        // and the fifth call kills.
        CallRepeating(1, 1, DoCountDown);
        UpdateUI();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.isLocalPlayerCollider())
            StopCounting();
    }

    protected override void OnCreated()
    {
        if (Get<Collider>() is null)
            Log.Warning("Kill Zone object doesn't have a collider attached!", this);
    }

    protected override void OnEnabled() => kv_EventHandler.onLocalPlayerDeath += StopCounting;

    protected override void OnDisabled() => kv_EventHandler.onLocalPlayerDeath -= StopCounting;

    private void DoCountDown()
    {
        CountDown--;
        UpdateUI();
        if (CountDown > 0 && intruder.Exists())
            return;

        // The player's object may be gone by now; then only the count is stopped.
        intruder.OrNull()?.Suicide();
        StopCounting();
    }

    private void UpdateUI()
    {
        if (kv_KillZoneUIBase.Instance is not { } widget)
            return;

        widget.SetActive(true);
        if (CustomMessage.Length > 0)
            widget.SetText(CustomMessage);
        widget.SetCount(CountDown);
    }

    private void StopCounting()
    {
        // One death can lead here twice, by the death event and by DoCountDown; the second call
        // finds nothing to stop.
        if (intruder is null)
            return;

        intruder = null;
        CancelCalls();
        kv_KillZoneUIBase.Instance?.SetActive(false);
    }
}
