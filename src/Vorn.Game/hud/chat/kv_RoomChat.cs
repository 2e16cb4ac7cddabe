/*
 * SetChat sends a typed line as a ChatEvent, and OnMessage takes incoming ones, drops those meant
 * for the other team, queues the rest, redraws the text and restarts its fade. The shared flag
 * kv_GameData.isChatting tells whether the field is open: Open and Close set it, and the key
 * handling in OnUpdate and OnLateUpdate follows it. OnSubmit acts as a toggle, opening a closed
 * field and closing and sending an open one. Messages are received only between OnEnabled and
 * OnDisabled.
 */
namespace Vorn;

/// <summary>Sends typed lines to everyone or to the team, and shows the last few for a while.</summary>
public sealed class kv_RoomChat : kv_RoomChatBase
{
    /// <summary>
    /// Applied to lines as they are received, since their length was decided on another machine.
    /// </summary>
    public const int LongestMessage = 120;

    private const string SenderKey = "sender";
    private const string TargetKey = "target";
    private const string TextKey = "chat";
    private const float ShowSeconds = 5;
    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 2;

    /// <summary>How many lines are kept.</summary>
    public int messageBufferLenght = 7;
    public SceneObject chatUIRoot;
    public TextField chatInputField;
    public Label chatText;

    private readonly Queue<string> messages = [];
    private MessageTarget messageTarget;
    private bool isChatInputBlocked;
    /// <summary>
    /// OnSubmit will not open the field in the frame that closed it, or one key press that ends a
    /// line and also opens the chat could bring it straight back. The initial -1 matches no frame.
    /// </summary>
    private int closedFrame = -1;

    public override void SetChat(string text)
    {
        if (!Network.IsConnected || !CanUseTheChat || string.IsNullOrEmpty(text))
            return;

        if (kv_GameData.CoreSettings.filterProfanityWords && kv_StringUtility.ContainsProfanity(text, out var cleaned))
            text = cleaned;
        kv_Vorn.Network.SendNetworkCall(
            PropertiesKeys.ChatEvent,
            new PropertyTable
            {
                [SenderKey] = Network.LocalPlayer,
                [TargetKey] = (int)messageTarget,
                [TextKey] = text,
            }
        );
    }

    public override void SetChatLocally(string text)
    {
        messages.Enqueue(text);
        // A loop, so that lowering the limit during play also trims the surplus. At 7, the eighth
        // line pushes out the first.
        while (messages.Count > messageBufferLenght)
            messages.Dequeue();
    }

    public override void OnSubmit()
    {
        if (kv_GameData.isChatting)
        {
            // Closing comes first, so the field goes away even when SetChat returns early, as it
            // does for an empty line. The text survives this, because it is cleared in Open.
            Close();
            SetChat(chatInputField.Text);
        }
        else if (Time.Frame != closedFrame)
        {
            Open();
        }
    }

    /// <summary>The field has lost the keyboard.</summary>
    public void SubmitInputField()
    {
        // Leaving with Escape must not send the line; OnLateUpdate closes the field instead.
        if (kv_GameData.isChatting && !Input.Pressed(Key.Escape))
            OnSubmit();
    }

    public override void SetActiveUI(bool active) => chatInputField.SetShown(active);

    /// <summary>
    /// Stops the opening keys and Return, but does not close an open field, which Escape can still
    /// do.
    /// </summary>
    public override void BlockChat(bool block) => isChatInputBlocked = block;

    public void HideChat() => chatText.FadeAlpha(0, FadeOutSeconds);

    public void Refresh() => chatText.Text = string.Concat(messages.Select(line => $"{line}\n"));

    public override void OnUpdate()
    {
        if (!CanUseTheChat || isChatInputBlocked)
            return;

        if (kv_GameData.isChatting)
        {
            if (Input.Pressed(Key.Return) || Input.Pressed(Key.NumpadEnter))
                OnSubmit();
        }
        else if (kv_GameInput.GeneralChat(GameInputType.Down))
        {
            OpenFor(MessageTarget.All);
        }
        else if (kv_GameInput.TeamChat(GameInputType.Down))
        {
            OpenFor(MessageTarget.Team);
        }
    }

    // Closing this late lets everything else that reads Escape see that the player was typing.
    public override void OnLateUpdate()
    {
        if (kv_GameData.isChatting && Input.Pressed(Key.Escape))
            Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        kv_GameData.isChatting = false;
        CallAfter(ShowSeconds, HideChat);
        SetActiveUI(false);
    }

    protected override void Start() => SetChatLocally(kv_GameTexts.OpenChatStart);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_Network.AddNetworkCallback(PropertiesKeys.ChatEvent, OnMessage);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_Network.RemoveNetworkCallback(OnMessage);
        // The flag outlives this component, so being disabled in mid-line would otherwise leave
        // the game believing that the player is typing.
        kv_GameData.isChatting = false;
    }

    /// <summary>
    /// An empty nickname with actor number 3 gives "Player 3".
    /// </summary>
    private static string NameOf(NetPlayer? sender) =>
        sender is null ? "anonymous"
        : sender.NickName.Length == 0 ? $"Player {sender.ActorNumber}"
        : sender.NickName;

    private void OpenFor(MessageTarget target)
    {
        messageTarget = target;
        OnSubmit();
    }

    private void Open()
    {
        kv_GameData.isChatting = true;
        SetActiveUI(true);
        chatInputField.Placeholder?.Text = messageTarget == MessageTarget.Team ? "Say to your team" : "Say to everyone";
        chatInputField.Text = "";
        chatInputField.Focus();
    }

    private void Close()
    {
        (kv_GameData.isChatting, closedFrame) = (false, Time.Frame);
        SetActiveUI(false);
    }

    // The payload names a sender too, but any client could write any player there.
    private void OnMessage(PropertyTable data, NetPlayer? sender)
    {
        // A missing target becomes -1, which the enum does not define, so the line is dropped like
        // one with an unknown number.
        var target = (MessageTarget)data.Get(TargetKey, -1);
        if (!Enum.IsDefined(target) || !data.TryGet<string>(TextKey, out var text))
            return;
        // Both kinds of line are sent by the same call, so team lines are sorted out here, by the
        // teams at the time of arrival.
        if (target == MessageTarget.Team && sender.GetPlayerTeam() != Network.LocalPlayer.GetPlayerTeam())
            return;

        var name = NameOf(sender);
        // The filters run before the action and the display, so both get the changed text.
        text = kv_Hook.ApplyFilters("PreChatMessage", text);
        kv_Hook.DoAction("OnChatMessage", text, name);
        SetChatLocally(
            $"[{target.ToString().ToUpperInvariant()}] [{PeerText.Line(name)}]:{PeerText.Line(text, LongestMessage)}"
        );
        Refresh();
        // Without this, a line arriving 3 seconds after the previous one would fade after 2
        // seconds instead of 5.
        CancelCalls(HideChat);
        chatText.FadeAlpha(1, FadeInSeconds);
        CallAfter(ShowSeconds, HideChat);
    }
}
