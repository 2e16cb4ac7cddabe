/*
 * Builds the frame around the menu's pages and registers pages in it. The constructor registers
 * the frame itself as a persistent window, then lays out the bar with tabs and account, and the
 * strip with network counts and region. AddPage is called afterwards, once per page, and ties a
 * tab, a window name and a page together. Pages are not children of the frame; they keep clear of
 * it through PageInset.
 */
namespace Vorn.Content;

/// <summary>What stays up around the menu's pages: the bar of tabs and the strip of statistics.</summary>
internal sealed class MenuFrame
{
    /// <summary>
    /// These three sizes feed PageInset as well as the layout, so changing one moves the pages
    /// along with the frame.
    /// </summary>
    public const float BarHeight = 56;
    public const float StripHeight = 32;
    public const float SideWidth = 280;

    private readonly kv_LobbyUI ui;
    private readonly StackLayout tabs;

    public MenuFrame(kv_LobbyUI ui, Canvas canvas)
    {
        this.ui = ui;
        Root = canvas.AddBox("Top menu");
        ui.windows.Add(
            new()
            {
                Name = kv_LobbyUI.TopMenu,
                UIRoot = Root.SceneObject,
                isPersistent = true,
            }
        );

        var bar = Root.AddPanel("Bar", Theme.Panel.WithAlpha(0.97f))
            .Dock(Alignment.Top, BarHeight)
            .AsRow(Theme.Gap, new(Theme.Margin, 0));
        bar.AddLabel("VORN", TextRole.Title, color: Theme.Accent).Wide(120).Add(new kv_TextStyle { Spacing = 14 });
        // Left empty here and filled by AddPage. The spacer after it pushes the account to the
        // right end however many tabs follow.
        tabs = bar.AddRow("Tabs", spacing: 0).High(BarHeight);
        bar.AddSpacer();
        AddAccount(bar);
        AddStrip(canvas);
    }

    /// <summary>The room that the frame and the side panels leave for a page.</summary>
    public static Padding PageInset =>
        new(Theme.Margin, BarHeight + Theme.Pad, SideWidth + 2 * Theme.Pad, StripHeight + Theme.Pad);

    /// <summary>
    /// The parent of whatever should show and hide with the top menu. The main menu adds the social
    /// panels to it.
    /// </summary>
    public UiRect Root { get; }

    /// <summary>
    /// The name serves twice, as the key of the window and as what the tab passes to ChangeWindow,
    /// so it must be unique among the windows.
    /// </summary>
    public void AddPage(string name, string caption, SceneObject page)
    {
        var tab = tabs.AddButton(caption, () => ui.ChangeWindow(name), ButtonLook.Tab).Sized(108, BarHeight);
        // The tween runs from the offset to the page's own place: the page starts 12 units lower
        // and settles within 0.3 seconds.
        page.Add(
            new kv_TweenAnchorPosition
            {
                tweenTarget = kv_TweenBase.TweenOrigin.From,
                vector = new(0, -12),
                Duration = 0.3f,
            }
        );
        ui.windows.Add(
            new()
            {
                Name = name,
                UIRoot = page,
                MenuButton = tab,
                playFadeInOut = true,
                showTopMenu = true,
            }
        );
    }

    private void AddAccount(StackLayout bar)
    {
        var purse = bar.AddRow("Coins", Theme.Tight, new(Theme.Gap, 0)).High(Theme.ControlHeight);
        var icon = purse.AddImage("Coin", Icons.Coin, Theme.Accent).Sized(18);
        // The amount's label is created inside the initializer, after the icon, which puts it to
        // the right of the coin.
        purse.Add(new kv_VornCoinUI { coinIconImg = icon, coinTextRich = purse.AddLabel("0", TextRole.Strong) });

        bar.AddImage("Person", Icons.Person, Theme.Muted).Sized(18);
        var name = bar.AddLabel("", TextRole.Strong).Wide(130);
        name.Add(new NickNameLabel { Label = name });
        bar.AddButton("SIGN OUT", ui.SignOut).Wide(100);
        bar.AddIconButton("Quit", Icons.Close, ui.Quit);
    }

    private void AddStrip(Canvas canvas)
    {
        var strip = Root.AddPanel("Strip")
            .Dock(Alignment.Bottom, StripHeight)
            .AsRow(Theme.Pad, new(Theme.Margin, 0, Theme.Pad, 0));
        var counts = strip.AddRow("Counts", Theme.Margin).High(StripHeight);
        var gauge = counts.AddImage("Signal", Icons.Signal).Sized(14);
        gauge.Fill = ImageFill.FromLeft;
        // Sits on the canvas and not in the counts that it gets as its root, so hiding that root
        // does not switch this component off. The Count calls run in the order written, which sets
        // the order of the numbers in the row.
        canvas.Add(
            new kv_NetStatistics
            {
                RandomTime = 0.25f,
                RootUI = counts.SceneObject,
                PingImage = gauge,
                PingText = Count(),
                AllPlayerText = Count(),
                AllPlayerInRoomText = Count(),
                AllPlayerInLobbyText = Count(),
                AllRoomText = Count(),
            }
        );

        strip.AddSpacer();
        // Added to the strip and not to the counts, so the region stays on show when the counts
        // are hidden.
        var regions = strip.AddDropdown().Named("Region").Sized(SideWidth, StripHeight - Theme.Gap);
        strip.Add(new kv_ServerRegionDropdown { dropdown = regions });

        Label Count() => counts.AddLabel("", TextRole.Note);
    }
}
