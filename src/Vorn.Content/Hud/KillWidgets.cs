/*
 * Builds three groups of widgets, each in its own box under the parent, and hands their parts to
 * the kv_ components that fill and show them. The feed and the notes for several kills each get a
 * hidden line as a template, while the kill card and the kill camera are single pieces that are
 * shown again. The card's movement comes from two small animator graphs, which change scale and,
 * through Opacity, the alpha of a UiGroup.
 */
namespace Vorn.Content;

/// <summary>The kill feed, the card for the local player's own kills, and the overlay of the kill camera.</summary>
internal static class KillWidgets
{
    private const float CardFadeSeconds = 0.16f;

    /// <summary>
    /// Lets a clip read and write a group's alpha. An object whose clip drives this needs a UiGroup
    /// of its own, which is why the card and the ring each get one.
    /// </summary>
    private static readonly AnimatedNumber Opacity = AnimatedNumber.Of<UiGroup>(
        group => group.Alpha,
        (group, alpha) => group.Alpha = alpha
    );

    public static void AddTo(Component parent)
    {
        AddFeed(parent.AddBox("Kill feed"));
        AddOwnKills(parent.AddBox("Own kills"));
        AddKillCam(parent.AddBox("Kill camera"));
    }

    private static void AddFeed(UiRect host)
    {
        var list = host.AddColumn("Lines", spacing: 3)
            .At(Alignment.TopRight, -Theme.Margin, kv_UtilityHelper.isMobile ? -84 : -Theme.Pad)
            .Sized(480, 200);
        // The pattern for a line of the feed. It stands beside the list, not in it, so the list
        // starts empty.
        var line = host.AddRow("Line", alignment: Alignment.Right).High(26).Hidden();
        var plate = line.AddGlass("Plate").High(26).AsRow(padding: new(10, 0));
        // Initialisers run in the order written and each adds its piece to the plate, so their
        // order is also the order in the row: killer, weapon, head shot, victim.
        line.Add(
            new kv_KillFeedUIBinding
            {
                KillerText = plate.AddFigure("", 13),
                WeaponText = plate.AddLabel("", TextRole.Note),
                WeaponIconImg = plate.AddImage("Weapon", Icons.Disc).Sized(52, 19),
                KillTypeImage = plate.AddImage("Head shot", Icons.Target, Theme.Accent).Sized(16),
                KilledText = plate.AddFigure("", 13),
                localIndicator = plate.AddEdge(Alignment.Left, Theme.Accent, 3).SceneObject,
                Alpha = line.Add(new UiGroup()),
            }
        );
        host.Add(new kv_KillFeedUI { KillfeedPanel = list.Transform, KillfeedPrefab = line.SceneObject });
        host.Add(
            new kv_KillFeed
            {
                customIcons =
                [
                    new() { Name = "Explosion", Icon = HudPictures.Blast },
                    new() { Name = "Fire", Icon = HudPictures.Flame },
                ],
            }
        );
    }

    private static void AddOwnKills(UiRect host)
    {
        var stack = host.AddColumn("Notes", spacing: 2).At(Alignment.Center, 170, -110).Sized(180, 140);
        var note = host.AddRow("Note").High(20).Hidden();
        note.Add(new UiGroup());
        // Sound belongs to the note and plays on enable, so showing a note is what sounds it.
        note.Add(
            new SoundSource
            {
                Clip = InterfaceSounds.Kill,
                PlayOnEnable = true,
                Volume = 0.7f,
            }
        );
        note.Add(
            new kv_LocalKillUI
            {
                ValueText = note.AddFigure("", 15, color: Theme.Accent).Shadowed(),
                NameText = note.AddLabel("", TextRole.Strong).Shadowed(),
            }
        );
        // Takes both forms: the hidden note with the column for its lines, and the single card in
        // the middle.
        host.Add(
            new kv_LocalKillNotifier
            {
                IndividualShowTime = 1.6f,
                multipleNotifierRoot = stack.SceneObject,
                panelRect = stack.Rect,
                notificationTemplate = note.SceneObject,
                staticNotification = AddKillCard(host),
            }
        );
    }

    private static kv_LocalKillUI AddKillCard(Component host)
    {
        var card = host.AddBox("Card").At(Alignment.Center, y: -124).Sized(360, 88).Hidden();
        var band = card.AddBand("Band", Theme.Glass.WithAlpha(0.45f)).Dock(Alignment.Top, 44);
        // The band fills the upper 44 of the card's 88, so 22 above the card's centre is the
        // middle of the band.
        var skull = card.AddImage("Skull", Icons.Skull, Theme.Team2).At(Alignment.Center, -112, 22).Sized(24);
        // A child of the skull, so it starts from the skull's box and grows round the same centre.
        var ring = skull.AddImage("Ring", Icons.Ring, Theme.Team2);
        // Starts 48 from the top, which is 4 below the band, and may spill if the text is long.
        var extra = card.AddLabel("", TextRole.Note, Alignment.Top, Theme.Text)
            .Shadowed()
            .Fill(new Padding(0, 48, 0, 0));
        extra.Overflow = TextOverflow.Spill;
        ring.Add(new UiGroup());
        card.Add(new UiGroup());
        card.Add(
            new SoundSource
            {
                Clip = InterfaceSounds.Kill,
                PlayOnEnable = true,
                Volume = 0.7f,
            }
        );
        return card.Add(
            new kv_LocalKillUI
            {
                ValueText = band.AddLabel("", TextRole.Caption, Alignment.Center, Theme.Accent)
                    .Shadowed()
                    .Dock(Alignment.Top, 16, 3),
                NameText = band.AddLabel("", TextRole.Heading, Alignment.Center)
                    .Shadowed()
                    .At(Alignment.Bottom, y: 3)
                    .Sized(190, 24),
                ExtraText = extra,
                CircleAnim = ring.Add(new Animator { Graph = RingGraph() }),
                Anim = card.Add(new Animator { Graph = CardGraph() }),
            }
        );
    }

    private static AnimatorGraph CardGraph()
    {
        // The flag starts true, so the card appears without anyone setting it; setting it to false
        // starts the hiding.
        var graph = new AnimatorGraph("Kill card").Bool("show", true);
        var layer = graph.AddLayer();
        // The card shrinks from 1.35 to its true size while it fades in. The hiding clip changes
        // only the alpha.
        var show = new ClipBuilder("show", CardFadeSeconds)
            .Scale("", (0, 1.35f, 1.35f, 1), (CardFadeSeconds, 1, 1, 1))
            .Drive("", Opacity, (0, 0), (CardFadeSeconds, 1));
        var hide = new ClipBuilder("hide", CardFadeSeconds).Drive("", Opacity, (0, 1), (CardFadeSeconds, 0));
        // The showing state is added before the hiding one, since the receiver is evaluated before
        // the argument. No transition leads back from hiding.
        layer.Add("show", show.Build()).To(layer.Add("hide", hide.Build()), 0).When("show", false);
        return graph;
    }

    private static AnimatorGraph RingGraph()
    {
        const float Seconds = 0.5f;
        var graph = new AnimatorGraph("Kill ring");
        // A single state without transitions: the ring grows from 0.8 to 2.6 times its size, about
        // 19 to 62 units on the skull's 24, and is clear by the end.
        graph
            .AddLayer()
            .Add(
                "play",
                new ClipBuilder("play", Seconds)
                    .Scale("", (0, 0.8f, 0.8f, 1), (Seconds, 2.6f, 2.6f, 1))
                    .Drive("", Opacity, (0, 1), (Seconds, 0))
                    .Build()
            );
        return graph;
    }

    private static void AddKillCam(UiRect host)
    {
        // Only the content is hidden. The component sits on the host, outside what it shows and
        // hides.
        var content = host.AddBox("Content").Hidden();
        var card = content.AddImage("Killer", color: Theme.Panel).At(Alignment.Bottom, y: 64).Sized(440, 88);
        card.AddEdge(Alignment.Left, Theme.Team2, Theme.Tight);
        // The 170 kept free on the right holds the weapon's picture and name, both 140 wide, and
        // their margin.
        var who = card.AddColumn("Who", spacing: 2, alignment: Alignment.Left)
            .Fill(new Padding(Theme.Margin, 0, 170, 0));
        who.AddLabel("KILLED BY", TextRole.Caption);
        // Added before the initialiser below adds the health, so the column reads caption, name,
        // health.
        var name = who.AddLabel("", TextRole.Title);
        name.FontSize = 24;
        host.Add(
            new kv_KillCamUI
            {
                content = content.SceneObject,
                KillerNameText = name,
                KillerHealthText = who.AddLabel("", TextRole.Caption, color: Theme.Text),
                GunImage = card.AddImage("Weapon", Icons.Disc).At(Alignment.TopRight, -Theme.Pad, -12).Sized(140, 44),
                GunNameText = card.AddLabel("", TextRole.Caption, Alignment.Center)
                    .At(Alignment.BottomRight, -Theme.Pad, 12)
                    .Sized(140, 16),
                respawnCountdown = content.AddFigure("", 16).Shadowed().At(Alignment.Bottom, y: 28).Sized(300, 28),
                KillCamSpectatingText = content.AddFigure("", 15).Shadowed().At(Alignment.Top, y: -76).Sized(400, 40),
            }
        );
    }
}
