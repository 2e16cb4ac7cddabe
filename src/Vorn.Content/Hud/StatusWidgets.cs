/*
 * Builds two boxes along the bottom of the screen, one for health and stamina, the other for
 * ammunition and the loadout. AddTo makes and places both, then each Add method puts its pictures,
 * labels and bars into one of them and gives the references to a kv_ component on that same box. A
 * box is only as large as one card, so the stamina bar and the loadout strip are docked outside
 * it, above its top edge.
 */
namespace Vorn.Content;

/// <summary>The local player's health and weapons, along the bottom of the screen.</summary>
internal static class StatusWidgets
{
    private const float CardWidth = 236;
    private const float CardHeight = 56;
    private const int Slots = 4;

    public static void AddTo(Component parent)
    {
        var (left, right) = (parent.AddBox("Body"), parent.AddBox("Weapons"));
        PlaceInCorner(left, Alignment.BottomLeft);
        PlaceInCorner(right, Alignment.BottomRight);
        AddHealth(left);
        AddStamina(left);
        AddAmmunition(right);
        AddLoadout(right);
    }

    // On a touch screen the corners belong to the thumbs.
    private static void PlaceInCorner(UiRect card, Alignment corner)
    {
        // On a touch screen each box's middle stands (236 + 8) / 2 = 122 from the centre line,
        // which leaves 8 between the two. Otherwise the sign is turned round, so that the margin
        // of 24 moves each box inwards from its corner.
        var outwards = corner == Alignment.BottomLeft ? -1 : 1;
        if (kv_UtilityHelper.isMobile)
            card.At(Alignment.Bottom, outwards * (CardWidth + Theme.Gap) / 2, Theme.Gap);
        else
            card.At(corner, -outwards * Theme.Margin, Theme.Margin);
        card.Sized(CardWidth, CardHeight);
    }

    private static void AddHealth(Component host)
    {
        var card = host.AddGlass("Health");
        // The stance picture starts at 12 and is 28 wide, so a padding of 48 keeps the number 8
        // clear of it.
        var number = card.AddFigure("100", 28, Alignment.Left).Fill(new Padding(48, 0, 0, 0));
        var (track, bar) = card.AddBar("Bar", Theme.Text);
        track.At(Alignment.Right, -Theme.Pad).Sized(108, 8);
        host.Add(
            new kv_PlayerHealthUI
            {
                content = card.SceneObject,
                healthText = number,
                healthBar = bar,
                playerStateImg = card.AddImage("Stance", HudPictures.Standing, Theme.Text)
                    .At(Alignment.Left, 12)
                    .Sized(28),
                StandIcon = HudPictures.Standing,
                CrouchIcon = HudPictures.Crouching,
                HealthColorGradient = new((0.2f, Theme.Team2), (0.45f, Theme.Accent), (0.7f, Theme.Text)),
            }
        );
    }

    private static void AddStamina(Component host)
    {
        var (track, bar) = host.AddBar("Stamina");
        // At the top, Dock turns a negative offset into a move upwards: the bar's top is 8 above
        // the box and it is 4 thick, so 4 stay free.
        track.Dock(Alignment.Top, Theme.Tight, -Theme.Gap);
        host.Add(
            new kv_StaminaUI
            {
                content = track.SceneObject,
                fillBar = bar,
                StaminaGradient = new((0.1f, Theme.Team2), (0.4f, Theme.Accent)),
            }
        );
    }

    private static void AddAmmunition(Component host)
    {
        var card = host.AddGlass("Ammunition");
        card.AddImage("Icon", Icons.Bullets, Theme.Text).At(Alignment.Left, Theme.Pad).Sized(20);
        // The line covers 64 to 65 from the right edge. AmmoText ends at 76 and ClipText starts at
        // 53, 11 clear on both sides, so change the three numbers together.
        card.AddImage("Divider", color: Theme.Muted.WithAlpha(0.6f)).At(Alignment.Right, -64).Sized(1, 26);
        host.Add(
            new kv_EquippedWeaponUI
            {
                content = card.SceneObject,
                FireTypeText = card.AddLabel("", TextRole.Caption, color: Theme.Text).Fill(new Padding(44, 0, 0, 0)),
                AmmoText = card.AddFigure("--", 28, Alignment.Right).Fill(new Padding(0, 0, 76, 0)),
                ClipText = card.AddFigure("--", 17, Alignment.Left).Dock(Alignment.Right, 53),
                AmmoTextColorGradient = new((0, Theme.Team2), (0.25f, Theme.Accent), (0.4f, Theme.Text)),
            }
        );
    }

    private static void AddLoadout(Component host)
    {
        const float Width = CardWidth / Slots;
        const float Height = 36;
        var content = host.AddBox("Loadout").Dock(Alignment.Top, Height, -Height - Theme.Tight);
        var strip = content.AddGlass("Strip");
        // Has the anchor, pivot and size of the first slot, so the position of any slot also fits
        // the frame.
        var frame = strip.AddImage("Frame", color: Theme.Accent).At(Alignment.Left).Sized(Width, Height);
        var slots = new UiRect[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // 236 / 4 makes each slot 59 wide, so they start at 0, 59, 118 and 177.
            slots[i] = strip.AddBox($"Slot {i + 1}").At(Alignment.Left, i * Width).Sized(Width, Height);
            slots[i].AddImage("Icon", Icons.Disc, Color.Clear).Fill(new Padding(Theme.Tight, 7));
        }

        host.Add(
            new kv_WeaponLoadoutUI
            {
                content = content.SceneObject,
                showMode = kv_WeaponLoadoutUIBase.VisibilityMode.AlwaysShow,
                BackRect = frame.Rect,
                SlotsGroups = slots,
                Alpha = strip.Add(new UiGroup()),
            }
        );
    }
}
