/*
 * Builds the match interface in one pass: services, hub, HUD, menus, then the links between them.
 * The hub is created early because the builders store their widgets on it and bind buttons to its
 * methods. The HUD has two groups that give way to other screens, and their lists can be set only
 * once the menus and result screens exist. Within a canvas, what is added later lies over what
 * came before, so the order of the calls matters.
 */
namespace Vorn.Content;

/// <summary>The scene that holds everything a player sees of a match besides the world. It loads before the map.</summary>
public static class RoomInterface
{
    public const string SceneName = "RoomInterface";

    /// <summary>
    /// Canvases with a higher order are drawn on top, so the black screen also covers the menus.
    /// </summary>
    private const int MenuOrder = 20;
    private const int BlackScreenOrder = 90;

    public static void Build(Scene scene)
    {
        var services = scene.Add("Services");
        services.Add(new kv_UpdateManager());
        services.Add(new kv_NetCallbacks());

        // The hub's second child is where a pad's pointer is put.
        var root = scene.Add("Interface");
        var hud = root.AddChild("Hud").AddCanvas();
        // Must remain the second child of the root. The fader is therefore added later, as the
        // third.
        var menus = root.AddChild("Menus").AddCanvas(MenuOrder);
        // The mask joins the layers with a bitwise or, so values 1, 2 and 4 would give 7, and a
        // layer added to the enum is included by itself.
        var hub = root.Add(
            new kv_UIReferences
            {
                m_uiMask = Enum.GetValues<RoomUILayers>().Aggregate((all, layer) => all | layer),
                addonReferences = [menus.SceneObject],
            }
        );

        SightOverlays.AddTo(hud);
        var (standing, play) = (AddShyGroup(hud, "Standing"), AddShyGroup(hud, "Play"));
        hub.globalTimeUI = StandingWidgets.AddTo(standing).SceneObject;
        AddPlayWidgets(play, hub);
        MessageWidgets.AddChat(hud);
        MessageWidgets.AddGauges(hud);

        var results = ResultScreens.AddTo(menus);
        var menu = PauseScreen.AddTo(menus, hub);
        MessageWidgets.AddKickVote(menus);
        hub.centerMessageBox = MessageWidgets.AddCentreMessage(play);
        hub.leaveRoomConfirmation = ConfirmationDialog.AddTo(menus, "LEAVE MATCH");
        hub.blackScreen = AddBlackScreen(root);
        // The clock and scores give way to the header, whereas the play widgets give way to the
        // menu's whole content. With the scoreboard up but no header, the standing therefore stays
        // visible.
        standing.Screens = [menu.layoutRoots[0], .. results];
        play.Screens = [menu.content, .. results];
        TouchControls.AddTo(scene);
    }

    private static void AddPlayWidgets(Component play, kv_UIReferences hub)
    {
        // This box has a canvas of its own, which the hub holds. Kills, notifications and the
        // intro are added to the play group instead, so switching that canvas off leaves them
        // showing.
        var alive = hub.noInteractableCanvas = play.AddBox("Alive").Add(new Canvas());
        AimWidgets.AddTo(alive);
        StatusWidgets.AddTo(alive);
        PromptWidgets.AddTo(alive);
        hub.SpawnProtectionText = alive
            .AddLabel("", TextRole.Caption, Alignment.Center, Theme.Text)
            .Shadowed()
            .At(Alignment.Top, y: -76)
            .Sized(400, 20)
            .Hidden();
        hub.SpeakerIcon = alive
            .AddImage("Speaker", HudPictures.Speaker)
            .At(Alignment.Right, -Theme.Margin)
            .Sized(24)
            .Hidden()
            .SceneObject;
        KillWidgets.AddTo(play);
        MessageWidgets.AddNotifications(play);
        StandingWidgets.AddIntro(play);
    }

    /// <summary>
    /// The group comes back without any screens to give way to. Build must set them once those
    /// screens exist.
    /// </summary>
    private static GivesWay AddShyGroup(Component parent, string name)
    {
        var group = parent.AddBox(name).Add(new UiGroup());
        return group.Add(new GivesWay { Group = group });
    }

    /// <summary>
    /// Add returns the component just added, so the chain ends in the fader, on the same object as
    /// the image and the group it fades.
    /// </summary>
    private static kv_CanvasGroupFader AddBlackScreen(SceneObject root) =>
        root.AddChild("Fader")
            .AddCanvas(BlackScreenOrder)
            .AddImage("Black screen", color: Color.Black)
            .Hidden()
            .Add(new UiGroup())
            .Add(new kv_CanvasGroupFader());
}
