/*
 * Checks how notice text is broken into lines of a bounded length, and that Persian is shaped one
 * line at a time after the breaking while English reaches the label unchanged.
 */
using Ovanti.Persistence;
using Ovanti.Platform.Text;
using Ovanti.Ui;

namespace Ovanti.Tests.Ui;

public sealed class NoticeTextTests
{
    /// <summary>
    /// The limit is inclusive: "one two" is exactly 7 characters and stays on one line. A word
    /// longer than the limit, like the path against 6, is kept whole on its own line, runs of
    /// spaces shrink to one, and empty text gives no lines.
    /// </summary>
    [Theory]
    [InlineData("one two three", 7, new[] { "one two", "three" })]
    [InlineData("one two three", 100, new[] { "one two three" })]
    [InlineData("a /a/very/long/path/to/the/save b", 6, new[] { "a", "/a/very/long/path/to/the/save", "b" })]
    [InlineData("  spaced   out  ", 20, new[] { "spaced out" })]
    [InlineData("", 10, new string[0])]
    public void Words_are_put_on_lines_in_typing_order(string text, int maxLength, string[] lines)
    {
        Assert.Equal(lines, NoticeText.Lines(text, maxLength));
    }

    [Fact]
    public void Persian_is_shaped_line_by_line_and_english_is_left_to_the_label()
    {
        string persian = string.Format(SaveNoticeWords.KeptAsidePersian.Text, "Ovanti_playerSaveData.dat.corrupt-20261223T101500Z");
        var shaped = NoticeText.ForLabel(persian, persian: true).Split('\n');
        var typed = NoticeText.Lines(persian, NoticeText.MaxLineLength);

        // Breaking the text after shaping it would put the wrong words on each line and fail here.
        Assert.Equal(typed.Select(PersianTextShaper.Shape), shaped);
        Assert.Equal("plain english text", NoticeText.ForLabel("plain english text", persian: false));
    }

    [Fact]
    public void A_path_in_persian_keeps_its_slashes_in_place()
    {
        string text = NoticeText.WithName(SaveNoticeWords.SaveFailedPersian.Text, "/home/player/.local/share/ovanti", persian: true);

        var shaped = NoticeText.ForLabel(text, persian: true);

        Assert.Contains("\"/home/player/.local/share/ovanti\"", shaped);
        Assert.DoesNotContain(NoticeText.LeftToRightMark, shaped);
    }
}
