/*
 * Builds the lobby's room list page and a separate popup for a room password, and wires both to
 * the components that run them. AddTo lays out a header, a scroll list and two buttons, then gives
 * a kv_LobbyRoomList the hidden row from AddRow as its template. Titles stay above their cells
 * because the header and the row take their widths from the same Columns, RowPadding, LockSide and
 * JoinWidth. AddPasswordWindow shares no objects with the list and can be called on its own.
 */
namespace Vorn.Content;

/// <summary>The list of open rooms, and the window that asks for a private one's password.</summary>
internal static class RoomBrowser
{
    private const float JoinWidth = 80;
    private const float LockSide = 16;

    private static readonly Padding RowPadding = new(Theme.Pad, 0, Theme.Gap, 0);
    /// <summary>
    /// The shares are relative weights given to Grow, not pixels: ROOM at 3 weighs three times as
    /// much as MODE at 1. The order matters, because AddRow assigns its cells to fields by index.
    /// </summary>
    private static readonly (string Title, float Share)[] Columns =
    [
        ("ROOM", 3),
        ("MAP", 1.8f),
        ("MODE", 1),
        ("GOAL", 1.4f),
        ("PLAYERS", 1),
        ("MAX PING", 1.1f),
    ];

    public static SceneObject AddTo(UiRect page, kv_LobbyUI ui)
    {
        var sheet = page.AddSheet("ROOMS");
        var header = sheet.AddRow("Header", padding: RowPadding).High(20);
        header.AddBox("Lock").Sized(LockSide);
        foreach (var (title, share) in Columns)
            header.AddLabel(title, TextRole.Caption).Grow(share);
        // An empty box that only reserves the width of the row's button, so the growing titles get
        // the same space as the cells below them.
        header.AddBox("Join").Sized(JoinWidth, 1);

        var (view, rows) = sheet.AddScrollList("Rooms");
        view.Grow();
        page.Add(
            new kv_LobbyRoomList
            {
                roomListHandler = new()
                {
                    PoolList = false,
                    Template = AddRow(rows),
                    Panel = rows.Rect,
                },
                NoRoomText = view.AddLabel("", alignment: Alignment.Center, color: Theme.Muted),
            }
        );

        var buttons = sheet.AddButtonRow();
        buttons.AddButton("HOST A ROOM", () => ui.ChangeWindow(RoomForm.WindowName));
        buttons.AddButton("QUICK PLAY", ui.AutoMatch, ButtonLook.Primary);
        return page.SceneObject;
    }

    public static void AddPasswordWindow(Component parent)
    {
        var (root, _, body) = parent.AddWindow("PRIVATE ROOM", 400);
        // The component sits on the parent, not on the hidden window, so hiding the window does
        // not hide its controller.
        var window = parent.Add(new kv_LobbyRoomPasswordWindow { Window = root.PopsUp().Hidden().SceneObject });
        window.passwordInput = body.AddTextField("Room password", RoomForm.LongestPassword);
        window.passwordInput.Masked = true;
        window.passwordInput.Submitted.Bind(_ => window.SubmitPassword());
        window.logText = body.AddLabel("", color: Theme.Danger).High(20);

        var buttons = body.AddButtonRow();
        buttons.AddButton("CANCEL", () => root.Hidden()).Wide(140);
        buttons.AddButton("ENTER", window.SubmitPassword, ButtonLook.Primary).Wide(140);
    }

    private static SceneObject AddRow(StackLayout rows)
    {
        var row = rows.AddPanel("Room", Theme.Card).High(44).AsRow(padding: RowPadding).Hidden();
        var item = row.Add(new kv_RoomListItemUI());
        item.PrivateUI = row.AddBox("Lock").Sized(LockSide).AddImage("Private", Icons.Lock, Theme.Accent).SceneObject;
        // Makes one label for each entry of Columns, in order. A new column also needs an
        // assignment below or its cell stays blank, and with fewer than six, cells[5] throws.
        var cells = Array.ConvertAll(Columns, column => row.AddLabel("").Grow(column.Share));
        (item.RoomNameText, item.MapNameText, item.GameModeText) = (cells[0], cells[1], cells[2]);
        (item.MaxKillText, item.PlayersText, item.PingText) = (cells[3], cells[4], cells[5]);
        item.RoomNameText.Bold = true;
        // JOIN and FULL are both JoinWidth wide, so either one alone fills the space the header
        // reserves.
        item.JoinButton = row.AddButton("JOIN", item.JoinRoom, ButtonLook.Primary).Sized(JoinWidth, 30).SceneObject;
        item.FullText = row.AddLabel("FULL", TextRole.Caption, Alignment.Center).Wide(JoinWidth).SceneObject;
        return row.SceneObject;
    }
}
