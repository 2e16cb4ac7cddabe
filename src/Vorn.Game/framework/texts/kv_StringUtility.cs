using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorn;

/// <summary>Clock texts, names and the profanity filter.</summary>
public static partial class kv_StringUtility
{
    private const string KeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789abcdefghlmnopqrustowuvwxyz";

    private static kv_Trie? trie;

    static kv_StringUtility() => Engine.Runtime.Stopped += () => trie = null;

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word { get; }

    [GeneratedRegex(@"(?<=.)\p{Lu}")]
    private static partial Regex InnerCapital { get; }

    /// <summary>Both numbers are rounded, and seconds that round to 60 carry into the minutes.</summary>
    public static string GetTimeFormat(float minutes, float seconds) =>
        GetTimeFormat(Rounded(minutes) * 60 + Rounded(seconds));

    public static string GetTimeFormat(int seconds) => $"{Math.Max(seconds / 60, 0):00}:{seconds % 60:00}";

    /// <summary>Turns "maxHealth" into "Max Health".</summary>
    public static string ToDisplayName(this string text) =>
        text == "" ? text : char.ToUpperInvariant(text[0]) + InnerCapital.Replace(text, " $0")[1..];

    /// <summary>A random id; not fit to be a secret.</summary>
    public static string GenerateKey(int length = 7) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => KeyAlphabet[Rng.Range(0, KeyAlphabet.Length)]));

    /// <summary>Stars out the listed words, in any case, where they stand as whole words.</summary>
    /// <param name="lazySearch">Stops at the first one.</param>
    public static bool ContainsProfanity(string text, out string filteredText, bool lazySearch = false)
    {
        var badWords = trie ??= ReadBadWords();
        var found = false;
        filteredText = Word.Replace(
            text,
            word =>
            {
                if (found && lazySearch || !badWords.Contains(word.Value.ToLowerInvariant()))
                    return word.Value;
                found = true;
                return new string('*', word.Length);
            }
        );
        return found;
    }

    private static int Rounded(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    private static kv_Trie ReadBadWords()
    {
        var words = new kv_Trie();
        foreach (
            var word in JsonSerializer.Deserialize<BadWordModel>(kv_GlobalReferences.I.BadWordsDatabase)?.words ?? []
        )
            words.Insert(word.ToLowerInvariant());
        return words;
    }
}
