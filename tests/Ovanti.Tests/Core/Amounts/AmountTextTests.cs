/*
 * Checks the text functions that turn a value and a tier into cash text or a plain figure,
 * rearrange that text for Persian, and tell whether two amounts would look the same. No host is
 * needed, as each case passes its input, and the English tier words where they matter, straight to
 * AmountText.
 */
using Ovanti.Core.Amounts;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Core.Amounts;

public sealed class AmountTextTests
{
    private static readonly IReadOnlyList<string> English = TierWords.English;

    /// <summary>
    /// Cash at tier 0 keeps two decimals even for whole numbers, while higher tiers drop them: $12
    /// K, but $12.50 K. The plain form rounds tier 0 to a whole number with thousands separators.
    /// 50 at tier -1 is 0.05. Tier 111 still has a word, and tier 112 reads as Infinity.
    /// </summary>
    [Theory]
    [InlineData(12.346f, 2, "$12.35 M", "12.35 M")]
    [InlineData(12f, 1, "$12 K", "12 K")]
    [InlineData(12.5f, 1, "$12.50 K", "12.50 K")]
    [InlineData(1234f, 0, "$1234.00", "1,234")]
    [InlineData(879f, 0, "$879.00", "879")]
    [InlineData(915.92f, 0, "$915.92", "916")]
    [InlineData(0.4f, 0, "$0.40", "0")]
    [InlineData(50f, -1, "$0.05", "0")]
    [InlineData(1f, 111, "$1 Decicentillion", "1 Decicentillion")]
    [InlineData(1f, 112, "$Infinity", "Infinity")]
    public void Cash_and_plain_forms(float value, int tier, string cash, string plain)
    {
        Assert.Equal(cash, AmountText.Cash(value, tier, English, false));
        Assert.Equal(plain, AmountText.Plain(value, tier, false, English, false));
    }

    /// <summary>
    /// The flag decides the rounding: 2.75 stays as it is for a multiplier and becomes 3 without
    /// it. Trailing zeros are dropped, so 3 does not turn into 3.0000.
    /// </summary>
    [Theory]
    [InlineData(2.75f, true, "2.75")]
    [InlineData(2.75f, false, "3")]
    [InlineData(1.23456f, true, "1.2346")]
    [InlineData(3f, true, "3")]
    [InlineData(1.0001f, true, "1.0001")]
    [InlineData(2.005f, true, "2.005")]
    [InlineData(10.0012f, true, "10.0012")]
    public void Plain_form_of_multipliers_keeps_up_to_four_decimals(float value, bool isMultiplier, string expected)
    {
        Assert.Equal(expected, AmountText.Plain(value, 0, isMultiplier, English, false));
    }

    [Theory]
    [InlineData("12.5 K", "K 12.5")]
    [InlineData("word", "word")]
    [InlineData("a  b", "b  a")]
    public void ReverseWords_reverses_single_space_pieces(string input, string expected)
    {
        Assert.Equal(expected, AmountText.ReverseWords(input));
    }

    /// <summary>
    /// The words are reversed as well as the digits replaced. A comma changes only with a digit on
    /// both sides, so the one before the 5 in ",5 x," stays a plain comma.
    /// </summary>
    [Theory]
    [InlineData("1,234.5", false, "۱\u066C۲۳۴.۵")]
    [InlineData("12,345,678", false, "۱۲\u066C۳۴۵\u066C۶۷۸")]
    [InlineData("a, 1,", false, "۱, a,")]
    [InlineData(",5 x,", false, "x, ,۵")]
    [InlineData("7", true, "\uFDFC\u00A0۷")]
    [InlineData("12.5 K", false, "K ۱۲.۵")]
    public void Persian_digits_take_the_persian_thousands_separator_between_digits_only_and_add_no_sign_unless_asked(string input, bool sign, string expected)
    {
        Assert.Equal(expected, AmountText.PersianDigits(input, sign));
    }

    /// <summary>
    /// The number here is the piece after the last space, so a tier name of two words stays whole
    /// on the lower line. Text without a space comes back as it was.
    /// </summary>
    [Theory]
    [InlineData("\uFDFCword ۱۲", "۱۲\n\uFDFCword")]
    [InlineData("\uFDFCtwo words ۳", "۳\n\uFDFCtwo words")]
    [InlineData("۱۲", "۱۲")]
    public void Two_lines_put_the_number_above_the_sign_and_word(string input, string expected)
    {
        Assert.Equal(expected, AmountText.TwoLines(input));
    }

    [Theory]
    [InlineData(1.234f, 3, 1.2349f, 3, true)]
    [InlineData(1.234f, 3, 1.236f, 3, false)]
    [InlineData(1.5f, 2, 1.5f, 3, false)]
    [InlineData(999.994f, 0, 999.99f, 0, true)]
    [InlineData(50f, -1, 50.001f, -1, true)]
    [InlineData(50f, -1, 60f, -1, false)]
    public void Same_cash_form_is_the_same_tier_and_the_same_figure_to_two_decimals(float a, int aTier, float b, int bTier, bool same)
    {
        Assert.Equal(same, AmountText.SameCashForm(a, aTier, b, bTier));
        Assert.Equal(same, AmountText.Cash(a, aTier, English, false) == AmountText.Cash(b, bTier, English, false));
    }
}
