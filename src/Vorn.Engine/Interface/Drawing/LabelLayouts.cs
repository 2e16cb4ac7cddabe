/*
 * Caches one arranged layout per label, and arranges it again only when the text, format or box
 * size differs from the last call.
 */
namespace Vorn.Engine.UI;

/// <summary>Keeps each drawn label's letters in place until its text, format or size changes.</summary>
internal sealed class LabelLayouts
{
    /// <summary>
    /// Weak keys let a label be collected together with its entry.
    /// </summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Label, Entry> entries = [];

    public TextLayout For(Label label, Vector2 size)
    {
        var entry = entries.GetOrAdd(label, static _ => new Entry());
        var source = (label.Text, label.Format, size);
        if (entry.Source != source)
        {
            entry.Source = source;
            entry.Layout.Arrange(label.Text, label.Format, size);
        }
        return entry.Layout;
    }

    private sealed class Entry
    {
        public readonly TextLayout Layout = new();
        /// <summary>
        /// Starts with a null Text, which no label has, so the first lookup arranges.
        /// </summary>
        public (string Text, TextFormat Format, Vector2 Size) Source;
    }
}
