using System.Globalization;

namespace Ovanti.Core.Amounts;

/// <summary>
/// The two text forms of tiered amounts and the right-to-left helpers, as functions of the amount,
/// the language's tier words and whether the text is Persian.
/// </summary>
public static class AmountText
{
    /// <summary>Shown for amounts past the last tier word.</summary>
    public const string InfinityText = "Infinity";

    /// <summary>The Persian thousands separator, which stands for the comma between two digits of a Persian count.</summary>
    public const char PersianThousandsSeparator = '\u066C';

    /// <summary>The rial sign that leads Persian cash amounts.</summary>
    public const char RialSign = '\uFDFC';

    /// <summary>
    /// The gap after the rial sign: without it "۱" and the sign's letters read as one word ("اریال").
    /// A no-break space, so the sign never ends a line on its own and the two-line form still splits
    /// the amount at its last space.
    /// </summary>
    public const char RialGap = '\u00A0';

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The cash form ("$12.35 M"; in Persian the rial sign, the tier word and Persian digits), for
    /// cash, awards, prices and costs. An amount below tier 0 is shown at its true size ($0.05, not
    /// $50 at tier −1). Under a thousand the cents always show ("$879.00", "$915.92"), so a counter
    /// that climbs keeps one width and look; with a tier word a whole amount drops them ("$12 K").
    /// </summary>
    public static string Cash(float amount, int tier, IReadOnlyList<string> tierWords, bool persian)
    {
        Span<char> text = stackalloc char[CashRoom(tier, tierWords)];
        return new string(text[..Cash(amount, tier, tierWords, persian, text)]);
    }

    /// <summary>
    /// Writes the <see cref="Cash(float, int, IReadOnlyList{string}, bool)"/> form into
    /// <paramref name="into"/> (at least <see cref="CashRoom"/> long) without making a string, and
    /// returns its length: for counters written every time their figure changes.
    /// </summary>
    public static int Cash(float amount, int tier, IReadOnlyList<string> tierWords, bool persian, Span<char> into)
    {
        Span<char> s = stackalloc char[CashRoom(tier, tierWords)];
        int n;
        if (tier > tierWords.Count)
            n = Copy(InfinityText, s);
        else
        {
            AtTierZeroOrAbove(amount, ref tier).TryFormat(s, out n, "0.00", Invariant);
            if (tier >= 1)
            {
                s[n++] = ' ';
                n += TierWord(tier, tierWords, persian, s[n..]);
                n = WithoutZeroFraction(s[..n]);
            }
        }
        if (persian)
            return PersianDigits(s[..n], true, into);
        into[0] = '$';
        return 1 + Copy(s[..n], into[1..]);
    }

    /// <summary>
    /// Room enough for any cash form at this tier: the longest figure a float gives, the tier's word,
    /// and the sign with its gap.
    /// </summary>
    public static int CashRoom(int tier, IReadOnlyList<string> tierWords) =>
        FigureRoom + (tier >= 1 && tier <= tierWords.Count ? tierWords[tier - 1].Length + 1 : 0);

    /// <summary>
    /// More than the longest figure "0.00" makes of a float (a minus, 39 digits, the point and two
    /// decimals) with the sign before it (the dollar, or the rial sign and its gap).
    /// </summary>
    private const int FigureRoom = 48;

    /// <summary>
    /// Whether two amounts have the same <see cref="Cash(float, int, IReadOnlyList{string}, bool)"/>
    /// form: the same tier and the same figure to the two decimals shown. Worked out without making
    /// text, so a counter whose text a gain leaves as it is need not be written again.
    /// </summary>
    public static bool SameCashForm(float a, int aTier, float b, int bTier)
    {
        if (aTier != bTier)
            return false;
        a = AtTierZeroOrAbove(a, ref aTier);
        b = AtTierZeroOrAbove(b, ref bTier);
        Span<char> first = stackalloc char[64];
        Span<char> second = stackalloc char[64];
        return a.TryFormat(first, out int firstLength, "0.00", Invariant) && b.TryFormat(second, out int secondLength, "0.00", Invariant)
            && first[..firstLength].SequenceEqual(second[..secondLength]);
    }

    /// <summary>
    /// The plain form, for gems, status currency, counts and multipliers: whole numbers grouped with
    /// commas, multipliers with up to four decimals, tiers above 0 with two decimals and the tier word.
    /// </summary>
    public static string Plain(float amount, int tier, bool isMultiplier, IReadOnlyList<string> tierWords, bool persian)
    {
        string s;
        if (tier > tierWords.Count)
            s = InfinityText;
        else
        {
            float value = AtTierZeroOrAbove(amount, ref tier);
            if (tier <= 0)
                s = value.ToString(isMultiplier ? "0.####" : "N0", Invariant);
            else
                s = value.ToString("N2", Invariant) + " " + TierWord(tier, tierWords, persian);
        }
        s = WithoutZeroFraction(s);
        return persian ? PersianDigits(s, false) : s;
    }

    /// <summary>
    /// The words put in reverse order, ASCII digits turned into Persian digits, a comma between two
    /// digits into the Persian thousands separator and, when asked, the rial sign and its gap in front.
    /// </summary>
    public static string PersianDigits(string text, bool addCurrencySymbol)
    {
        var into = new char[text.Length + 2];
        return new string(into, 0, PersianDigits(text, addCurrencySymbol, into));
    }

    /// <summary>Writes the <see cref="PersianDigits(string, bool)"/> form into <paramref name="into"/> (two longer than the text) and returns its length.</summary>
    public static int PersianDigits(ReadOnlySpan<char> text, bool addCurrencySymbol, Span<char> into)
    {
        int n = 0;
        if (addCurrencySymbol)
        {
            into[n++] = RialSign;
            into[n++] = RialGap;
        }
        int start = n;
        int end = n + ReverseWords(text, into[n..]);
        for (; n < end; n++)
            if (into[n] is >= '0' and <= '9')
                into[n] = (char)('\u06F0' + (into[n] - '0'));
            else if (into[n] == ',' && n > start && n + 1 < end && IsPersianDigit(into[n - 1]) && char.IsAsciiDigit(into[n + 1]))
                into[n] = PersianThousandsSeparator;
        return end;
    }

    private static bool IsPersianDigit(char c) => c is >= '\u06F0' and <= '\u06F9';

    /// <summary>Splits at every single space, reverses the pieces and joins them with single spaces.</summary>
    public static string ReverseWords(string text)
    {
        var into = new char[text.Length];
        return new string(into, 0, ReverseWords(text, into));
    }

    /// <summary>Writes the <see cref="ReverseWords(string)"/> form into <paramref name="into"/> (as long as the text) and returns its length.</summary>
    public static int ReverseWords(ReadOnlySpan<char> text, Span<char> into)
    {
        int n = 0;
        int end = text.Length;
        while (true)
        {
            int space = text[..end].LastIndexOf(' ');
            n += Copy(text[(space + 1)..end], into[n..]);
            if (space < 0)
                return n;
            into[n++] = ' ';
            end = space;
        }
    }

    /// <summary>
    /// Puts a Persian amount on two lines: the number (the last piece) on the first line, the sign and
    /// tier word (everything before it) on the second. Text without a space is returned unchanged.
    /// With exactly two pieces this is "second\nfirst"; a tier word of several words stays together
    /// on the second line.
    /// </summary>
    public static string TwoLines(string text)
    {
        if (!text.Contains(' '))
            return text;
        var into = new char[text.Length];
        return new string(into, 0, TwoLines(text, into));
    }

    /// <summary>Writes the <see cref="TwoLines(string)"/> form into <paramref name="into"/> (as long as the text) and returns its length.</summary>
    public static int TwoLines(ReadOnlySpan<char> text, Span<char> into)
    {
        int lastSpace = text.LastIndexOf(' ');
        if (lastSpace < 0)
            return Copy(text, into);
        int n = Copy(text[(lastSpace + 1)..], into);
        into[n++] = '\n';
        return n + Copy(text[..lastSpace], into[n..]);
    }

    /// <summary>
    /// Drops ".00" where it is the whole fractional part of a number ("12.00 K" is "12 K"), and only
    /// there: the ".00" inside "1.0001" or "2.005" is part of the number.
    /// </summary>
    public static string WithoutZeroFraction(string text)
    {
        var into = text.ToCharArray();
        return new string(into, 0, WithoutZeroFraction(into));
    }

    /// <summary>The <see cref="WithoutZeroFraction(string)"/> form written over the text itself; its new length.</summary>
    public static int WithoutZeroFraction(Span<char> text)
    {
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            bool wholeZeroFraction = text[i] == '.' && i + 2 < text.Length && text[i + 1] == '0' && text[i + 2] == '0'
                && (i + 3 == text.Length || !char.IsAsciiDigit(text[i + 3]));
            if (wholeZeroFraction)
                i += 2;
            else
                text[n++] = text[i];
        }
        return n;
    }

    /// <summary>
    /// The word of a tier. A Persian word of several words is already in drawing order; its pieces are
    /// turned round here so that the digit filter's reversal of the whole amount puts them back in order.
    /// </summary>
    private static string TierWord(int tier, IReadOnlyList<string> tierWords, bool persian)
    {
        string word = tierWords[tier - 1];
        return persian ? ReverseWords(word) : word;
    }

    /// <summary>The <see cref="TierWord(int, IReadOnlyList{string}, bool)"/> written into <paramref name="into"/>; its length.</summary>
    private static int TierWord(int tier, IReadOnlyList<string> tierWords, bool persian, Span<char> into)
    {
        string word = tierWords[tier - 1];
        return persian ? ReverseWords(word, into) : Copy(word, into);
    }

    private static int Copy(ReadOnlySpan<char> text, Span<char> into)
    {
        text.CopyTo(into);
        return text.Length;
    }

    private static float AtTierZeroOrAbove(float value, ref int tier)
    {
        if (tier >= 0)
            return value;
        value = TieredAmounts.Translate(value, tier, 0);
        tier = 0;
        return value;
    }
}
