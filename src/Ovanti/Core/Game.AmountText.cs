using System.Globalization;
using Ovanti.Core.Amounts;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Core;

/// <summary>The text forms of amounts in the build's language; the rules are in <see cref="AmountText"/>.</summary>
public sealed partial class Game
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static Localizer Language => Localizer.staticLocalizerScript!;

    private static bool InPersian => Language.gameLanguage == GameLanguage.Persian;

    /// <inheritdoc cref="AmountText.Cash(float, int, IReadOnlyList{string}, bool)"/>
    public string FormatBigNumbersIntoCashString(float incomingCashAmount, int incomingTier) =>
        AmountText.Cash(incomingCashAmount, incomingTier, Language.currentNumberTierStringList, InPersian);

    /// <inheritdoc cref="AmountText.Plain"/>
    public string FormatBigNumbersIntoString(float incomingAmount, int incomingTier, bool isMultiplier) =>
        AmountText.Plain(incomingAmount, incomingTier, isMultiplier, Language.currentNumberTierStringList, InPersian);

    /// <summary>In Persian <see cref="AmountText.PersianDigits(string, bool)"/>; in English the text is returned unchanged.</summary>
    public string FilterNumbersForPersianLanguage(string incomingString, bool addCurrencySymbol) =>
        InPersian ? AmountText.PersianDigits(incomingString, addCurrencySymbol) : incomingString;

    /// <summary>
    /// <see cref="FilterNumbersForPersianLanguage(string, bool)"/> without a new string: the text
    /// itself in English, in Persian its form written into <paramref name="into"/> (two longer than it).
    /// </summary>
    public ReadOnlySpan<char> FilterNumbersForPersianLanguage(ReadOnlySpan<char> text, Span<char> into) =>
        InPersian ? into[..AmountText.PersianDigits(text, false, into)] : text;

    /// <summary><see cref="FormatBigNumbersIntoCashString"/> written into <paramref name="into"/> (see <see cref="AmountText.CashRoom"/>).</summary>
    public ReadOnlySpan<char> FormatBigNumbersIntoCash(float amount, int tier, Span<char> into) =>
        into[..AmountText.Cash(amount, tier, Language.currentNumberTierStringList, InPersian, into)];

    /// <summary>
    /// <see cref="FlipWrappingForProblematicRTLNumbers(string)"/> without a new string: the text itself
    /// in English, in Persian its two lines written into <paramref name="into"/> (as long as it).
    /// </summary>
    public ReadOnlySpan<char> FlipWrappingForProblematicRTLNumbers(ReadOnlySpan<char> text, Span<char> into) =>
        InPersian ? into[..AmountText.TwoLines(text, into)] : text;

    /// <inheritdoc cref="AmountText.ReverseWords(string)"/>
    public string ReverseWordsInString(string incomingString) => AmountText.ReverseWords(incomingString);

    /// <summary>In Persian <see cref="AmountText.TwoLines(string)"/>; English text is returned unchanged.</summary>
    public string FlipWrappingForProblematicRTLNumbers(string incomingString) =>
        InPersian ? AmountText.TwoLines(incomingString) : incomingString;
}
