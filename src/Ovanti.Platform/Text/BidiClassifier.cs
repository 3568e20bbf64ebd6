/*
 * Maps a character to the type BidiReorderer starts from, before context changes it. Exact
 * characters are matched first, then marks, then script ranges, then general letters; the order
 * matters because these groups overlap.
 */
using System.Globalization;
using System.Text;

namespace Ovanti.Platform.Text;

/// <summary>Gives each character its bidirectional type.</summary>
internal static class BidiClassifier
{
    public const char LeftToRightMark = '\u200E';
    public const char RightToLeftMark = '\u200F';
    public const char ArabicLetterMark = '\u061C';

    public static BidiClass Classify(char c)
    {
        switch (c)
        {
            // Persian digits share EN with ASCII ones, while the Arabic-Indic digits below are AN;
            // the reorderer turns EN into AN after an Arabic letter.
            case >= '0' and <= '9':
            case >= '\u06F0' and <= '\u06F9':
                return BidiClass.EN;
            case >= '\u0660' and <= '\u0669':
            case '\u066B' or '\u066C':
                return BidiClass.AN;
            case '+' or '-' or '\u2212':
                return BidiClass.ES;
            case '#' or '$' or '%' or '\u00B0' or '\u00A2' or '\u00A3' or '\u00A5' or '\u20AC' or '\u066A' or '\u2030':
                return BidiClass.ET;
            case ',' or '.' or '/' or ':' or '\u00A0' or '\u060C':
                return BidiClass.CS;
            case ' ' or '\t':
                return BidiClass.WS;
            // Without their own cases, this mark and the right-to-left one would fall through to
            // ON and lose their direction.
            case LeftToRightMark:
                return BidiClass.L;
            case RightToLeftMark:
                return BidiClass.R;
            case ArabicLetterMark:
                return BidiClass.AL;
            case ArabicLetters.ZeroWidthNonJoiner or ArabicLetters.ZeroWidthJoiner:
                return BidiClass.BN;
        }
        var category = char.GetUnicodeCategory(c);
        // Must precede the ranges: fatha (U+064E) lies inside 0600–08FF and would otherwise be AL
        // instead of following its base.
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        if (c is (>= '\u0590' and <= '\u05FF') or (>= '\uFB1D' and <= '\uFB4F'))
            return BidiClass.R;
        if (c is (>= '\u0600' and <= '\u08FF') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF'))
            return BidiClass.AL;
        // Hebrew and Arabic letters also satisfy IsLetter, so this test is correct only after both
        // ranges have returned.
        if (char.IsLetter(c) || category is UnicodeCategory.DecimalDigitNumber or UnicodeCategory.SpacingCombiningMark)
            return BidiClass.L;
        return BidiClass.ON;
    }

    /// <summary>The type of a character written as a surrogate pair: letters are left-to-right, the rest neutral.</summary>
    public static BidiClass Classify(Rune rune) =>
        Rune.IsLetter(rune) ? BidiClass.L : BidiClass.ON;
}
