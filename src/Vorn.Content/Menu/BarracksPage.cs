/*
 * Builds the barracks page: a heading, a row of tabs and a body in which the profile and the
 * weapons share the same space. AddTo creates the window switcher first, because the tab buttons
 * call it, then builds both contents and registers them by name. The weapon cards are made once
 * from the game data, while the profile's figures start empty and are handed to a PlayerRecord.
 */
namespace Vorn.Content;

/// <summary>The player's record, and the weapons of the game.</summary>
internal static class BarracksPage
{
    /// <summary>The scene in which weapons get their attachments.</summary>
    public static SceneObject AddTo(UiRect page, kv_LobbyUI ui)
    {
        var sheet = page.AddSheet("BARRACKS");
        var tabs = sheet.AddRow("Tabs", Theme.Tight).High(Theme.ControlHeight);
        var body = sheet.AddBox("Body").Grow();
        // The title label is looked up while the sheet's heading is the one label in place. After
        // the tabs and pages are added, the search would have other labels to choose from.
        var barracks = page.Add(
            new kv_BarracksWindow { content = body.SceneObject, windowTitleText = sheet.GetInChildren<Label>() }
        );
        AddTab("profile", AddProfile(body));
        AddTab("weapons", AddWeapons(body));
        tabs.AddSpacer();
        tabs.AddButton("CUSTOMIZE WEAPONS", () => ui.LoadLocalLevel(CustomizerScene.Name), ButtonLook.Primary);
        return page.SceneObject;

        // The same name goes to OpenWindow and to the registered entry, so the two must stay equal
        // for the button to find its window.
        void AddTab(string name, Component window)
        {
            var button = tabs.AddButton(name.ToUpperInvariant(), () => barracks.OpenWindow(name), ButtonLook.Tab)
                .Wide(140);
            barracks.windows.Add(
                new()
                {
                    Name = name,
                    Window = window.SceneObject,
                    OpenButton = button,
                }
            );
        }
    }

    private static Component AddProfile(Component body)
    {
        var grid = body.AddGrid("Profile", columns: 3, cellHeight: 110);
        // The initializers run in the order written, and each Figure call adds a card. Reordering
        // these lines therefore reorders the cards, which fill two rows of three.
        return grid.Add(
            new PlayerRecord
            {
                Score = Figure("SCORE"),
                Kills = Figure("KILLS"),
                Deaths = Figure("DEATHS"),
                Assists = Figure("ASSISTS"),
                Ratio = Figure("KILLS PER DEATH"),
                PlayTime = Figure("TIME PLAYED"),
            }
        );

        // Adds a card with a fixed caption and an empty label below it, and returns the empty one
        // for the record to write to.
        Label Figure(string title)
        {
            var card = grid.AddPanel(title, Theme.Card).AsColumn(Theme.Gap, Theme.Margin, Alignment.Left);
            card.AddLabel(title, TextRole.Caption);
            return card.AddLabel("", TextRole.Title);
        }
    }

    private static Component AddWeapons(Component body)
    {
        var grid = body.AddGrid("Weapons", columns: 4, cellHeight: 130);
        grid.AddLabel("No weapons", color: Theme.Muted).Add(new kv_EmptyPanelText());
        // Weapons without an icon get no card.
        foreach (var weapon in kv_GameData.Instance.AllWeapons.Where(weapon => weapon.GunIcon is not null))
        {
            var card = grid.AddPanel(weapon.Name, Theme.Card);
            card.Add(new UiGroup());
            card.Add(new kv_TweenCurveAlpha { Duration = 0.3f, delaySiblingIndex = 0.02f });
            // The bottom inset of 48 clears the foot, which is 40 high, and leaves a gap of 8.
            card.AddImage("Icon", weapon.GunIcon).Fill(new Padding(Theme.Margin, Theme.Margin, Theme.Margin, 48));
            var foot = card.AddRow("Foot", Theme.Tight, new(Theme.Pad, 0)).Dock(Alignment.Bottom, 40);
            foot.AddLabel(weapon.Name, TextRole.Strong).Grow();

            var price = foot.AddRow("Price", Theme.Tight).High(20);
            var tag = price.Add(
                new kv_VornCoinPriceUI
                {
                    coins =
                    [
                        new()
                        {
                            CoinIcon = price.AddImage("Coin", Icons.Coin, Theme.Accent).Sized(14),
                            PriceText = price.AddLabel(""),
                        },
                    ],
                }
            );
            tag.SetPrice(weapon.Unlockability);
            // A price of 0 switches the tag off, so a free weapon shows no coin and no "0".
            tag.SetActive(weapon.Unlockability.Price > 0);
        }
        return grid;
    }
}
