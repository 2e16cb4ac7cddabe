/*
 * Passes keys and text from Raylib to an InputFeed by way of a table from native to engine keys,
 * built once. Poll empties the queue of presses, then sets the held state of the paired keys, then
 * empties the queue of typed characters.
 */
using Raylib_cs;

namespace Vorn.Desktop;

/// <summary>Feeds the engine the window's keys and typed text.</summary>
internal static class Keyboard
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = PairKeys();

    public static void Poll(InputFeed feed)
    {
        // The queue of presses holds even those that were over before the frame began.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0; )
            feed.Press(Keys.GetValueOrDefault((KeyboardKey)pressed));
        foreach (var (native, key) in Keys)
            feed.Set(key, Raylib.IsKeyDown(native));
        // Zero marks the empty queue. A character above U+FFFF becomes two chars, so Type receives
        // a string.
        for (int letter; (letter = Raylib.GetCharPressed()) != 0; )
            feed.Type(char.ConvertFromUtf32(letter));
    }

    private static Dictionary<KeyboardKey, Key> PairKeys()
    {
        Dictionary<KeyboardKey, Key> pairs = new()
        {
            [KeyboardKey.Enter] = Key.Return,
            [KeyboardKey.LeftSuper] = Key.LeftSystem,
            [KeyboardKey.RightSuper] = Key.RightSystem,
            [KeyboardKey.KpDecimal] = Key.NumpadPoint,
            [KeyboardKey.KpDivide] = Key.NumpadDivide,
            [KeyboardKey.KpMultiply] = Key.NumpadMultiply,
            [KeyboardKey.KpSubtract] = Key.NumpadMinus,
            [KeyboardKey.KpAdd] = Key.NumpadPlus,
            [KeyboardKey.KpEnter] = Key.NumpadEnter,
        };
        for (var digit = 0; digit <= 9; digit++)
        {
            // Counts on both enums numbering their digits in a row: 7 pairs Zero + 7 with Digit0 +
            // 7.
            pairs[KeyboardKey.Zero + digit] = Key.Digit0 + digit;
            pairs[KeyboardKey.Kp0 + digit] = Key.Numpad0 + digit;
        }
        foreach (var key in Enum.GetValues<Key>())
        {
            // Engine keys without a native namesake, such as MouseLeft, are skipped. A match
            // replaces an earlier pair for the same native key.
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake))
                pairs[namesake] = key;
        }
        return pairs;
    }
}
