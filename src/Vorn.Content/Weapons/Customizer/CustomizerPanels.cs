/*
 * Builds the workshop's interface and hands its parts to kv_CustomizerManager, whose methods many
 * of the buttons call. Add is the entry point; it makes the weapon list and the choices before the
 * top bar, because the tabs need them. The weapon card, the two choice cards and the mount button
 * are hidden templates, passed on as prefabs. The list and the warning fade through AddFade, each
 * on a flag named by kv_CustomizerManager.ShowParameter.
 */
namespace Vorn.Content;

/// <summary>The customizer's interface: the weapon list, the choices, the tools and the warning.</summary>
internal static class CustomizerPanels
{
    private const float BarHeight = 64;
    private const float ListWidth = 220;
    private const float ChoiceHeight = 56;
    private const float FadeSeconds = 0.15f;

    /// <summary>
    /// Alpha also decides whether the group blocks the pointer: above 0.5 it does, at 0.5 or below
    /// it doesn't, so a window that has faded out can't catch clicks.
    /// </summary>
    private static readonly AnimatedNumber Presence = AnimatedNumber.Of<UiGroup>(
        group => group.Alpha,
        (group, alpha) => (group.Alpha, group.BlocksPointer) = (alpha, alpha > 0.5f)
    );

    public static void Add(Canvas canvas, kv_CustomizerManager manager, Camera camera)
    {
        manager.UIInput = canvas.AddPanel("Drag area", Color.Clear).Add(new kv_UIInputAxis());
        AddPadButtons(canvas, camera);

        var side = canvas.AddBox("Side");
        var list = AddWeaponList(side, manager);
        var choices = AddChoices(canvas, manager);
        var panels = canvas.Add(new kv_CustomizerUI { sidePanels = [side.SceneObject, choices] });
        AddTopBar(canvas, manager, panels, list);
        AddTools(canvas, manager);
        AddWarning(canvas, manager);
    }

    private static void AddTopBar(
        Canvas canvas,
        kv_CustomizerManager manager,
        kv_CustomizerUI panels,
        kv_WindowAnimator list
    )
    {
        var bar = canvas.AddPanel("Top").Dock(Alignment.Top, BarHeight).AsRow(padding: new(Theme.Margin, 0));
        bar.AddLabel("WORKSHOP", TextRole.Title).Wide(ListWidth);
        // A click on a tab has two effects: it runs list.Do, the same for both tabs, and it tells
        // the panels the tab's index.
        Button Tab(string text, int index)
        {
            var tab = bar.AddButton(text, list.Do, ButtonLook.Tab).Wide(130);
            tab.Clicked.Bind(() => panels.OnSelectedTopButton(index));
            return tab;
        }

        panels.topButtons = [Tab("WEAPONS", 0), Tab("INSPECT", 1)];
        // Called after topButtons is filled, so that the first tab is chosen with both buttons in
        // place.
        panels.OnSelectedTopButton(0);
        bar.AddSpacer();
        bar.AddButton("BACK", manager.Exit).Wide(130);
    }

    private static void AddTools(Canvas canvas, kv_CustomizerManager manager)
    {
        var bar = canvas.AddPanel("Tools").Dock(Alignment.Bottom, BarHeight).AsRow(padding: new(Theme.Margin, 0));
        // Returns the button's label, not the button, so that the manager can change the words
        // later; RANDOMIZE drops the result.
        Label Tool(string text, Action clicked) => bar.AddButton(text, clicked).Wide(170).GetAllInChildren<Label>()[0];

        manager.SeparateText = Tool("SEPARATE", manager.Separate);
        manager.AutoRotateText = Tool("AUTOROTATE [OFF]", manager.AutoRotate);
        Tool("RANDOMIZE", manager.Randomize);
        bar.AddLabel(
                "Separate the weapon and pick a + to change that part. Drag to turn it.",
                TextRole.Note,
                Alignment.Center
            )
            .Grow();
        manager.LoadingRect = bar.AddImage("Saving", Icons.Ring, Theme.Accent).Sized(26);
        (manager.LoadingRect.Fill, manager.LoadingRect.FillAmount) = (ImageFill.Clockwise, 0.75f);
        bar.AddButton("SAVE", manager.Save, ButtonLook.Primary).Wide(170);
    }

    private static kv_WindowAnimator AddWeaponList(UiRect side, kv_CustomizerManager manager)
    {
        var list = side.AddColumn("Weapons")
            .At(Alignment.TopLeft, Theme.Margin, -BarHeight - Theme.Margin)
            .Wide(ListWidth)
            .Fit();
        manager.CustomizerPanel = list.Transform;

        var card = list.AddPanel("Weapon", Theme.Card).High(78).Hidden();
        var entry = card.Add(
            new kv_CustomizerInfoButton
            {
                m_Text = card.AddLabel("", TextRole.Strong, Alignment.BottomLeft)
                    .Fill(new Padding(Theme.Pad, Theme.Gap)),
                weaponIcon = card.AddImage("Icon", Icons.Disc)
                    .At(Alignment.TopRight, -Theme.Pad, -Theme.Gap)
                    .Sized(150, 44),
                selectedUI = card.AddEdge(Alignment.Left, Theme.Accent, 4).SceneObject,
            }
        );
        (entry.lockedUI, entry.lockedText, entry.coinPricesUI) = AddLock(card);
        // Wired after entry exists, because the click calls entry.OnSelect. A DisabledAlpha of 1
        // keeps the card fully opaque while the button is disabled.
        entry.button = card.AsButton(entry.OnSelect);
        entry.button.DisabledAlpha = 1;
        manager.CustomizerButtonPrefab = card.SceneObject;
        return list.Add(
            new kv_WindowAnimator { Anim = AddFade(list, shown: true), Parameter = kv_CustomizerManager.ShowParameter }
        );
    }

    private static SceneObject AddChoices(Canvas canvas, kv_CustomizerManager manager)
    {
        // The offset of the bar's 64 plus one pad clears the tools bar docked at the same edge.
        // The attachment and camouflage rows share this box, so one object shows or hides both.
        var choices = canvas.AddBox("Choices").Dock(Alignment.Bottom, ChoiceHeight, BarHeight + Theme.Pad);
        var attachments = choices.AddRow("Attachments", alignment: Alignment.Center);
        var camos = choices.AddRow("Camouflages", alignment: Alignment.Center);
        (manager.AttachPanel, manager.CamoPanel) = (attachments.Transform, camos.Transform);

        var attachment = AddChoice(attachments, 170);
        attachment.m_Text = attachment.AddLabel("", TextRole.Strong, Alignment.Center);
        MakeClickable(attachment, attachment.OnSelect);
        manager.AttachButtonPrefab = attachment.SceneObject;

        var camo = AddChoice(camos, 84);
        camo.CamoImg = camo.AddImage("Swatch").Fill(Theme.Tight);
        (camo.blockUI, camo.PriceText, camo.coinPricesUI) = AddLock(camo);
        MakeClickable(camo, camo.OnSelectCamo);
        manager.CamoUIPrefab = camo.SceneObject;
        return choices.SceneObject;
    }

    /// <summary>
    /// Makes what both kinds of choice share: a hidden card with a sound source and a group handed
    /// to the component as Alpha. The caller adds the content and then calls MakeClickable.
    /// </summary>
    private static kv_AttachmentInfoButton AddChoice(Component row, float width)
    {
        var card = row.AddPanel("Choice", Theme.Control).Sized(width, ChoiceHeight).Hidden();
        card.Add(new SoundSource { Volume = 0.5f });
        return card.Add(
            new kv_AttachmentInfoButton { Alpha = card.Add(new UiGroup()), InitAudio = InterfaceSounds.Hover }
        );
    }

    /// <summary>
    /// A disabled choice keeps its full opacity and shows an accent edge instead of fading. The
    /// card's own Image becomes the button, so the choice must sit on an object that has one.
    /// </summary>
    private static void MakeClickable(kv_AttachmentInfoButton choice, Action clicked)
    {
        var button = choice.Require<Image>().AsButton(clicked);
        button.DisabledAlpha = 1;
        button.DisabledMark = choice.AddEdge(Alignment.Bottom, Theme.Accent, 4).Hidden().SceneObject;
    }

    /// <summary>
    /// Lays a hidden cover over a card, for its owner to show. The level text takes the lowest 16
    /// units and the price row the 16 above them, so the two don't overlap. Callers unpack the
    /// result by position, so its order matters.
    /// </summary>
    private static (SceneObject Cover, Label Level, kv_VornCoinPriceUI Prices) AddLock(Component card)
    {
        var cover = card.AddImage("Locked", color: Theme.Scrim).Hidden();
        cover.AddImage("Lock", Icons.Lock).At(Alignment.Top, 0, -Theme.Tight).Sized(18);
        var price = cover.AddRow("Price", Theme.Tight, alignment: Alignment.Center).Dock(Alignment.Bottom, 16, 16);
        var coin = new kv_VornCoinPriceUI.CoinUI
        {
            CoinIcon = price.AddImage("Coin", Icons.Disc).Sized(14),
            PriceText = price.AddLabel("", TextRole.Caption).Wide(40),
        };
        var level = cover.AddLabel("", TextRole.Caption, Alignment.Center).Dock(Alignment.Bottom, 16);
        return (cover.SceneObject, level, price.Add(new kv_VornCoinPriceUI { coins = [coin] }));
    }

    private static void AddWarning(Canvas canvas, kv_CustomizerManager manager)
    {
        var (root, _, body) = canvas.AddWindow("NOT SAVED", 420);
        body.AddParagraph("Leave the workshop without saving this weapon?").High(40);
        var answers = body.AddRow("Answers").High(Theme.ControlHeight);
        answers.AddButton("STAY", manager.HideWarning).Grow();
        answers.AddButton("LEAVE", manager.ForceExit, ButtonLook.Danger).Grow();
        // The window starts hidden and its fade starts in the Out state; the two have to agree.
        manager.WarningAnim = AddFade(root.Hidden(), shown: false);
    }

    private static void AddPadButtons(Canvas canvas, Camera camera)
    {
        var panel = canvas.AddBox("Mount buttons").Hidden();
        var face = panel.AddImage("Mount", Icons.Disc, Theme.Accent).At(Alignment.Center).Sized(30).Hidden();
        face.AddImage("Plus", Icons.Plus, Theme.OnAccent).Fill(7);
        face.Add(new SoundSource());
        // The kv_CanvasAttachmentButton is added first, since the click is bound to its OnClick.
        face.AsButton(face.Add(new kv_CanvasAttachmentButton { OnEnterSound = InterfaceSounds.Hover }).OnClick);
        canvas.Add(
            new kv_CanvasAttachmentButtonManager
            {
                renderCamera = camera,
                buttonPanel = panel,
                buttonPrefab = face.SceneObject,
            }
        );
    }

    /// <summary>An animator that fades a window in while its flag is set.</summary>
    private static Animator AddFade(Component window, bool shown)
    {
        const string Show = kv_CustomizerManager.ShowParameter;
        var graph = new AnimatorGraph("Window").Bool(Show, shown);
        var layer = graph.AddLayer();
        // Each state holds a clip with a single key at time 0, a constant presence of 1 or 0, so
        // the visible fade comes from the 0.15 second transition between the states.
        GraphState State(bool isIn) =>
            layer.Add(
                isIn ? "In" : "Out",
                new ClipBuilder("Presence", FadeSeconds).Drive("", Presence, (0, isIn ? 1 : 0)).Build()
            );

        // The state that matches shown is added first, and the group's alpha starts at the same
        // value. With shown false, first is Out and other is In: Out goes to In when the flag is
        // true, and In goes back when it is false.
        var (first, other) = (State(shown), State(!shown));
        first.To(other, FadeSeconds).When(Show, !shown);
        other.To(first, FadeSeconds).When(Show, shown);
        window.Add(new UiGroup { Alpha = shown ? 1 : 0 });
        return window.Add(new Animator { Graph = graph });
    }
}
