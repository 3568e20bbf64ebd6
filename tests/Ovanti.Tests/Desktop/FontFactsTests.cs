/*
 * Checks that the shipped fonts cover the game's text. FontFacts reads a font's bytes and gives
 * the candidate characters the font has, along with its line height. The tests compare these with
 * a fixed list, and then with every character the string tables, tier words and names can show.
 */
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Ovanti.Platform.Text;
using Ovanti.Progression.Managers;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Desktop;

public class FontFactsTests
{
    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Theory]
    [InlineData("Vazirmatn-Regular.ttf")]
    [InlineData("Vazirmatn-Bold.ttf")]
    [InlineData("Vazirmatn-Black.ttf")]
    public void A_font_loads_the_game_s_characters_that_it_has_and_nothing_else(string file)
    {
        var facts = FontFacts.Read(File.ReadAllBytes(Path.Combine(FontFolder, file)));
        // Covers printable ASCII (0x20 to 0x7E), the ten Persian digits, the rial sign, Arabic
        // separators and comma, and alef both as a plain letter and in shaped forms.
        int[] needed = [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0x06F0, 10), 0xFDFC, 0x066B, 0x066C, 0x060C, 0x0627, 0xFE8D, 0xFEFB];
        Assert.Empty(needed.Except(facts.Codepoints));
        Assert.Empty(facts.Codepoints.Except(FontFacts.Candidates()));
        Assert.Equal(facts.Codepoints.Order(), facts.Codepoints);
        Assert.True(facts.Codepoints.Length < FontFacts.Candidates().Count(), "every candidate was kept, so none was checked against the font");
        // Line height is in units of the em: 3200 / 2048 = 1.5625.
        Assert.Equal(3200f / 2048f, facts.LineHeightPerEm, 4);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused() =>
        Assert.Throws<InvalidDataException>(() => FontFacts.Read([1, 2, 3, 4]));

    /// <summary>Every text the string tables, tier words and names hold, the Persian ones also shaped, without their tags.</summary>
    public static IEnumerable<string> GameTexts()
    {
        var persian = PersianStringTable.Rows.Select(r => r.Text).Concat(PersianTierWords.Words).Concat(PersianNames.Male).Concat(PersianNames.Female);
        // Shaping swaps letters for their joined forms, which are other code points, so both
        // versions are needed. Sprite runs are dropped because they are pictures, not glyphs.
        return EnglishStringTable.Rows.Concat(TierWords.English).Concat(persian).Concat(persian.Select(PersianTextShaper.Shape))
            .SelectMany(t => RichText.Parse(t).Where(r => !r.IsSprite).Select(r => r.Text));
    }

    [Theory]
    [InlineData("Vazirmatn-Bold.ttf")]
    [InlineData("Vazirmatn-Black.ttf")]
    public void Every_character_of_the_string_tables_is_loaded(string file)
    {
        var loaded = FontFacts.Read(File.ReadAllBytes(Path.Combine(FontFolder, file))).Codepoints.ToHashSet();
        // Runes keep a surrogate pair together as one code point. A line break needs no glyph.
        var missing = GameTexts().SelectMany(t => t.EnumerateRunes()).Select(r => r.Value)
            .Where(c => c != '\n' && !loaded.Contains(c)).Distinct().Select(c => $"U+{c:X4}");
        Assert.Empty(missing);
    }
}
