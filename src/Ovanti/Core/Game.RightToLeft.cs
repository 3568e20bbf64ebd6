using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>Word-order helpers for right-to-left amounts.</summary>
public sealed partial class Game
{
    /// <summary>Splits at every single space, reverses the pieces and joins them with single spaces.</summary>
    public string ReverseWordsInString(string incomingString)
    {
        var pieces = incomingString.Split(' ');
        Array.Reverse(pieces);
        return string.Join(' ', pieces);
    }

    /// <summary>
    /// In Persian, puts an amount on two lines: the number (the last piece) on the first line, the
    /// sign and tier word (everything before it) on the second. English text, and text without a
    /// space, is returned unchanged. With exactly two pieces this is "second\nfirst"; a tier word of
    /// several words stays together on the second line.
    /// </summary>
    public string FlipWrappingForProblematicRTLNumbers(string incomingString)
    {
        if (Language.gameLanguage != GameLanguage.Persian)
            return incomingString;
        int lastSpace = incomingString.LastIndexOf(' ');
        if (lastSpace < 0)
            return incomingString;
        return incomingString[(lastSpace + 1)..] + "\n" + incomingString[..lastSpace];
    }
}
