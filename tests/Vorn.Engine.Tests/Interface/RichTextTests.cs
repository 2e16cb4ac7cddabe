/*
 * Checks the lower limit that rich text puts on size tags. The limit is a static setting, so the
 * test sets it, parses one text into letters, compares their sizes and puts the setting back to 0.
 */
using Vorn.Engine.UI;

namespace Vorn.Engine.Tests;

public sealed class RichTextTests
{
    /// <summary>
    /// A tag gives the larger of its own size and the limit, where the limit is never above the
    /// text's size. With a limit of 11 and text of 6, size 4 becomes 6. A closing tag returns to
    /// the enclosing size, so the last row goes 15, 11, 30, 11, 15.
    /// </summary>
    [Theory]
    [InlineData(0, 15, "<size=8>a</size>b", new[] { 8f, 15f })]
    [InlineData(11, 15, "<size=8>a</size>b", new[] { 11f, 15f })]
    [InlineData(11, 15, "<size=25>a</size>b", new[] { 25f, 15f })]
    [InlineData(11, 6, "<size=8>a<size=4>b</size></size>", new[] { 8f, 6f })]
    [InlineData(11, 15, "a<size=2>b<size=30>c</size>d</size>e", new[] { 15f, 11f, 30f, 11f, 15f })]
    public void A_size_tag_shrinks_text_no_further_than_the_smallest_size_or_the_text_itself(
        float smallest,
        float textSize,
        string text,
        float[] sizes
    )
    {
        RichText.SmallestSize = smallest;
        try
        {
            var letters = new List<Letter>();
            RichText.Parse(text, new TextFormat(textSize, Bold: false, Rich: true, Alignment.Left), letters);
            Assert.Equal(sizes, letters.Select(letter => letter.Size));
        }
        finally
        {
            RichText.SmallestSize = 0;
        }
    }
}
