/*
 * Walks the offline match page through the maps of the installed game, with the network dial
 * replaced by a dead link. For each map it compares the modes on the form with those that
 * RoomRecipes allows there and that support bots, and looks for the remaining modes in the page's
 * note.
 */
using Vorn.Content;
using Vorn.Engine.UI;
using Vorn.Net;
using Vorn.Rig;

namespace Vorn.Game.Tests;

public sealed class OfflinePageTests : InstalledGame
{
    [Fact]
    public void Every_map_offers_only_the_modes_that_bots_play_and_the_page_says_why_the_others_are_missing()
    {
        // The dial is shared static state, so it is kept here and put back even when an assertion
        // fails.
        var dial = Network.Settings.Dial;
        Network.Settings.Dial = _ => new DeadLink();
        try
        {
            Scenes.Load(MainMenu.SceneName);
            Host.Run(1);
            Scenes.Find<kv_LobbyUI>()!.ChangeWindow("offline");
            Host.Run(0.5f);
            var form = Scenes.Find<OfflineMatchForm>()!;
            var modes = kv_GameData.Instance.gameModes;

            foreach (var (map, choice) in kv_GameData.Instance.AllScenes.Zip(form.MapChoices))
            {
                choice.IsOn = true;
                Host.Step(2);
                var onMap = RoomRecipes.ModesOn(map, [.. modes]);
                var note = Scenes.FindAll<Label>().Single(label => label.Text.Contains("not offered")).Text;

                Assert.Equal(
                    onMap.Where(mode => mode.supportBots).Select(mode => mode.ModeName),
                    form.ModeSelector.optionsNames
                );
                Assert.All(onMap.Where(mode => !mode.supportBots), mode => Assert.Contains(mode.ModeName, note));
                Assert.Contains("played by people only", note);
            }
            // Without a mode that bots cannot play, the check of the note above would pass on an
            // empty list.
            Assert.Contains(modes, mode => !mode.supportBots);
        }
        finally
        {
            Network.Settings.Dial = dial;
        }
    }
}
