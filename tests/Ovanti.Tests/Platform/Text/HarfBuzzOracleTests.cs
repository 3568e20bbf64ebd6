/*
 * Compares the glyphs our Persian shaper yields with those HarfBuzz picks from the same font. Each
 * test builds logical text, shapes it with PersianTextShaper and hands both forms to
 * AssertSameGlyphs. There HarfBuzz shapes the logical line, our visual line is mapped through the
 * font's character map, and the two glyph lists must be equal. The class fixture loads the font
 * once and shares it between the tests.
 */
using Ovanti.Platform.Text;
using Ovanti.Progression.Managers;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Platform.Text;

/// <summary>
/// Our shaper against HarfBuzz: every Persian row, tier word, buy-rate label and first name, and
/// every letter of the joining table in each position, must draw the same glyphs, line by line.
/// Colour and sprite tags are stripped first.
/// </summary>
public sealed class HarfBuzzOracleTests : IClassFixture<HarfBuzzReferenceFixture>
{
    /// <summary>Logical lines where our glyphs may differ from HarfBuzz's, with the reason.</summary>
    private static readonly Dictionary<string, string> AllowedDifferences = new[] { "\u0622", "\u0623", "\u0625" }
        .SelectMany(alef => new[] { "\u0644" + alef, "\u0628\u0644" + alef, "\u0628\u0644" + alef + "\u0628" })
        .ToDictionary(text => text, _ =>
            "Lam before alef with madda or hamza: we draw the ligature the font has a glyph for (U+FEF5..U+FEFA), "
            + "while the font's own substitutions join lam to that alef without a ligature. Both read alike.");

    private readonly HarfBuzzReference reference;

    public HarfBuzzOracleTests(HarfBuzzReferenceFixture fixture) => reference = fixture.reference;

    [Fact]
    public void HarfBuzz_returns_a_right_to_left_line_in_visual_order()
    {
        // The expected side lists final alef, then initial beh, leftmost first. The empty
        // reference turns off the matching of look-alike glyphs, so this is a plain character
        // lookup.
        Assert.Equal(reference.MapVisualLine("\uFE8E\uFE91", []), reference.ShapeLogicalLine("با"));
    }

    public static TheoryData<int> PersianRows() => [.. Enumerable.Range(0, Localizer.RowCount)];

    [Theory]
    [MemberData(nameof(PersianRows))]
    public void Persian_row_draws_what_HarfBuzz_draws(int row)
    {
        var persian = PersianStringTable.Rows[row];
        var localizer = new Localizer();
        // The row's break positions decide how many line breaks go in: two if the second is set,
        // one if only the first is, otherwise none.
        var logical = persian.SecondLineBreak != PersianRow.NoBreak
            ? localizer.AddTwoLineBreaksToPersianString(persian.Text, persian.FirstLineBreak, persian.SecondLineBreak)
            : persian.FirstLineBreak != PersianRow.NoBreak
                ? localizer.AddLineBreakToPersianString(persian.Text, persian.FirstLineBreak)
                : persian.Text;
        var logicalLines = HarfBuzzReference.StripTags(logical).Split('\n');
        // The shaper gets the text with its tags and they are stripped from its output, so a tag
        // that upset the joining or order would show. HarfBuzz would draw tags as letters, so its
        // side loses them first.
        var shapedLines = HarfBuzzReference.StripTags(PersianTextShaper.Shape(logical)).Split('\n');
        Assert.Equal(logicalLines.Length, shapedLines.Length);
        for (int line = 0; line < logicalLines.Length; line++)
        {
            AssertSameGlyphs(logicalLines[line], shapedLines[line], $"row {row}, line {line}");
        }
    }

    [Fact]
    public void Tier_words_buy_rate_labels_and_first_names_draw_what_HarfBuzz_draws()
    {
        var texts = PersianTierWords.Words.Concat(PersianNames.Male).Concat(PersianNames.Female)
            .Concat(["خرید", "۱X", "۱۰۰X", "بعدی", "ماکزیمم"]);
        foreach (var text in texts)
            AssertSameGlyphs(text, PersianTextShaper.Shape(text), text);
    }

    public static TheoryData<char> TableLetters() => [.. ArabicLetters.All];

    /// <summary>Each letter alone, after beh, before beh and between two behs; lam before it when it is an alef.</summary>
    [Theory]
    [MemberData(nameof(TableLetters))]
    public void Every_letter_of_the_table_takes_the_forms_HarfBuzz_gives_it(char letter)
    {
        string l = letter.ToString();
        // Read in pairs with the array below: index 0 is the letter alone, 1 after beh, 2 before
        // beh, 3 between two.
        string[] contexts = ["", "ب", "", "ب"];
        string[] after = ["", "", "ب", "ب"];
        for (int c = 0; c < contexts.Length; c++)
        {
            var text = contexts[c] + l + after[c];
            AssertSameGlyphs(text, PersianTextShaper.Shape(text), text);
        }
        // For alef with madda or hamza these three texts are exactly the keys of
        // AllowedDifferences, so they are passed over; other alefs are compared.
        if (ArabicLetters.TryGetLamAlefLigature(letter, out _))
        {
            foreach (var text in new[] { "ل" + l, "بل" + l, "بل" + l + "ب" })
                AssertSameGlyphs(text, PersianTextShaper.Shape(text), text);
        }
    }

    private void AssertSameGlyphs(string logicalLine, string shapedLine, string what)
    {
        if (AllowedDifferences.ContainsKey(logicalLine))
            return;
        // Checked first because a character the font lacks could give glyph 0 on both sides and
        // pass as equal.
        Assert.True(reference.Covers(shapedLine), $"{what}: the font lacks a character of our output");
        var expected = reference.ShapeLogicalLine(logicalLine);
        // The expected glyphs go in so that an isolated form counts as equal to the letter's
        // nominal glyph when the font draws both alike.
        var actual = reference.MapVisualLine(shapedLine, expected);
        Assert.True(expected.SequenceEqual(actual),
            $"{what}\n HarfBuzz: {reference.Describe(expected)}\n ours:     {reference.Describe(actual)}");
    }
}
