/*
 * Connects the chat panel to a ChatClient. Connect makes the client, Update services it each
 * frame, and the client reports back through the On methods, which add or remove tabs and redraw.
 * The text shown is always rebuilt by ShowChannel from the messages the channel holds, with
 * selectedChannelName saying which channel is open. Typed lines go through SendChatMessage, which
 * hands commands to ChatCommands and sends the rest to the open channel or its partner.
 */
namespace Vorn;

/// <summary>The lobby's text chat: public channels, private conversations and backslash commands.</summary>
public class kv_LobbyChat : Component, IChatListener
{
    public const string ShowParameter = "show";

    /// <summary>
    /// The same number that the help text lists as Online.
    /// </summary>
    private const int OnlineStatus = 2;

    private static kv_LobbyChat? _instance;

    public string[] ChannelsToJoinOnConnect = [];

    /// <summary>Past messages that a channel brings along.</summary>
    public int HistoryLengthToFetch;
    public bool ShowState = true;

    /// <summary>Whether the panel is unfolded.</summary>
    public bool isShow;

    /// <summary>Bytes that the line "test" sends.</summary>
    public int TestLength = 2048;
    public SceneObject ChatRoot;
    public SceneObject? ChatButton;
    public UiRect ChatPanel;
    public TextField InputFieldChat;
    public Label CurrentChannelText;
    public Label? ChannelText;
    public Animator ChatAnimator;

    /// <summary>An inactive toggle with a label, copied for each channel.</summary>
    public Toggle ChannelToggleTemplate;
    public SceneObject? Title;
    public Label StateText;
    public Label UserIdText;

    /// <summary>
    /// One tab per channel, keyed by the channel's full name and not its caption. The order
    /// matters: RemoveToggle opens the first one left.
    /// </summary>
    private readonly OrderedDictionary<string, Toggle> channelToggles = [];
    private ChatClient? chatClient;

    public static string HelpText => ChatCommands.Help;
    public static kv_LobbyChat? Instance => Scenes.Find(ref _instance);

    /// <summary>
    /// Empty while no channel is open.
    /// </summary>
    public string selectedChannelName { get; private set; } = "";

    internal ChatChannel? SelectedChannel => chatClient?.FindChannel(selectedChannelName);

    public bool isConnected() => chatClient is { State: ChatState.Connected };

    /// <summary>
    /// Does nothing without an app id, or while a connection is up or on its way; after a
    /// disconnect it starts over with a new client.
    /// </summary>
    public void Connect(string version)
    {
        if (
            Network.Settings.ChatAppId.Length == 0
            || chatClient is { State: ChatState.Connecting or ChatState.Connected }
        )
            return;
        // The new client starts without these channels, so their tabs go. The keys are copied
        // first because RemoveToggle changes the dictionary during the loop.
        foreach (var channel in channelToggles.Keys.ToArray())
            RemoveToggle(channel);
        chatClient = new ChatClient(this);
        chatClient.Connect(Network.Settings.ChatAppId, version, kv_Network.NickName);
    }

    public void Disconnect() => chatClient?.Disconnect();

    public void SetShow() => ChatAnimator.SetBool(ShowParameter, isShow = !isShow);

    public void OnEnterSend()
    {
        // A call made while neither key is held leaves the typed text in the field.
        if (!Input.Held(Key.Return) && !Input.Held(Key.NumpadEnter))
            return;
        OnClickSend();
        InputFieldChat.Focus();
    }

    public void OnClickSend()
    {
        SendChatMessage(InputFieldChat.Text);
        InputFieldChat.Text = "";
    }

    /// <summary>
    /// Opens a channel and redraws its whole text, so it also serves as the refresh after new
    /// messages. An empty name is ignored, which lets callers pass "" for no channel; an unknown
    /// one is logged and the open channel stays.
    /// </summary>
    public void ShowChannel(string name)
    {
        if (name.Length == 0)
            return;
        if (chatClient?.FindChannel(name) is not { } channel)
        {
            Log.Info($"ShowChannel failed to find channel: {name}");
            return;
        }
        selectedChannelName = name;
        // A private channel's name joins both ends; the player knows it by the other one.
        var caption = channel.Partner is { } partner ? $"@{partner}" : name;
        ChannelText?.Text = PeerText.Line(caption).ToUpperInvariant();
        CurrentChannelText.Text = string.Join(
            '\n',
            channel.Messages.Select(line => $"<b>{PeerText.Line(line.Sender)}:</b> {TextOf(line.Content)}")
        );
        // A toggle's Changed handler calls ShowChannel, so the marks are set quietly to keep this
        // from calling itself again.
        foreach (var (key, toggle) in channelToggles)
            toggle.SetQuietly(key == name);
    }

    public void AddMessageToSelectedChannel(string text)
    {
        if (SelectedChannel is not { } channel)
        {
            Log.Info($"AddMessageToSelectedChannel failed to find channel: {selectedChannelName}");
            return;
        }
        channel.Add("Bot", text);
        ShowChannel(selectedChannelName);
    }

    /// <summary>
    /// Added to the label only and not to the channel's messages, so the next redraw drops it.
    /// </summary>
    public void PostHelpToCurrentChannel() => CurrentChannelText.Text += HelpText;

    public void OnConnected()
    {
        // The tabs are not made here but in OnSubscribed, when the answer arrives.
        if (ChannelsToJoinOnConnect.Length > 0)
            chatClient?.Subscribe(ChannelsToJoinOnConnect, HistoryLengthToFetch);
        chatClient?.SetStatus(OnlineStatus);
        UserIdText.Text = PeerText.Line(kv_Network.NickName).ToUpperInvariant();
        ChatPanel.SceneObject.SetActive(true);
        ChatRoot.SetActive(kv_GameData.CoreSettings.UseLobbyChat);
        ChatAnimator.SetBool(ShowParameter, isShow);
        Log.Info("Lobby Chat connected");
    }

    public void OnDisconnected()
    {
        ChatPanel.SceneObject.SetActive(false);
        Log.Info("Lobby chat disconnected");
    }

    public void OnChatStateChange(ChatState state) => StateText.Text = state.ToString();

    public void OnSubscribed(string[] channels, bool[] results)
    {
        // The results match the channels by position, and a missing one counts as a failure:
        // channels A and B with the single result true leave only A.
        var joined = channels.Where((_, index) => results.ElementAtOrDefault(index)).ToArray();
        foreach (var channel in joined)
        {
            chatClient?.Publish(channel, "says 'hi'.");
            AddToggle(channel, channel);
        }
        // Opens the first channel joined; if none was, the empty name leaves the view alone.
        ShowChannel(joined.FirstOrDefault(""));
    }

    public void OnUnsubscribed(string[] channels)
    {
        foreach (var channel in channels)
        {
            Log.Info(
                RemoveToggle(channel)
                    ? $"Unsubscribed from channel '{channel}'."
                    : $"Can't unsubscribe from channel '{channel}' because you are currently not subscribed to it."
            );
        }
    }

    /// <summary>
    /// The arguments beyond the channel are not needed, because the redraw reads the channel's own
    /// messages.
    /// </summary>
    public void OnGetMessages(string channel, string[] senders, object?[] messages) => Refresh(channel);

    public void OnPrivateMessage(string sender, object? message, string channel)
    {
        // The first message of a conversation creates its tab, and later ones find it there. The
        // view does not switch to it; Refresh redraws only if it is open already.
        AddToggle(channel, $"@{chatClient?.FindChannel(channel)?.Partner}");
        if (message is byte[] bytes)
            Log.Info($"Message with byte[].Length: {bytes.Length}");
        Refresh(channel);
    }

    public void OnStatusUpdate(string user, int status, bool gotMessage, object? message) =>
        Log.Warning($"status: {user} is {status}. Msg:{message}");

    /// <summary>Takes a channel's tab away, and moves on to the first one that is left if it was open.</summary>
    internal bool RemoveToggle(string channel)
    {
        if (!channelToggles.Remove(channel, out var toggle))
            return false;
        toggle.SceneObject.Destroy();
        // Closing a tab in the background leaves the view alone.
        if (channel != selectedChannelName)
            return true;
        (selectedChannelName, CurrentChannelText.Text) = ("", "");
        // The selection and text were emptied just before, so the panel stays blank when no tab is
        // left.
        ShowChannel(channelToggles.Keys.FirstOrDefault(""));
        return true;
    }

    protected override void Start()
    {
        if (Network.Settings.ChatAppId.Length == 0 || !kv_GameData.CoreSettings.UseLobbyChat)
        {
            ChatRoot.SetActive(false);
            // Stops Update as well, since there is no chat to service.
            Enabled = false;
            return;
        }
        (StateText.Text, UserIdText.Text) = ("", "");
        Title?.SetActive(true);
        ChatPanel.SceneObject.SetActive(false);
        ChatButton?.SetActive(false);
    }

    protected override void Update()
    {
        // There is no client until Connect has been called.
        chatClient?.Service();
        StateText.SceneObject.SetActive(ShowState);
    }

    protected override void OnDestroyed() => Disconnect();

    // A line break would let a message pass for the next line, from anyone.
    private static string TextOf(object? message) =>
        message is byte[] bytes ? $"({bytes.Length} bytes)" : PeerText.Line($"{message}", Limits.ChatBytes);

    private void SendChatMessage(string line)
    {
        if (line.Length == 0 || chatClient is null)
            return;
        // Sends TestLength bytes to the user's own name; the word itself then goes on below like
        // any other line.
        if (line == "test")
            chatClient.Whisper(chatClient.UserId, new byte[TestLength]);

        // Commands are tested first, so they work in private channels too. Next, a partner makes
        // the line a whisper, and anything else is published to the open channel.
        if (line.StartsWith(ChatCommands.Prefix))
            new ChatCommands(this, chatClient).Run(line);
        else if (SelectedChannel?.Partner is { } partner)
            chatClient.Whisper(partner, line);
        else
            chatClient.Publish(selectedChannelName, line);
    }

    /// <summary>
    /// A channel in the background needs no redraw, as ShowChannel reads its messages when it is
    /// opened.
    /// </summary>
    private void Refresh(string channel)
    {
        if (channel == selectedChannelName)
            ShowChannel(channel);
    }

    private void AddToggle(string channel, string caption)
    {
        if (channelToggles.ContainsKey(channel))
        {
            Log.Info("Skipping creation for an existing channel toggle.");
            return;
        }
        var toggle = ChannelToggleTemplate.SceneObject.Copy(ChannelToggleTemplate.Transform.Parent).Require<Toggle>();
        // The template is inactive and so is its copy, which has to be switched on.
        toggle.SceneObject.SetActive(true);
        toggle.GetInChildren<Label>()?.Text = PeerText.Line(caption);
        toggle.Changed.Add(_ => ShowChannel(channel));
        channelToggles[channel] = toggle;
    }
}
