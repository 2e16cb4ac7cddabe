/*
 * Applies one frame of keyboard input to the editor passed by reference: typed text or else
 * shortcuts first, then erasing and caret keys. Typed and pasted text share one filter, and the
 * caller compares the editor before and after to raise signals.
 */
namespace Vorn.Engine.UI;

/// <summary>What this frame's keys do to the text of the focused field.</summary>
internal static class TypingKeys
{
    public static void Apply(ref TextEditor editor, TextField field)
    {
        var (word, select) = (Input.ControlHeld, Input.ShiftHeld);
        if (Input.TypedText.Length > 0)
            Insert(ref editor, field, Input.TypedText);
        // Some keyboards report their third level as Control, and then a letter is no shortcut.
        else if (Input.ControlHeld)
            ApplyShortcuts(ref editor, field);

        if (Input.Repeated(Key.Backspace))
            editor.Erase(-1, word);
        if (Input.Repeated(Key.Delete))
            editor.Erase(1, word);
        if (Input.Repeated(Key.Left))
            editor.Step(-1, word, select);
        if (Input.Repeated(Key.Right))
            editor.Step(1, word, select);
        if (Input.Pressed(Key.Home))
            editor.MoveTo(0, select);
        if (Input.Pressed(Key.End))
            editor.MoveTo(editor.Text.Length, select);
    }

    private static void ApplyShortcuts(ref TextEditor editor, TextField field)
    {
        if (Input.Pressed(Key.A))
            editor.SelectAll();
        if (Input.Repeated(Key.V))
            Insert(ref editor, field, Clipboard.Text);
        // Leaving here on an empty selection keeps Control+C from overwriting the clipboard with
        // nothing.
        if (field.Masked || editor.SelectionLength == 0)
            return;
        if (Input.Pressed(Key.C) || Input.Pressed(Key.X))
            Clipboard.Text = editor.Selection;
        // The selection is not empty here, so only it is removed and the direction has no effect.
        if (Input.Pressed(Key.X))
            editor.Erase(1, word: false);
    }

    private static void Insert(ref TextEditor editor, TextField field, string text)
    {
        var accepted = string.Concat(text.Where(character => Accepts(field.Content, character)));
        // Inserting replaces the selection even with an empty string, so a text with no accepted
        // character must not get that far.
        if (accepted.Length > 0)
            editor.Insert(accepted, field.MaxLength);
    }

    /// <summary>
    /// Line breaks in pasted text are dropped as control characters. Surrogates are refused because
    /// the caret moves by single chars and could split a pair.
    /// </summary>
    private static bool Accepts(TextContent content, char character) =>
        content switch
        {
            TextContent.Digits => char.IsAsciiDigit(character),
            TextContent.LettersAndDigits => char.IsLetterOrDigit(character),
            _ => !char.IsControl(character) && !char.IsSurrogate(character),
        };
}
