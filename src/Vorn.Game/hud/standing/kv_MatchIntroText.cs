/*
 * Plays an intro card once, on the first local spawn that finds room information. OnLocalSpawn
 * fills the labels and starts Display, which waits, fades the card in, holds it and fades it out.
 * The date is the fixed text of fakeDate, not a clock.
 */
namespace Vorn;

/// <summary>A card that names map, mode and team at the first spawn.</summary>
public sealed class kv_MatchIntroText : Component
{
    /// <summary>Seconds from the spawn to the card.</summary>
    public float Delay = 1.2f;

    /// <summary>Seconds that it stays, between its two fades of <see cref="FadeDuration"/> seconds.</summary>
    public float VisibleTime = 3.5f;
    public float FadeDuration = 1;
    public string fakeDate = "DAY 21 10:25:36";
    public UiGroup RootAlpha;
    public Label MapNameText;
    public Label DateText;
    public Label GameModeText;
    public Label TeamText;

    /// <summary>
    /// Nothing here resets it, so later spawns do not replay the card.
    /// </summary>
    private bool isLocalPlayerSpawned;

    protected override void OnEnabled() => kv_EventHandler.onLocalPlayerSpawn += OnLocalSpawn;

    protected override void OnDisabled() => kv_EventHandler.onLocalPlayerSpawn -= OnLocalSpawn;

    private void OnLocalSpawn()
    {
        // Without room information the flag stays false, so the next spawn tries again.
        if (isLocalPlayerSpawned || Network.CurrentRoom?.GetRoomInfo() is not { } room)
            return;

        isLocalPlayerSpawned = true;
        MapNameText.Text = room.GetMapInfo()?.ShowName.ToUpperInvariant() ?? "";
        DateText.Text = fakeDate;
        GameModeText.Text = room.gameMode.GetName().ToUpperInvariant();
        TeamText.Text = kv_Vorn.LocalPlayer.Team.GetTeamName().ToUpperInvariant();
        StartRoutine(Display());
    }

    private IEnumerator<Wait> Display()
    {
        yield return Wait.Seconds(Delay);
        // Made transparent before it is shown, so the card cannot flash at full strength.
        RootAlpha.Alpha = 0;
        RootAlpha.SetShown(true);
        // The second argument is a rate, not a time: a FadeDuration of 2 seconds gives 0.5 per
        // second.
        yield return Wait.For(RootAlpha.FadeTo(1, 1 / FadeDuration));
        yield return Wait.Seconds(VisibleTime);
        yield return Wait.For(RootAlpha.FadeTo(0, 1 / FadeDuration));
        RootAlpha.SetShown(false);
    }
}
