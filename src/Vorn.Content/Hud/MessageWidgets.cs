/*
 * Builds the texts that come and go: centre message, notifications, chat, gauges and the kick
 * vote. The methods share one pattern: lay out plates and labels under the given parent, then add
 * a component whose fields point at them and which drives them from then on. That component sits
 * outside whatever it hides, so hiding its content does not touch the object it lives on. No state
 * is kept here. AddCentreMessage alone returns its component, which RoomInterface stores on the
 * hub.
 */
namespace Vorn.Content;

/// <summary>The texts that come and go at the edges of the screen.</summary>
internal static class MessageWidgets
{
    public static kv_MessageBox AddCentreMessage(Component parent)
    {
        var band = parent.AddBand("Centre message").At(Alignment.Top, y: -112).Sized(820, 44).Hidden();
        return parent.Add(
            new kv_MessageBox
            {
                content = band.SceneObject,
                text = band.AddLabel("", TextRole.Heading, Alignment.Center),
            }
        );
    }

    public static void AddNotifications(Component parent)
    {
        // Four pooled lines of 26 with three gaps of 3 take 113, so the height of 115 holds the
        // whole pool. Change PoolCount, the line height or the spacing and this must follow.
        var list = parent.AddColumn("Notifications", spacing: 3).At(Alignment.Left, Theme.Margin, -10).Sized(360, 115);
        // The template hangs on the parent rather than in the list, so the column does not count
        // it as one of its lines.
        var line = parent.AddRow("Notification").High(26).Hidden();
        var plate = line.AddGlass("Plate").High(26).AsRow(padding: new(12, 0));
        plate.AddEdge(Alignment.Left, Theme.Good, 3);
        line.Add(new kv_UILeftNotifier { m_Text = plate.AddFigure("", 13) });
        parent.Add(
            new kv_RoomNotificationsUI
            {
                showTime = 3,
                listHandler = new()
                {
                    Template = line.SceneObject,
                    Panel = list.Rect,
                    PoolCount = 4,
                },
            }
        );
    }

    public static void AddChat(Component parent)
    {
        var root = parent.AddBox("Chat").At(Alignment.BottomLeft, Theme.Margin, 100).Sized(380, 190);
        // The bottom 34 are kept free for the input field, which is 30 high, leaving a gap of 4.
        // The mask cuts off text that runs out of the window.
        var window = root.AddBox("Lines").Fill(new Padding(0, 0, 0, 34)).Add(new Mask());

        // Every line ends in a break, so the text hangs one empty line below the window.
        var lines = window
            .AddParagraph("", alignment: Alignment.BottomLeft)
            .Shadowed()
            .Fill(new Padding(0, -400, 0, -14));
        // The window is 190 - 34 = 156 high, and the negative paddings stretch the paragraph to
        // 156 + 400 + 14 = 570. Text is aligned to the bottom, so older lines climb out of the
        // window and the mask hides them instead of the label truncating.
        lines.Overflow = TextOverflow.Spill;
        // The length limit comes from the chat component, so that the field and the chat agree on
        // it.
        var field = root.AddTextField("Say to everyone", kv_RoomChat.LongestMessage)
            .Dock(Alignment.Bottom, 30)
            .Hidden();
        var chat = root.Add(
            new kv_RoomChat
            {
                chatUIRoot = root.SceneObject,
                chatInputField = field,
                chatText = lines,
            }
        );
        // Bound last because the handler needs the finished component. The event's own value is
        // ignored, since the chat already holds the field.
        field.EditEnded.Bind(_ => chat.SubmitInputField());
    }

    /// <summary>Frame rate and ping.</summary>
    public static void AddGauges(Component parent)
    {
        var row = parent.AddRow("Gauges", spacing: 12).At(Alignment.TopLeft, Theme.Gap, -2).Sized(300, 18);
        row.Add(
            new kv_FrameRate
            {
                textFormat = "<b>FPS:</b> ",
                TextUI = row.AddLabel("", TextRole.Note, color: Theme.Text).Shadowed(),
            }
        );
        // Initializers run from top to bottom, so the figure enters the row before the warning
        // icon. Swapping the two assignments would swap their places.
        row.Add(
            new kv_PingTracker
            {
                pingText = row.AddLabel("", TextRole.Note, color: Theme.Text).Shadowed(),
                highPingIndicator = row.AddImage("High ping", Icons.Signal, Theme.Team2).Sized(14).Hidden().SceneObject,
            }
        );
    }

    public static void AddKickVote(Component parent)
    {
        var window = parent
            .AddImage("Kick vote", color: Theme.Panel)
            // Between the intro card and the chat, which can both be up when a vote starts.
            .At(Alignment.Left, Theme.Margin, -40)
            .Wide(300)
            .Fit()
            .Hidden();
        window.AsColumn(Theme.Gap, Theme.Pad);
        window.AddEdge(Alignment.Top, Theme.Accent);
        // Tuple elements are evaluated from left to right, which puts the title above the
        // question. The tallies below rely on the same rule.
        var (title, question) = (window.AddLabel("", TextRole.Caption), window.AddParagraph("", TextRole.Strong));
        var tally = window.AddRow("Tally").High(24);
        var (yes, no) = (AddTally(tally, Icons.Tick, Theme.Good), AddTally(tally, Icons.Close, Theme.Team2));
        // Takes the width that the two tallies leave and keeps its text at the right end.
        var own = tally.AddLabel("", TextRole.Caption, Alignment.Right, Theme.Text).Grow();
        // The key names are fixed text, so they must be edited by hand if the voting keys change.
        var keys = window.AddRow("Keys").High(24);
        keys.AddKeyCap("F1");
        keys.AddLabel("Yes").Wide(48);
        keys.AddKeyCap("F2");
        keys.AddLabel("No");
        parent.Add(
            new kv_KickVotationUI
            {
                Window = window.SceneObject,
                TitleText = title,
                VotingText = question,
                YesText = yes,
                NoText = no,
                VoteConfirmation = own,
                KeyInfoUI = keys.SceneObject,
            }
        );
    }

    /// <summary>
    /// Adds a mark and its count to the row but returns just the count, the one part that changes
    /// later.
    /// </summary>
    private static Label AddTally(Component row, Sprite icon, Color color)
    {
        row.AddImage("Mark", icon, color).Sized(16);
        return row.AddFigure("0", 18, Alignment.Left, color).Wide(32);
    }
}
