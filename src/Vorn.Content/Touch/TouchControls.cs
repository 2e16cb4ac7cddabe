/*
 * Builds the on-screen stick and buttons and hands their presses to one kv_TouchHelper, the hub.
 * AddTo makes the set for a match and AddTryOutTo a lone dummy stick; both return at once when
 * isMobile is false, and both end by adding the LayoutEditor. The helpers build on each other:
 * AddDisc draws a disc and makes it a control, AddButton adds an icon and an action to it, and
 * AddFire and AddVoice add a handler for letting go.
 */
namespace Vorn.Content;

/// <summary>The controls of a touch screen, and their editor. Where the game is played with a mouse there are none.</summary>
public static class TouchControls
{
    /// <summary>Above the HUD and below the menus, neither of which shows together with it.</summary>
    private const int Order = 5;

    /// <summary>
    /// Sets how many cards the loadout pop-up gets and how wide it is: four cards of 90 and the
    /// three gaps between them, which is why one Theme.Tight is taken off again.
    /// </summary>
    private const int SlotCount = 4;

    // Low and narrow enough for the loadout pop-up to fit between the reload button above it, the weapon bar below
    // it and the status cards' weapon strip to its left.
    private const float SlotWidth = 90;
    private const float SlotHeight = 40;

    private static readonly Color Resting = new(1, 1, 1, 0.55f);
    private static readonly Sprite Crouch = IconPen.Draw(pen =>
        pen.Line(3, 5, 6, 12, 13, 19, 6).Line(3, 5, 19, 19, 19)
    );
    private static readonly Sprite Jump = IconPen.Draw(pen =>
        pen.Line(3, 5, 12, 12, 5, 19, 12).Line(3, 5, 20, 12, 13, 19, 20)
    );

    /// <summary>
    /// Each stroke is given as its width, then pairs of x and y: the capsule, the bowl around it,
    /// the stem and the foot.
    /// </summary>
    private static readonly Sprite Microphone = IconPen.Draw(pen =>
        pen.Line(6, 12, 6, 12, 11)
            .Line(2.2f, 6, 10, 6.5f, 13.5f, 9, 16, 12, 16.8f, 15, 16, 17.5f, 13.5f, 18, 10)
            .Line(2.2f, 12, 17, 12, 21)
            .Line(2.2f, 8.5f, 21, 15.5f, 21)
    );

    public static void AddTo(Scene scene)
    {
        if (!kv_UtilityHelper.isMobile)
            return;

        var canvas = scene.Add("Touch controls").AddCanvas(Order);
        // Must exist before the buttons, as their handlers are methods of this one instance.
        var hub = canvas.Add(new kv_TouchHelper());
        canvas.Add(new kv_TouchPad());
        AddAutoFire(canvas);

        // Only what hangs under this box belongs to the button group below; chat, voice and pause
        // sit on the canvas itself and so stay out of it.
        var onFoot = canvas.AddBox("On foot");
        onFoot.Add(new kv_ModifiableLayoutWrapper());
        // Set before kv_MobileButtonLayers is built, because its initialiser reads the stick back
        // from the hub.
        hub.movementJoystick = AddStick(onFoot);
        // Kept in a variable because it is needed twice: the progress ring is laid over it, and it
        // is listed among the weapon buttons.
        var reload = AddButton(
            onFoot,
            "Reload",
            Icons.Refresh,
            hub.OnReloadClicked,
            Alignment.BottomRight,
            -330,
            118,
            64
        );
        hub.reloadProgress = AddProgress(reload, canvas);
        canvas.Add(
            new kv_MobileButtonLayers
            {
                buttonGroups = [onFoot.SceneObject],
                movementJoystick = hub.movementJoystick.SceneObject,
                weaponSelector = AddWeaponChoice(onFoot),
                kitsButton = AddButton(onFoot, "Kit", Icons.Plus, hub.OnKitClicked, Alignment.Right, -24, 70, 56),
                chatButton = AddButton(canvas, "Chat", Icons.Chat, hub.OnChat, Alignment.TopLeft, 84, -24, 48),
                voiceButton = hub.PushToTalkButton = AddVoice(canvas, hub),
                weaponButtons =
                [
                    reload,
                    AddFire(onFoot, hub),
                    AddButton(onFoot, "Aim", Icons.Target, hub.SetAim, Alignment.BottomRight, -130, 290, 76),
                ],
                movementButtons =
                [
                    AddButton(onFoot, "Jump", Jump, hub.OnJumpClicked, Alignment.BottomRight, -24, 220, 76),
                    AddButton(onFoot, "Crouch", Crouch, hub.OnCrouchClicked, Alignment.BottomRight, -24, 120, 76),
                ],
            }
        );
        // In a row above the title card that the start of a match shows on the left.
        AddButton(canvas, "Pause", Icons.Menu, hub.OnPauseClick, Alignment.TopLeft, 24, -24, 48);
        LayoutEditor.AddTo(scene);
    }

    /// <summary>
    /// Outside a match, a stick that steers nothing for trying the layout editor out on; the O key opens the editor.
    /// What is arranged here is kept apart from the controls of a match.
    /// </summary>
    public static void AddTryOutTo(Scene scene, int order)
    {
        if (!kv_UtilityHelper.isMobile)
            return;

        var canvas = scene.Add("Touch try-out").AddCanvas(order);
        canvas.Add(new DemoLayoutCustomizer());
        // Made with AddDisc and not AddStick, so it has no kv_Joystick and no hub. It can still be
        // arranged, because AddDisc makes it a control.
        var back = AddDisc(canvas, "Try-out stick", Alignment.BottomRight, -60, 72, 120);
        var knob = back.AddImage("Stick", Icons.Disc, Theme.Text);
        (knob.Rect.AnchorMin, knob.Rect.AnchorMax) = (new(0.3f), new(0.7f));
        back.Add(new DemoStickUI());
        LayoutEditor.AddTo(scene, TryOutSetup, inMatch: false);
    }

    /// <summary>
    /// Differs from the default key of LayoutEditor.AddTo, which the match uses; with one key the
    /// two would share an arrangement.
    /// </summary>
    public const string TryOutSetup = "try-out";

    /// <summary>Makes a box one of the controls: a finger on it does not turn the view, and the player may arrange it.</summary>
    private static T AsControl<T>(this T box)
        where T : Component
    {
        box.Add(new kv_TouchBloquer());
        // The name doubles as the layout key. Renaming a control in code therefore changes its
        // key, and two controls of one name under the same setup would share it.
        box.Add(new kv_ModifiableLayout { layoutKey = box.Name });
        return box;
    }

    /// <summary>
    /// Offsets count from the aligned corner or edge, with y upwards: -24, 120 at the bottom right
    /// is 24 inwards and 120 up, while the top left takes a negative y.
    /// </summary>
    private static Image AddDisc(Component parent, string name, Alignment place, float x, float y, float size)
    {
        var disc = parent.AddImage(name, Icons.Disc, Theme.Glass).At(place, x, y).Sized(size).AsControl();
        disc.BlocksPointer = true;
        disc.AddImage("Rim", Icons.Ring, new(1, 1, 1, 0.25f));
        return disc;
    }

    private static SceneObject AddButton(
        Component parent,
        string name,
        Sprite icon,
        Action pressed,
        Alignment place,
        float x,
        float y,
        float size
    )
    {
        var disc = AddDisc(parent, name, place, x, y, size);
        // The icon's anchors leave 27 % free on each side, so it spans 46 % of the disc at any
        // size: about 35 of 76.
        var picture = disc.AddImage("Icon", icon, Theme.Text);
        (picture.Rect.AnchorMin, picture.Rect.AnchorMax) = (new(0.27f), new(0.73f));
        disc.Add(new TouchButton { Target = picture, PressTint = Theme.Accent }).Pressed.Bind(pressed);
        return disc.SceneObject;
    }

    private static SceneObject AddFire(Component parent, kv_TouchHelper hub)
    {
        var fire = AddButton(parent, "Fire", Icons.Bullets, hub.PressFire, Alignment.BottomRight, -160, 130, 128);
        // Firing is a pair of calls: without this second handler the hub would hear the press but
        // not the release.
        fire.Require<TouchButton>().Released.Bind(hub.ReleaseFire);
        fire.Add(new kv_PersitentButton { ClampArea = 40 });
        return fire;
    }

    // Speaks for as long as the finger stays on it.
    private static SceneObject AddVoice(Component canvas, kv_TouchHelper hub)
    {
        var voice = AddButton(
            canvas,
            "Voice",
            Microphone,
            () => hub.EnableMicro(true),
            Alignment.TopLeft,
            144,
            -24,
            48
        );
        voice.Require<TouchButton>().Released.Bind(() => hub.EnableMicro(false));
        return voice;
    }

    private static kv_Joystick AddStick(Component parent)
    {
        var back = AddDisc(parent, "Movement", Alignment.BottomLeft, 90, 130, 180);
        var knob = back.AddImage("Stick", Icons.Disc, Theme.Text);
        (knob.Rect.AnchorMin, knob.Rect.AnchorMax) = (new(0.3f), new(0.7f));
        return back.Add(
            new kv_Joystick
            {
                StickRect = knob.Rect,
                EdgeWidth = 0.35f,
                NormalColor = Resting,
                Duration = 0.15f,
            }
        );
    }

    /// <summary>
    /// The component goes on the owner and not on the ring it fills, since the ring starts hidden.
    /// </summary>
    private static kv_UIImageFillTransition AddProgress(SceneObject button, Component owner)
    {
        var ring = button.Transform.AddImage("Progress", Icons.Ring, Theme.Accent).Hidden();
        ring.Fill = ImageFill.Clockwise;
        return owner.Add(new kv_UIImageFillTransition { targetImage = ring });
    }

    private static void AddAutoFire(Component canvas)
    {
        var (track, fill) = canvas.AddBar("Auto fire");
        track.At(Alignment.Center, 0, -44).Sized(64, 4);
        track.Add(new kv_ManipulableUIShell());
        canvas.Add(new kv_AutoWeaponFire { BarUI = track.SceneObject, BarImage = fill });
    }

    // Arrows at both ends step through the weapons, and the picture between them opens the whole loadout.
    private static SceneObject AddWeaponChoice(Component parent)
    {
        var bar = parent
            .AddPanel("Weapons", Theme.Glass)
            .At(Alignment.BottomRight, -Theme.Margin, 12)
            .Sized(240, 52)
            .AsControl();
        // Leaves 240 - 2 * 52 = 136 for the picture, and 4 between it and each arrow, which is 48
        // wide.
        var middle = bar.AddPanel("Current", Color.Clear).Fill(new Padding(52, 0));
        middle.Add(new kv_TouchBloquer());
        var picture = middle.AddImage("Weapon").Fill(Theme.Gap);
        picture.KeepAspect = true;

        // One picture serves as content, as preview and as the selector's active weapon, so a
        // change to it concerns both components.
        var switcher = bar.Add(
            new kv_WeaponMobileSwitcher { content = picture.Hidden().SceneObject, PreviewImage = picture }
        );
        AddArrow("Previous", Icons.Left, Alignment.Left, () => switcher.ChangeWeapon(false));
        AddArrow("Next", Icons.Right, Alignment.Right, () => switcher.ChangeWeapon(true));

        var popUp = bar.AddRow("Loadout", Theme.Tight)
            .At(Alignment.BottomRight, 0, 52 + Theme.Tight)
            .Sized(SlotCount * (SlotWidth + Theme.Tight) - Theme.Tight, SlotHeight)
            .Hidden();
        var selector = bar.Add(
            new kv_MobileWeaponCrossSelector { selector = popUp.SceneObject, activeWeaponImg = picture }
        );
        // Filled in only once the selector exists, because each card's handler calls back into it.
        selector.slotsUI = [.. Enumerable.Range(0, SlotCount).Select(slot => AddSlot(popUp, selector, slot))];
        middle.AsButton(selector.ToggleSelector);
        return bar.SceneObject;

        void AddArrow(string name, Sprite icon, Alignment side, Action step)
        {
            var arrow = bar.AddPanel(name, Theme.Glass).Dock(side, 48).AsButton(step);
            arrow.Add(new kv_TouchBloquer());
            arrow.AddImage("Icon", icon, Theme.Text).Fill(14);
        }
    }

    /// <summary>
    /// The slot counts from 0, as the selector receives it, while the object's name counts from 1:
    /// slot 0 is called Slot 1. Each call has its own slot parameter, so each card's handler keeps
    /// its own number.
    /// </summary>
    private static kv_MobileWeaponCrossSelector.SlotsUI AddSlot(
        Component popUp,
        kv_MobileWeaponCrossSelector selector,
        int slot
    )
    {
        var card = popUp
            .AddPanel($"Slot {slot + 1}", Theme.Panel)
            .Sized(SlotWidth, SlotHeight)
            .AsButton(() => selector.OnSelectSlot(slot));
        card.Add(new kv_TouchBloquer());
        var icon = card.AddImage("Weapon").Fill(Theme.Gap);
        icon.KeepAspect = true;
        return new()
        {
            IconImg = icon,
            SelectedIndicator = card.AddEdge(Alignment.Bottom, Theme.Accent, 3).Hidden().SceneObject,
        };
    }
}
