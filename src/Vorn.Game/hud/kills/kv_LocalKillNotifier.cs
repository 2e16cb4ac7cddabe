/*
 * Turns local kills and assists into messages, in the manner that localKillsShowMode picks. In
 * List mode each kill gets its own copy of a template; in Queqe mode kills wait in a queue for the
 * single card. The card calls LocalDisplayDone when its time is over, and that call alone removes
 * the finished kill and starts the next.
 */
namespace Vorn;

/// <summary>Tells the local player of their own kills and assists, on one card or in a stack of notes.</summary>
public sealed class kv_LocalKillNotifier : Component
{
    private static kv_LocalKillNotifier? _instance;

    /// <summary>Seconds that the card stays.</summary>
    public float IndividualShowTime = 3;
    public SceneObject multipleNotifierRoot;
    public UiRect panelRect;
    public SceneObject notificationTemplate;
    public kv_LocalKillUI? staticNotification;

    // The first is the one on the card.
    private readonly Queue<KillInfo> localKillsQueque = [];

    public static kv_LocalKillNotifier? Instance => Scenes.Find(ref _instance);

    private static LocalKillDisplay Mode => kv_GameData.CoreSettings.localKillsShowMode;

    /// <summary>The card has finished; the next kill may have it.</summary>
    public void LocalDisplayDone()
    {
        // A kill stays at the head of the queue while the card shows it. With A and B queued, A
        // leaves here and B is only peeked at, so a kill that arrives during B's display finds the
        // queue occupied and waits.
        localKillsQueque.TryDequeue(out _);
        if (localKillsQueque.TryPeek(out var next))
            staticNotification?.InitIndividual(next);
    }

    protected override void Start() => multipleNotifierRoot.SetActive(Mode == LocalKillDisplay.List);

    protected override void OnEnabled()
    {
        kv_EventHandler.onLocalKill += OnLocalKill;
        kv_EventHandler.onLocalKillAssist += OnKillAssist;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.onLocalKill -= OnLocalKill;
        kv_EventHandler.onLocalKillAssist -= OnKillAssist;
    }

    private void OnLocalKill(KillInfo info)
    {
        if (Mode == LocalKillDisplay.List)
        {
            var note = notificationTemplate.Copy(panelRect.Transform);
            note.SetActive(true);
            // Index 0 puts the newest note ahead of its older siblings.
            note.Transform.SiblingIndex = 0;
            note.Require<kv_LocalKillUI>().InitMultiple(info, info.byHeadShot);
        }
        else if (Mode == LocalKillDisplay.Queqe)
        {
            localKillsQueque.Enqueue(info);
            // A count of 1 after adding means that the queue was empty and the card idle. With a
            // higher count the card is busy, and LocalDisplayDone will reach this kill in its
            // turn.
            if (localKillsQueque.Count == 1)
                staticNotification?.InitIndividual(info);
        }
    }

    private void OnKillAssist(kv_EventHandler.KillAssistData data)
    {
        var line = $"{kv_GameTexts.KillAssist.ToUpperInvariant()} +{kv_GameData.ScoreSettings.ScorePerKillAssist}";
        // An assist becomes an extra line only on a card that is showing a kill; in another mode,
        // or while the card is idle, it goes out as a notification of its own.
        if (Mode != LocalKillDisplay.Queqe || staticNotification is { IsShowing: false })
            _ = new VornLocalNotification(line);
        else
            staticNotification?.SetTextLine(line);
    }
}
