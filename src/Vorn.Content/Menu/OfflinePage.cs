/*
 * Builds the form for a match against bots: one card per map, a mode selector and a start button.
 * The OfflineMatchForm on the page holds the state, and the widgets made here are handed to it or
 * call it. Choosing a card makes the form show its modes again, and the button calls Play.
 */
namespace Vorn.Content;

/// <summary>The page that starts a match against bots, with or without a connection.</summary>
internal static class OfflinePage
{
    public const string WindowName = "offline";

    public static SceneObject AddTo(UiRect page)
    {
        var form = page.Add(new OfflineMatchForm());
        var sheet = page.AddBox("Sheet").Dock(Alignment.Top, 400).AddSheet("PRACTISE OFFLINE");
        sheet
            .AddLabel("You and seven bots, for five minutes at most. No connection is needed.", color: Theme.Muted)
            .High(28);
        form.Note = sheet.AddLabel("", color: Theme.Muted).High(20);

        var maps = kv_GameData.Instance.AllScenes;
        // As many columns as maps, so the cards stand in a single row.
        var cards = sheet.AddGrid("Maps", maps.Count, cellHeight: 168).High(176);
        var group = cards.Add(new ToggleGroup());
        form.MapChoices = [.. maps.Select(map => AddCard(cards, map, group, form))];
        // Preselects the first map, so at least one must exist. It is set quietly because the
        // change handler calls ShowModes, and the mode selector is not assigned until further
        // down.
        form.MapChoices[0].SetQuietly(true);

        sheet.AddSpacer();
        var foot = sheet.AddButtonRow();
        form.ModeSelector = foot.AddChoice("Mode").Wide(290);
        foot.AddSpacer();
        foot.AddButton("START MATCH", form.Play, ButtonLook.Primary).Wide(230);
        return page.SceneObject;
    }

    private static Toggle AddCard(Component cards, MapInfo map, ToggleGroup group, OfflineMatchForm form)
    {
        var (picture, name) = cards.AddMapCard(map.ShowName);
        (picture.Sprite, name.Text) = (map.Preview, map.ShowName.ToUpperInvariant());
        // Hidden until the toggle, which has it as its mark, is on.
        var outline = picture.AddBox("Chosen").Hidden();
        foreach (var side in (Alignment[])[Alignment.Top, Alignment.Bottom, Alignment.Left, Alignment.Right])
            outline.AddEdge(side, Theme.Accent, 3);
        var card = picture.Add(
            new Toggle
            {
                Target = picture,
                OnMark = outline.SceneObject,
                Group = group,
            }
        );
        card.Changed.Bind(_ => form.ShowModes());
        return card;
    }
}
