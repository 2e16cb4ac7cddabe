/*
 * Draws bot names with most of the list marked as taken, to show that a taken name is skipped even
 * after the list has run dry.
 */
namespace Vorn.Game.Tests;

public sealed class BotNamesTests : InstalledGame
{
    [Fact]
    public void A_name_in_use_is_never_drawn_and_the_list_refills_with_unused_ones()
    {
        var all = kv_GameTexts.RandomNames.Select(name => string.Format(kv_GameData.CoreSettings.botsNameFormat, name));
        // Three names stay free, so ten draws must refill.
        HashSet<string> used = [.. all.Skip(3)];
        var names = new BotNames();

        var drawn = Enumerable.Range(0, 10).Select(_ => names.Draw(used.Contains)).ToList();

        Assert.DoesNotContain(drawn, used.Contains);
        Assert.Equal(3, drawn.Take(3).Distinct().Count());
    }
}
