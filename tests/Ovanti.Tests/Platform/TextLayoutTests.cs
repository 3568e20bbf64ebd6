/*
 * Lays short texts out in boxes of known size and compares line breaks, positions, heights and the
 * chosen font size with numbers worked out by hand. Most tests build their options with Box and
 * run them through Lay, which gives each call a new result; Lines and FirstPieceXs then reduce
 * that result to a string or an array that is easy to compare. The last two tests call TextLayout
 * directly, one to lay out twice into the same result and one to go through a label.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

/// <summary>Layout with <see cref="FixedWidthMeasurer"/>: at font size 10 a character is 5 wide and a line 10 tall.</summary>
public class TextLayoutTests
{
    private static readonly FixedWidthMeasurer Measurer = new();

    /// <summary>
    /// Goes with rich text on, so colour and sprite tags in the text become coloured pieces and
    /// sprites instead of letters.
    /// </summary>
    private static TextLayoutResult Lay(string text, TextLayoutOptions options)
    {
        var result = new TextLayoutResult();
        new TextLayout(Measurer).Layout(text, true, options, result);
        return result;
    }

    /// <summary>
    /// The default height of 1000 is far more than the short texts need, so only the width decides
    /// the outcome unless a test passes a height.
    /// </summary>
    private static TextLayoutOptions Box(float width, float height = 1000, TextAlignment alignment = TextAlignment.TopLeft, bool wrap = true) =>
        new(null, 10, new Vector2(width, height), alignment, WordWrap: wrap);

    /// <summary>
    /// Writes a sprite as its number in brackets and puts a bar between lines, so an empty line
    /// shows as two bars in a row: "a\n\nb" gives "a||b".
    /// </summary>
    private static string Lines(TextLayoutResult r) =>
        string.Join("|", r.Lines.ToArray().Select(l => string.Concat(r.PiecesOf(l).ToArray().Select(p => p.IsSprite ? $"[{p.Sprite}]" : r.TextOf(p).ToString()))));

    /// <summary>
    /// Takes piece 0 of each line, so it suits only texts in which no line is empty.
    /// </summary>
    private static float[] FirstPieceXs(TextLayoutResult r) => [.. r.Lines.ToArray().Select(l => r.PiecesOf(l)[0].X)];

    /// <summary>
    /// A width of 50 holds ten characters. "hello world" has eleven and breaks at its space, while
    /// "abcdefghijkl" has no space and is cut after ten. A long word that follows a short one moves
    /// to a new line before it is cut. A width of 0 turns wrapping off. In the last case a sprite
    /// is 10 wide, so "[0]12" takes 20, and the space and the next sprite would make 35, over the
    /// 30 allowed.
    /// </summary>
    [Theory]
    [InlineData("hello world", 50, true, "hello|world")]
    [InlineData("hi there you", 60, true, "hi there you")]
    [InlineData("one two three four", 50, true, "one two|three four")]
    [InlineData("abcdefghijkl", 50, true, "abcdefghij|kl")]
    [InlineData("ab abcdefghijkl", 50, true, "ab|abcdefghij|kl")]
    [InlineData("a\n\nb", 50, true, "a||b")]
    [InlineData("one  two", 100, true, "one  two")]
    [InlineData("hello world", 20, false, "hello world")]
    [InlineData("hello world", 0, true, "hello world")]
    [InlineData("<sprite=0>12 <sprite=1>34", 30, true, "[0]12|[1]34")]
    public void Lines_break_at_newlines_and_where_words_stop_fitting(string text, float width, bool wrap, string expected) =>
        Assert.Equal(expected, Lines(Lay(text, Box(width, wrap: wrap))));

    [Fact]
    public void Spaces_at_a_wrap_take_no_room_but_a_paragraph_keeps_its_leading_spaces()
    {
        // Each word is 25 wide and so starts at 25 in the box of 50. If the space at the break
        // counted, the first line would be 30 wide and start at 20.
        var right = Lay("hello world", Box(50, alignment: TextAlignment.TopRight));
        Assert.Equal([25f, 25f], right.Lines.ToArray().Select(l => l.Width));
        Assert.Equal([25f, 25f], FirstPieceXs(right));
        // The two leading spaces appear in no piece but still push the first one to 10; with the
        // 40 of "indented" the line fills the 50 exactly.
        var indented = Lay("  indented text", Box(50));
        Assert.Equal("indented|text", Lines(indented));
        Assert.Equal([10f, 0f], FirstPieceXs(indented));
    }

    /// <summary>
    /// "ab" is 10 by 10 in a box of 100 by 100, which leaves 90 free each way: an alignment puts
    /// none, half or all of it before the text, hence 0, 45 and 90.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.Top, 45, 0)]
    [InlineData(TextAlignment.TopRight, 90, 0)]
    [InlineData(TextAlignment.Left, 0, 45)]
    [InlineData(TextAlignment.Center, 45, 45)]
    [InlineData(TextAlignment.Right, 90, 45)]
    [InlineData(TextAlignment.BottomLeft, 0, 90)]
    [InlineData(TextAlignment.Bottom, 45, 90)]
    [InlineData(TextAlignment.BottomRight, 90, 90)]
    [InlineData(TextAlignment.Midline, 45, 45)]
    public void Alignment_places_the_block_in_the_box(TextAlignment alignment, float x, float y)
    {
        var r = Lay("ab", Box(100, 100, alignment));
        var line = Assert.Single(r.Lines.ToArray());
        Assert.Equal(x, r.PiecesOf(line)[0].X);
        Assert.Equal(y, line.Y);
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own()
    {
        // The widths are 5 and 15, so the right-aligned lines start at 100 - 5 = 95 and 100 - 15 =
        // 85.
        var r = Lay("a\nabc", Box(100, alignment: TextAlignment.Right));
        Assert.Equal([95f, 85f], FirstPieceXs(r));
    }

    /// <summary>
    /// At font size 10 a spacing of 50 adds 5, so the tops are 15 apart and the height is 15 + 15 +
    /// 10 = 40, with nothing added after the last line. Centred in 100, that block starts at (100 -
    /// 40) / 2 = 30.
    /// </summary>
    [Theory]
    [InlineData(0, TextAlignment.TopLeft, new[] { 0f, 10f, 20f }, 30)]
    [InlineData(50, TextAlignment.TopLeft, new[] { 0f, 15f, 30f }, 40)]
    [InlineData(-20, TextAlignment.TopLeft, new[] { 0f, 8f, 16f }, 26)]
    [InlineData(50, TextAlignment.Center, new[] { 30f, 45f, 60f }, 40)]
    public void Line_spacing_adds_hundredths_of_the_font_size_between_lines(float spacing, TextAlignment alignment, float[] tops, float height)
    {
        var r = Lay("a\nb\nc", Box(100, 100, alignment) with { LineSpacing = spacing });
        Assert.Equal(tops, r.Lines.ToArray().Select(l => l.Y));
        Assert.Equal(height, r.Height, 3);
    }

    [Fact]
    public void Pieces_join_letters_of_one_colour_and_keep_colours_and_sprites_apart()
    {
        var red = Color.FromHex("#FF0000");
        var r = Lay("<color=#FF0000>red</color> plain text <sprite=1>x", Box(1000));
        var line = Assert.Single(r.Lines.ToArray());
        // A space inside one colour stays in its piece, as in "plain text". A space next to a
        // colour change or a sprite only leaves a gap: "red" ends at 15 and the next piece starts
        // at 20.
        Assert.Equal(
            [("red", red, -1, 0f, 15f), ("plain text", null, -1, 20f, 50f), ("", null, 1, 75f, 10f), ("x", null, -1, 85f, 5f)],
            r.PiecesOf(line).ToArray().Select(p => (r.TextOf(p).ToString(), p.Color, p.Sprite, p.X, p.Width)));
    }

    /// <summary>
    /// A character is half the font size wide, so eleven of them in 60 allow 60 / 5.5 = 10.9, more
    /// than the 10 that two lines would allow in a height of 20. In the last case even the smallest
    /// size, 4, is taller than the height of 1, so the result keeps size 4 and reports that it does
    /// not fit.
    /// </summary>
    [Theory]
    [InlineData("hello world", 60, 20, 10.85f, 10.91f, 1)]
    [InlineData("hello world", 1000, 1000, 40f, 40f, 1)]
    [InlineData("abcdefghij", 50, 1000, 9.95f, 10f, 1)]
    [InlineData("hello world", 10, 1, 4f, 4f, 0)]
    public void Auto_size_takes_the_largest_size_that_fits_without_breaking_a_word(string text, float width, float height, float low, float high, int lines)
    {
        var options = Box(width, height) with { AutoSize = true, FontSizeMin = 4, FontSizeMax = 40 };
        var r = Lay(text, options);
        Assert.InRange(r.FontSize, low, high);
        Assert.Equal(lines > 0, r.Fits);
        // An expected count of 0 marks a text that does not fit, and its lines are then not
        // counted.
        if (lines > 0)
            Assert.Equal(lines, r.Lines.Length);
    }

    [Fact]
    public void A_result_laid_out_again_holds_only_the_new_text()
    {
        var layout = new TextLayout(Measurer);
        var reused = new TextLayoutResult();
        var options = Box(50) with { AutoSize = true, FontSizeMin = 4, FontSizeMax = 40 };
        // This first text leaves more lines, a colour and a sprite in the result, so anything the
        // second layout failed to clear would show up against the fresh one.
        layout.Layout("<color=#FF0000>a long</color> text over <sprite=0> many lines", true, options, reused);
        layout.Layout("ab\ncd", true, options, reused);
        var fresh = Lay("ab\ncd", options);
        Assert.Equal(Lines(fresh), Lines(reused));
        Assert.Equal((fresh.FontSize, fresh.LineHeight, fresh.Width, fresh.Height, fresh.Fits),
            (reused.FontSize, reused.LineHeight, reused.Width, reused.Height, reused.Fits));
        Assert.Equal(fresh.Lines.ToArray(), reused.Lines.ToArray());
    }

    [Fact]
    public void A_label_without_rich_text_draws_its_tags()
    {
        var engine = new Engine(new ManualClock(new DateTime(2026, 1, 1)), 1, new AppInfo("", "0", new RecordingUrlOpener()), TestEngine.ScreenSize);
        var label = engine.CreateObject("Label").AddComponent<Label>();
        label.text = "<sprite=0>";
        label.richText = false;
        var layout = new TextLayout(Measurer);
        var r = new TextLayoutResult();
        layout.ForLabel(label, new Vector2(1000, 100), r);
        Assert.Equal("<sprite=0>", Lines(r));
        // The result still holds the tag's line from the call before, so a label without text has
        // to empty it as well.
        layout.ForLabel(new Label(), new Vector2(100, 100), r);
        Assert.True(r.Lines.IsEmpty);
    }
}
