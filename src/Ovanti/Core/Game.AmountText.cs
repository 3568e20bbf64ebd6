using System.Globalization;
using System.Text;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>The two text forms of amounts and the Persian digit filter.</summary>
public sealed partial class Game
{
    /// <summary>Shown for amounts past the last tier word.</summary>
    public const string InfinityText = "Infinity";

    /// <summary>The rial sign that leads Persian cash amounts.</summary>
    public const char RialSign = '\uFDFC';

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static Localizer Language => Localizer.staticLocalizerScript!;

    /// <summary>
    /// The cash form ("$12.35 M"; in Persian the rial sign, the tier word and Persian digits), for
    /// cash, awards, prices and costs. An amount below tier 0 is shown at its true size ($0.05, not
    /// $50 at tier −1).
    /// </summary>
    public string FormatBigNumbersIntoCashString(float incomingCashAmount, int incomingTier)
    {
        var words = Language.currentNumberTierStringList;
        string s;
        if (incomingTier > words.Length)
            s = InfinityText;
        else
        {
            s = AtTierZeroOrAbove(incomingCashAmount, ref incomingTier).ToString("0.00", Invariant);
            if (incomingTier >= 1)
                s = s + " " + TierWord(incomingTier);
        }
        s = s.Replace(".00", "", StringComparison.Ordinal);
        return Language.gameLanguage == GameLanguage.Persian ? FilterNumbersForPersianLanguage(s, true) : "$" + s;
    }

    /// <summary>
    /// The plain form, for gems, status currency, counts and multipliers: whole numbers grouped with
    /// commas, multipliers with up to four decimals, tiers above 0 with two decimals and the tier word.
    /// </summary>
    public string FormatBigNumbersIntoString(float incomingAmount, int incomingTier, bool isMultiplier)
    {
        var words = Language.currentNumberTierStringList;
        string s;
        if (incomingTier > words.Length)
            s = InfinityText;
        else
        {
            float value = AtTierZeroOrAbove(incomingAmount, ref incomingTier);
            if (incomingTier <= 0)
                s = value.ToString(isMultiplier ? "0.####" : "N0", Invariant);
            else
                s = value.ToString("N2", Invariant) + " " + TierWord(incomingTier);
        }
        s = s.Replace(".00", "", StringComparison.Ordinal);
        return FilterNumbersForPersianLanguage(s, false);
    }

    /// <summary>
    /// The word of a tier. A Persian word of several words is already in drawing order; its pieces are
    /// turned round here so that the filter's reversal of the whole amount puts them back in order.
    /// </summary>
    private string TierWord(int tier)
    {
        string word = Language.currentNumberTierStringList[tier - 1];
        return Language.gameLanguage == GameLanguage.Persian ? ReverseWordsInString(word) : word;
    }

    private float AtTierZeroOrAbove(float value, ref int tier)
    {
        if (tier >= 0)
            return value;
        value = TranslateAmount(value, tier, 0);
        tier = 0;
        return value;
    }

    /// <summary>
    /// In Persian: the words put in reverse order, ASCII digits turned into Persian digits and,
    /// when asked, the rial sign in front. In English the text is returned unchanged.
    /// </summary>
    public string FilterNumbersForPersianLanguage(string incomingString, bool addCurrencySymbol)
    {
        if (Language.gameLanguage != GameLanguage.Persian)
            return incomingString;
        var reversed = ReverseWordsInString(incomingString);
        var sb = new StringBuilder(reversed.Length + 1);
        if (addCurrencySymbol)
            sb.Append(RialSign);
        foreach (char c in reversed)
            sb.Append(c is >= '0' and <= '9' ? (char)('\u06F0' + (c - '0')) : c);
        return sb.ToString();
    }
}
