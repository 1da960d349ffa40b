/*
 * Wraps texts to a given width in one fixed style and compares the lines of the block, joined with
 * '|', with the expected breaks.
 */
namespace Vantorel.Tests;

public class TextWrapTests
{
    private static readonly TextStyle Style = new(FontWeight.Bold, 40, Color.White);

    /// <summary>
    /// A single word stays whole even at width 100, and a line break in the text ends a line
    /// however much room is left.
    /// </summary>
    [Theory]
    [InlineData("Tap the athlete to collect the likes", 620, "Tap the athlete to|collect the likes")]
    [InlineData("Your purchases are restored.", 500, "Your purchases|are restored.")]
    [InlineData(
        "Come back every day for a new prize. Every week ends with a big one!",
        900,
        "Come back every day for a new prize.|Every week ends with a big one!"
    )]
    [InlineData("Short words in one line", 2000, "Short words in one line")]
    [InlineData("Wiederherstellen", 100, "Wiederherstellen")]
    [InlineData("First line\nand a second line that wraps here", 500, "First line|and a second line|that wraps here")]
    public void A_wrapped_text_keeps_its_lines_and_evens_them_out(string text, float width, string lines)
    {
        using var block = new TextBlock(text, Style, new Vector2(width, 0), wraps: true, isPlain: true);

        Assert.Equal(lines, string.Join('|', block.Lines));
    }
}
