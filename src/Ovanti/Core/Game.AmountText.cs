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

    /// <inheritdoc cref="AmountText.Cash"/>
    public string FormatBigNumbersIntoCashString(float incomingCashAmount, int incomingTier) =>
        AmountText.Cash(incomingCashAmount, incomingTier, Language.currentNumberTierStringList, InPersian);

    /// <inheritdoc cref="AmountText.Plain"/>
    public string FormatBigNumbersIntoString(float incomingAmount, int incomingTier, bool isMultiplier) =>
        AmountText.Plain(incomingAmount, incomingTier, isMultiplier, Language.currentNumberTierStringList, InPersian);

    /// <summary>In Persian <see cref="AmountText.PersianDigits"/>; in English the text is returned unchanged.</summary>
    public string FilterNumbersForPersianLanguage(string incomingString, bool addCurrencySymbol) =>
        InPersian ? AmountText.PersianDigits(incomingString, addCurrencySymbol) : incomingString;

    /// <inheritdoc cref="AmountText.ReverseWords"/>
    public string ReverseWordsInString(string incomingString) => AmountText.ReverseWords(incomingString);

    /// <summary>In Persian <see cref="AmountText.TwoLines"/>; English text is returned unchanged.</summary>
    public string FlipWrappingForProblematicRTLNumbers(string incomingString) =>
        InPersian ? AmountText.TwoLines(incomingString) : incomingString;
}
