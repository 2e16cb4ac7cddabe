/*
 * Draws the carried weapons' icons and moves a frame to the chosen slot. Requests to show the
 * strip go through ChangeTo, which replaces the running routine with a new SlideTo: fade in, tint,
 * slide and, under AutoHide, linger and fade out. OnCreated fills IconsImg, whose length bounds
 * the slots for the other methods, so it must run before they do anything useful. The field
 * current holds the last slot aimed at, for replays that name none.
 */
namespace Vorn;

/// <summary>Shows the carried weapons, with a light frame that slides behind the one in hand.</summary>
public sealed class kv_WeaponLoadoutUI : kv_WeaponLoadoutUIBase
{
    /// <summary>
    /// A rate: at 4 per second a full fade takes a quarter of a second.
    /// </summary>
    private const float FadePerSecond = 4;
    /// <summary>
    /// Also a rate: a slide takes 1 / 5.5, or about 0.18 seconds.
    /// </summary>
    private const float SlidesPerSecond = 5.5f;
    private const float TintSeconds = 0.3f;
    private const float LingerSeconds = 2.5f;

    public SceneObject content;
    public VisibilityMode showMode;

    /// <summary>The frame; a sibling of the slots, anchored like them.</summary>
    public UiRect BackRect;

    /// <summary>One for each slot, with its icon as the first image below it.</summary>
    public UiRect[] SlotsGroups = [];
    public UiGroup Alpha;
    public Curve transitionCurve = Curve.EaseInOut(0, 0, 1, 1);

    private Image[] IconsImg = [];
    private int current;

    public override void SetLoadout(IReadOnlyList<kv_Gun?> weapons)
    {
        // Runs over the slots, not the weapons. With four slots and two weapons, slots 2 and 3
        // find null and are hidden; weapons beyond the last slot are ignored.
        for (var slot = 0; slot < IconsImg.Length; slot++)
        {
            var info = weapons.ElementAtOrDefault(slot).OrNull()?.Info;
            (IconsImg[slot].Sprite, IconsImg[slot].Color) = (info?.GunIcon, Color.White);
            SlotsGroups[slot].SetShown(info is not null);
        }

        // A fade that is under way goes on, but a slide must not carry the frame off again.
        StopRoutines();
        current = 0;
        // Needs at least one slot to be assigned.
        BackRect.AnchoredPosition = SlotsGroups[0].AnchoredPosition;
        Highlight(0, seconds: 0);
        // The routine stopped above may have been the one due to hide the strip, so a visible
        // strip needs a new one. A fully transparent strip stays hidden.
        if (Alpha.Alpha > 0)
            ChangeTo(0);
    }

    public override void ReplaceSlot(int slotID, kv_Gun? newWeapon)
    {
        // A missing weapon leaves the slot as it was; emptying is left to ClearSlots.
        if (!HasSlot(slotID) || !newWeapon.Exists())
            return;

        (IconsImg[slotID].Sprite, IconsImg[slotID].Color) = (newWeapon.Info?.GunIcon, Color.White);
        SlotsGroups[slotID].SetShown(true);
    }

    public override void ClearSlots(LoadoutFlags flags = LoadoutFlags.None)
    {
        // Only the icons are emptied; the slots stay shown and current keeps its value.
        foreach (var icon in IconsImg)
            (icon.Sprite, icon.Color) = (null, Color.Clear);
        if (flags.HasFlag(LoadoutFlags.Animated))
            ChangeTo(current);
    }

    public override void SetVisibility(VisibilityMode visibility)
    {
        showMode = visibility;
        // Choosing AutoHide starts nothing: the strip stays until a running or later slide ends
        // and reads the new mode.
        if (visibility == VisibilityMode.AlwaysShow)
            ChangeTo(current);
    }

    public override void SetActiveSlot(int slotID)
    {
        if (kv_GameData.CoreSettings.ShowWeaponLoadout && HasSlot(slotID))
            ChangeTo(slotID);
    }

    public override VisibilityMode GetVisibilityMode() => showMode;

    public override void SetActive(bool active) => content.SetActive(active);

    protected override void OnCreated()
    {
        // The slot's own image may be among those found and is passed over. First throws if a slot
        // has no other image.
        IconsImg = Array.ConvertAll(
            SlotsGroups,
            slot => slot.GetAllInChildren<Image>(true).First(image => image.Transform != slot.Transform)
        );
        Highlight(0, seconds: 0);
        if (showMode == VisibilityMode.AlwaysShow)
            return;

        Alpha.Alpha = 0;
        Alpha.SetShown(false);
    }

    protected override void OnEnabled() => kv_EventHandler.onUIMaskChanged += OnMaskChanged;

    protected override void OnDisabled() => kv_EventHandler.onUIMaskChanged -= OnMaskChanged;

    private bool HasSlot(int slot) => slot >= 0 && slot < IconsImg.Length;

    private void OnMaskChanged(RoomUILayers mask) => SetActive(mask.HasFlag(RoomUILayers.Loadout));

    private void Highlight(int slot, float seconds)
    {
        for (var i = 0; i < IconsImg.Length; i++)
            IconsImg[i].FadeTint(i == slot ? Color.Black : Color.White, seconds);
    }

    private void ChangeTo(int slot)
    {
        // A request made while the object is inactive is dropped, and current is not updated.
        if (!SceneObject.IsActiveInScene)
            return;

        // Two routines at once would both move the frame and fade the strip.
        StopRoutines();
        current = slot;
        StartRoutine(SlideTo(slot));
    }

    private IEnumerator<Wait> SlideTo(int slot)
    {
        Alpha.SetShown(true);
        yield return Wait.For(Alpha.FadeTo(1, FadePerSecond));
        Highlight(slot, TintSeconds);
        // Taken from where the frame stands now, so a slide that was interrupted halfway continues
        // from there without a jump.
        var from = BackRect.AnchoredPosition;
        for (var progress = 0f; progress < 1; )
        {
            // Scaled by frame time: at 60 frames a second each step adds about 0.09, so the slide
            // takes 11 frames.
            progress += SlidesPerSecond * Time.Delta;
            BackRect.AnchoredPosition = Vector2.Mix(
                from,
                SlotsGroups[slot].AnchoredPosition,
                transitionCurve.Evaluate(progress)
            );
            yield return Wait.Frame;
        }

        // The mode is read only now, after the slide, so a change made during it still counts.
        if (showMode == VisibilityMode.AlwaysShow)
            yield break;

        yield return Wait.Seconds(LingerSeconds);
        yield return Wait.For(Alpha.FadeTo(0, FadePerSecond));
        Alpha.SetShown(false);
    }
}
