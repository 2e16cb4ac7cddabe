/*
 * Turns the bots' statistics and the teams' slots into single strings, and back. The Write methods
 * build each record with Row, which escapes its fields, and the Read methods take the text apart
 * with Rows, which unescapes them. The text is split before anything is unescaped, or a comma
 * within a name would count as a separator. Join and Split do the same for the few fields of one
 * slot change.
 */
using static Vorn.kv_AIMananger;

namespace Vorn;

/// <summary>The texts in which statistics and slots travel. Reading skips whatever is malformed.</summary>
internal static class BotTexts
{
    private const char Field = ',';
    private const char Entry = '|';
    private const char Side = '&';

    // The escape character comes first, so that undoing the list backwards restores any text.
    private static readonly (string Plain, string Escaped)[] Escapes =
    [
        ("\u001b", "\u001be"),
        (",", "\u001bc"),
        ("|", "\u001bp"),
        ("&", "\u001ba"),
    ];

    public static string Join(params object[] fields) => string.Join(Entry, fields.Select(field => Escape($"{field}")));

    public static string[] Split(string text) => Array.ConvertAll(text.Split(Entry), Unescape);

    public static string Write(IEnumerable<VornBotProperties> records) =>
        string.Concat(
            records.Select(bot =>
                Row(bot.Name, bot.Kills, bot.Deaths, bot.Assists, bot.Score, (int)bot.Team, bot.ViewID)
            )
        );

    public static string Write(IEnumerable<PlayersSlots> first, IEnumerable<PlayersSlots> second) =>
        string.Join(
            Side,
            new[] { first, second }.Select(team => string.Concat(team.Select(slot => Row(slot.Player, slot.Bot))))
        );

    /// <summary>
    /// A row counts only with a name and exactly six whole numbers, the fifth being a defined team.
    /// Of rows with the same name the first is kept, since records are looked up by name.
    /// </summary>
    public static List<VornBotProperties> ReadStatistics(string text)
    {
        List<VornBotProperties> records = [];
        foreach (var fields in Rows(text))
        {
            // A field that is no whole number becomes null, which the pattern below refuses, so
            // "Rex,3,x,0,300,1,12|" yields no record.
            var numbers = Array.ConvertAll(
                fields[1..],
                field => int.TryParse(field, out int number) ? number : (int?)null
            );
            if (
                numbers is [{ } kills, { } deaths, { } assists, { } score, { } team, { } view]
                && Enum.IsDefined((Team)team)
            )
                records.Add(
                    new()
                    {
                        Name = fields[0],
                        Kills = kills,
                        Deaths = deaths,
                        Assists = assists,
                        Score = score,
                        Team = (Team)team,
                        ViewID = view,
                    }
                );
        }
        return [.. records.DistinctBy(record => record.Name)];
    }

    /// <summary>Overwrites the places that the lists already have.</summary>
    public static void ReadSlots(string text, List<PlayersSlots> first, List<PlayersSlots> second)
    {
        foreach (var (part, places) in text.Split(Side).Zip([first, second]))
        {
            // The index counts malformed rows too, so the rows after one keep their places. Take
            // drops the rows beyond the last place.
            foreach (var (index, fields) in Rows(part).Take(places.Count).Index())
            {
                if (fields is [var player, var bot])
                    places[index] = new(player, bot);
            }
        }
    }

    /// <summary>
    /// A slot that nobody holds gives ",|" rather than nothing, so it survives the removal of empty
    /// entries in Rows, and later slots keep their index.
    /// </summary>
    private static string Row(params object[] fields) =>
        string.Join(Field, fields.Select(field => Escape($"{field}"))) + Entry;

    private static IEnumerable<string[]> Rows(string text) =>
        text.Split(Entry, StringSplitOptions.RemoveEmptyEntries)
            .Select(row => Array.ConvertAll(row.Split(Field), Unescape));

    private static string Escape(string text) =>
        Escapes.Aggregate(text, (done, pair) => done.Replace(pair.Plain, pair.Escaped));

    private static string Unescape(string text) =>
        Enumerable.Reverse(Escapes).Aggregate(text, (done, pair) => done.Replace(pair.Escaped, pair.Plain));
}
