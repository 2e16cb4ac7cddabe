namespace Vorn;

/// <summary>Deals names to new bots. None comes twice until all have been dealt.</summary>
internal sealed class BotNames
{
    private readonly List<string> left = [];

    public string Draw(Func<string, bool> isInUse)
    {
        left.RemoveAll(name => isInUse(name));
        if (left.Count == 0)
            left.AddRange(kv_GameTexts.RandomNames.Select(Formatted).Where(name => !isInUse(name)));

        string drawn = Rng.Pick(left);
        left.Remove(drawn);
        return drawn;
    }

    private static string Formatted(string name) => string.Format(kv_GameData.CoreSettings.botsNameFormat, name);
}
