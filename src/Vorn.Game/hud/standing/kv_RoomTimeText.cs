/*
 * Writes each announced number of seconds into the label while enabled. In a room whose mode has
 * unlimited time it switches its own object off instead of subscribing.
 */
namespace Vorn;

/// <summary>The match clock.</summary>
public sealed class kv_RoomTimeText : Component
{
    public Label? timeText;

    protected override void OnEnabled()
    {
        if (Network.InRoom && kv_Vorn.RoomGameMode.CurrentGameModeData is { UnlimitedTime: true })
            SceneObject.SetActive(false);
        else
            kv_EventHandler.Match.onMatchTimeChanged += OnTimeChanged;
    }

    protected override void OnDisabled() => kv_EventHandler.Match.onMatchTimeChanged -= OnTimeChanged;

    private void OnTimeChanged(int seconds) => timeText?.Text = kv_StringUtility.GetTimeFormat(seconds);
}
