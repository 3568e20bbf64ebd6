using System.Text;

namespace Ovanti.Ui;

/// <summary>
/// Breaking a typed Persian text into lines by word counts. Words are what lies between single
/// spaces, so two spaces in a row make an empty word that counts like any other. Within a line the
/// words are joined by single spaces (an empty word thus keeps its double space); no space follows
/// the last word of a line, except when the text runs out before a line is full: then every word of
/// that line keeps the space after it.
/// </summary>
public sealed partial class Localizer
{
    /// <summary>Words 0 to <paramref name="numberOfWordsOnFirstLine"/> on the first line, the rest on the second.</summary>
    public string AddLineBreakToPersianString(string incomingStringToBreakUp, int numberOfWordsOnFirstLine)
    {
        var words = incomingStringToBreakUp.Split(' ');
        int lastOfFirst = numberOfWordsOnFirstLine;
        var result = new StringBuilder(incomingStringToBreakUp.Length + 1);
        AppendLine(result, words, 0, lastOfFirst);
        result.Append('\n');
        AppendLine(result, words, lastOfFirst + 1, words.Length - 1);
        return result.ToString();
    }

    /// <summary>
    /// Words 0 to <paramref name="numberOfWordsOnFirstLine"/> on the first line, the next
    /// <paramref name="numberOfWordsOnSecondLine"/> words on the second, the rest on the third.
    /// </summary>
    public string AddTwoLineBreaksToPersianString(string incomingStringToBreakUp, int numberOfWordsOnFirstLine, int numberOfWordsOnSecondLine)
    {
        var words = incomingStringToBreakUp.Split(' ');
        int lastOfFirst = numberOfWordsOnFirstLine;
        int lastOfSecond = numberOfWordsOnFirstLine + numberOfWordsOnSecondLine;
        var result = new StringBuilder(incomingStringToBreakUp.Length + 2);
        AppendLine(result, words, 0, lastOfFirst);
        result.Append('\n');
        AppendLine(result, words, lastOfFirst + 1, lastOfSecond);
        result.Append('\n');
        AppendLine(result, words, lastOfSecond + 1, words.Length - 1);
        return result.ToString();
    }

    /// <summary>Words <paramref name="first"/> to <paramref name="last"/>, each but the last followed by a space.</summary>
    private static void AppendLine(StringBuilder result, string[] words, int first, int last)
    {
        for (int i = first; i <= last && i < words.Length; i++)
        {
            result.Append(words[i]);
            if (i < last)
                result.Append(' ');
        }
    }
}
