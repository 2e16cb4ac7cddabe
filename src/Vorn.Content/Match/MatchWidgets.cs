/*
 * Builds three small widgets on one canvas: the countdown, the idle warning and the spectator's
 * key bar. They share a pattern: the controlling component sits on a root box that stays active,
 * while the visible part starts hidden and is passed to it by reference.
 */
namespace Vorn.Content;

/// <summary>The little that the match shows by itself: the countdown, the idle warning and the spectator's keys.</summary>
internal static class MatchWidgets
{
    private const int Order = 5;

    public static void AddTo(Scene scene)
    {
        var canvas = scene.Add("Match widgets").AddCanvas(Order);
        AddCountdown(canvas.AddBox("Countdown"));
        AddIdleWarning(canvas.AddBox("Idle warning"));
        AddSpectator(canvas.AddBox("Spectator"));
    }

    private static void AddCountdown(UiRect root)
    {
        // Hidden alone, so the countdown component and its sound source on the root keep working
        // while nothing shows.
        var content = root.AddBox("Content").At(Alignment.Top, y: -120).Sized(240, 96).Hidden();
        content.AddLabel("MATCH STARTS IN", TextRole.Strong, Alignment.Center).Shadowed().Dock(Alignment.Top, 20);
        // The name must match the one the clip below animates. The top 20 units are left free for
        // the caption.
        var number = content
            .AddLabel("", TextRole.Display, Alignment.Center, Theme.Accent)
            .Shadowed()
            .Fill(new(0, 20, 0, 0))
            .Named("Number");

        var graph = new AnimatorGraph("Countdown");
        // The number starts at one and a half times its size, snaps to normal within 0.2 seconds
        // and shrinks to 0.9 by the end of the second. The clip does not loop, so it covers one
        // beat.
        var beat = new ClipBuilder("count", 1).Scale("Number", (0, 1.5f, 1.5f, 1), (0.2f, 1, 1, 1), (1, 0.9f, 0.9f, 1));
        graph.AddLayer().Add("count", beat.Build());
        root.Add(new SoundSource { Volume = 0.6f });
        root.Add(
            new kv_CountDown
            {
                Content = content.SceneObject,
                CountDownText = number,
                CountAudio = InterfaceSounds.Countdown,
                CountAnim = content.Add(new Animator { Graph = graph }),
            }
        );
    }

    /// <summary>
    /// The label is created within the initializer, so the component already has its text when it
    /// is added.
    /// </summary>
    private static void AddIdleWarning(UiRect root) =>
        root.Add(
            new kv_AFK
            {
                afkText = root.AddLabel("", TextRole.Heading, Alignment.Center, Theme.Accent)
                    .Shadowed()
                    .At(Alignment.Center, y: 110)
                    .Sized(600, 30)
                    .Hidden(),
            }
        );

    private static void AddSpectator(UiRect root)
    {
        var bar = root.AddPanel("Keys", Theme.Glass)
            .At(Alignment.Bottom, y: Theme.Margin)
            .High(52)
            .AsRow(Theme.Pad, Theme.Gap)
            .Fit()
            .Hidden();
        // Comes after the bar, which it takes as content, and before the button, whose handler
        // calls it to leave spectator mode.
        var mode = root.Add(new kv_SpectatorMode { content = bar.SceneObject });
        bar.AddLabel("SPECTATING", TextRole.Strong, color: Theme.Accent);
        bar.AddLabel("Shift: fast    Ctrl: slow    Q / E: up, down    Jump: free or take the pointer", TextRole.Note);
        bar.AddButton("STOP WATCHING", () => mode.SetActiveSpectatorMode(false)).Wide(150);
    }
}
