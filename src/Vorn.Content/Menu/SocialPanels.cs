/*
 * Builds the friends panel and the chat panel in one column at the side of the menu, plus a popup
 * for adding a friend. AddTo reserves the bottom of the column for the chat and gives the rest to
 * the friends. The popup is made on the forms canvas before AddFriends runs, because the plus
 * button there needs it to open. Both panels fold: friends between two widths, chat by sliding
 * down behind a mask. The methods here only build and connect controls, while the kv_ components
 * hold the behaviour.
 */
namespace Vorn.Content;

/// <summary>The friends and the chat, down the right side of the menu.</summary>
internal static class SocialPanels
{
    private const float HeaderHeight = 36;
    private const float ChatHeight = 320;
    private const float NarrowWidth = 44;

    public static void AddTo(UiRect frame, Canvas forms, kv_LobbyUI ui)
    {
        var side = frame
            .AddBox("Side")
            .Fill(new Padding(0, MenuFrame.BarHeight + Theme.Pad, Theme.Pad, MenuFrame.StripHeight + Theme.Pad));
        // The bottom padding of ChatHeight plus a gap keeps the friends clear of the chat, which
        // is anchored to the bottom of the same column.
        ui.FriendUI = AddFriends(
            side.AddBox("Upper").Fill(new Padding(0, 0, 0, ChatHeight + Theme.Gap)),
            AddFriendForm(forms)
        );
        // The chat component is added to the lobby UI, not to the chat's own box, and AddChat then
        // fills in its fields.
        AddChat(side, ui.Add(new kv_LobbyChat { ChannelsToJoinOnConnect = ["Lobby"], HistoryLengthToFetch = 20 }));
    }

    private static kv_FriendListUI AddFriends(UiRect area, SceneObject addForm)
    {
        var window = area.Add(
            new kv_FriendListUI
            {
                isExpand = true,
                minifiedWidth = NarrowWidth,
                expandWidth = MenuFrame.SideWidth,
                UpArrowSprite = Icons.Up,
                BottomArrowSprite = Icons.Down,
            }
        );
        // The starting width must agree with isExpand = true and expandWidth above, or the first
        // fold would start from the wrong state.
        var panel = area.AddPanel("Friends").Dock(Alignment.Right, MenuFrame.SideWidth);
        // Clips whatever reaches past the panel's edge when it is narrowed to NarrowWidth.
        panel.Add(new Mask());
        (window.Panel, window.windowRect) = (panel.SceneObject, panel.Rect);

        var header = panel
            .AddPanel("Fold friends", Theme.Card)
            .Dock(Alignment.Top, HeaderHeight)
            .AsButton(window.ToggleView);
        header.AddImage("Icon", Icons.Person, Theme.Muted).At(Alignment.Left, Theme.Gap).Sized(16);
        window.ConnectFriendsText = header
            .AddLabel("0", TextRole.Note, color: Theme.Good)
            .At(Alignment.Left, 27)
            .Sized(18, 20);
        // Starts beyond NarrowWidth, so the folded strip shows just the icon and the count of
        // connected friends.
        var details = header
            .AddRow("Details", Theme.Tight)
            .Fill(new Padding(NarrowWidth + Theme.Tight, 0, Theme.Tight, 0));
        details.AddLabel("FRIENDS", TextRole.Strong).Grow();
        window.FriendsCountText = details.AddLabel("", TextRole.Note, Alignment.Center).Wide(44);
        // Takes the icon inside the button, not the button's background, and relies on the icon
        // being the first child. Require expects an Image there.
        window.ArrowImage = details
            .AddIconButton("Sort", Icons.Up, window.ChangeOnlineFirst)
            .Sized(28)
            .Transform.Children[0]
            .Require<Image>();
        details.AddIconButton("Add friend", Icons.Plus, () => addForm.SetActive(true)).Sized(28);

        var (view, rows) = panel.AddScrollList("Rows", spacing: 1);
        // The top inset is 36 + 1 = 37, just under the header, and the bottom inset of 28 is the
        // height of the log line docked below.
        view.Fill(new Padding(0, HeaderHeight + 1, 0, 28));
        window.PanelList = rows.Transform;
        window.FriendUIPrefab = AddFriendRow(rows, "").Hidden().SceneObject;
        // The placeholder comes from the same builder as real rows, so it keeps their size and
        // alignment. It stands for no friend, so its status dot is made clear and its buttons are
        // hidden.
        var empty = AddFriendRow(rows, "No friends added yet");
        (empty.NameText.Color, empty.StatusImage.Color) = (Theme.Muted, Color.Clear);
        empty.GetAllInChildren<Button>().ForEach(button => button.Hidden());
        window.emptyRow = empty;
        window.LogText = panel.AddLabel("", TextRole.Note, Alignment.Center, Theme.Accent).Dock(Alignment.Bottom, 28);
        // Parts of the panel that belong to the wide state. A friend row has its own counterpart
        // in expandInfoUI.
        window.expandObjects = [details.SceneObject, window.LogText.SceneObject];
        return window;
    }

    private static kv_FriendInfo AddFriendRow(StackLayout rows, string text)
    {
        var box = rows.AddBox("Friend").High(36);
        var row = box.Add(new kv_FriendInfo { OnlineColor = Theme.Good, OffLineColor = Theme.Muted.WithAlpha(0.4f) });
        // An offset of 17 and a size of 10 put the dot's centre at 22, the middle of the 44 wide
        // folded strip, so it stays in view when the panel is narrow.
        row.StatusImage = box.AddImage("Status", Icons.Disc).At(Alignment.Left, 17).Sized(10);
        var details = box.AddRow("Details", Theme.Tight).Fill(new Padding(36, 0, Theme.Gap, 0));
        row.expandInfoUI = details.SceneObject;
        row.NameText = details.AddLabel(text).Grow();
        row.StatusText = details.AddLabel("", TextRole.Caption);
        row.JoinButton = details
            .AddIconButton("Join friend", Icons.Right, row.JoinRoom, ButtonLook.Primary)
            .Sized(26)
            .SceneObject;
        details.AddIconButton("Remove friend", Icons.Close, row.Remove).Sized(26);
        return row;
    }

    private static SceneObject AddFriendForm(Canvas forms)
    {
        var (root, _, body) = forms.AddWindow("ADD A FRIEND", 400);
        // The component sits on the hidden window itself, so it is active only while the popup is
        // shown.
        var form = root.PopsUp().Hidden().Add(new kv_AddFriend());
        form.nameInput = body.AddTextField("Friend's name", kv_Lobby.LongestName);
        form.nameInput.Submitted.Bind(_ => form.AddFriend());
        form.nameInput.Add(new FocusOnShow());
        form.logText = body.AddLabel("", color: Theme.Danger).High(20);

        var buttons = body.AddButtonRow();
        buttons.AddButton("CANCEL", () => root.Hidden()).Wide(140);
        form.addButton = buttons.AddButton("ADD", form.AddFriend, ButtonLook.Primary).Wide(140);
        return root.SceneObject;
    }

    private static void AddChat(UiRect side, kv_LobbyChat chat)
    {
        // This box keeps its place and size and carries the mask. Only the Slide box inside it
        // moves, so the panel disappears at the slot's edge.
        var slot = side.AddBox("Chat").At(Alignment.BottomRight).Sized(MenuFrame.SideWidth, ChatHeight);
        slot.Add(new Mask());
        var slide = slot.AddBox("Slide");
        var panel = slide.AddPanel("Panel");
        (chat.ChatRoot, chat.ChatPanel) = (slot.SceneObject, panel.Rect);
        // The offset is 36 - 320 = -284, the panel's height less its header, so a folded chat
        // still shows the header that unfolds it.
        chat.ChatAnimator = slide.AddSlide(new(0, HeaderHeight - ChatHeight));
        // Matches the unfolded position in which the panel is built.
        chat.isShow = true;

        var header = panel
            .AddPanel("Fold chat", Theme.Card)
            .Dock(Alignment.Top, HeaderHeight)
            .AsButton(chat.SetShow)
            .AsRow(Theme.Gap, new(Theme.Gap, 0));
        // Title holds the chat icon's object. The text of the header is in ChannelText.
        chat.Title = header.AddImage("Icon", Icons.Chat, Theme.Muted).Sized(16).SceneObject;
        chat.ChannelText = header.AddLabel("CHAT", TextRole.Strong).Grow();
        chat.UserIdText = header.AddLabel("", TextRole.Caption, Alignment.Right).Wide(80);
        chat.StateText = header.AddLabel("", TextRole.Note, color: Theme.Good);

        var body = panel.AddColumn("Body", Theme.Tight, Theme.Gap).Fill(new Padding(0, HeaderHeight, 0, 0));
        chat.ChannelToggleTemplate = AddChannelTab(body.AddRow("Channels", Theme.Tight).High(24));
        var (view, lines) = body.AddScrollList("Lines");
        view.Grow().FollowsEnd = true;
        // One paragraph holds the channel's text, so there is no row or template for a single
        // message.
        chat.CurrentChannelText = lines.AddParagraph("");
        chat.CurrentChannelText.FontSize = 13;

        var entry = body.AddRow("Entry", Theme.Tight).High(Theme.ControlHeight);
        // The verbatim string keeps the backslash of \help as typed. Named replaces the long
        // placeholder as the object's name.
        chat.InputFieldChat = entry.AddTextField(@"Message, or \help", 200).Named("Message").Grow();
        chat.InputFieldChat.EditEnded.Bind(_ => chat.OnEnterSend());
        entry.AddIconButton("Send", Icons.Right, chat.OnClickSend);
    }

    private static Toggle AddChannelTab(StackLayout tabs)
    {
        // Hidden because this tab is a template. Its coloured bottom edge is the toggle's OnMark,
        // which tells the chosen channel from the others.
        var face = tabs.AddPanel("Channel", Theme.Control).High(24).Grow().Hidden();
        face.AddLabel("", TextRole.Note, Alignment.Center, Theme.Text).Fill(new Padding(Theme.Tight, 0));
        return face.Add(
            new Toggle { Target = face, OnMark = face.AddEdge(Alignment.Bottom, Theme.Accent).SceneObject }
        );
    }
}
