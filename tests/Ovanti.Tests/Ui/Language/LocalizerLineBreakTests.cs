using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Ui.Language;

/// <summary>Breaking typed Persian text into lines by word counts, before it is shaped.</summary>
public sealed class LocalizerLineBreakTests
{
    private readonly Localizer localizer = new();

    [Theory]
    [InlineData("a b c d e f g", 4, "a b c d e\nf g")]
    // Exactly n + 1 words: an empty second line.
    [InlineData("a b c d e", 4, "a b c d e\n")]
    // Fewer words: every word of the first line keeps its space.
    [InlineData("a b c", 4, "a b c \n")]
    // Two spaces make an empty word, which counts and keeps the double space.
    [InlineData("a  b c", 1, "a \nb c")]
    [InlineData("a  b c d", 2, "a  b\nc d")]
    public void One_break_puts_words_0_to_n_on_the_first_line(string text, int n, string expected)
    {
        Assert.Equal(expected, localizer.AddLineBreakToPersianString(text, n));
    }

    [Theory]
    [InlineData("w0 w1 w2 w3 w4 w5 w6 w7 w8 w9 w10 w11 w12 w13 w14", 4, 6,
        "w0 w1 w2 w3 w4\nw5 w6 w7 w8 w9 w10\nw11 w12 w13 w14")]
    [InlineData("a  b c d e", 1, 2, "a \nb c\nd e")]
    // The text runs out on the second line: its words keep their spaces and the third line is empty.
    [InlineData("a b c d", 1, 4, "a b\nc d \n")]
    public void Two_breaks_put_the_next_b_words_on_the_second_line(string text, int a, int b, string expected)
    {
        Assert.Equal(expected, localizer.AddTwoLineBreaksToPersianString(text, a, b));
    }

    [Fact]
    public void Row_1_has_single_spaces_breaks_after_its_sixth_word_and_highlights_the_word_to_tap_as_the_English_row_does()
    {
        var row = PersianStringTable.Rows[1];
        var broken = localizer.AddLineBreakToPersianString(row.Text, row.FirstLineBreak);
        Assert.Equal("روی 'برای فروش' کلیک کنید تا\nاولین کسب و کار خود را <color=#39F800>خریداری کنید</color>!", broken);
        Assert.Contains("<color=#39F800>BUY</color>", EnglishStringTable.Rows[1]);
    }
}
