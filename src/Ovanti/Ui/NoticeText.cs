using System.Globalization;
using Ovanti.Platform.Text;

namespace Ovanti.Ui;

/// <summary>
/// Lays a notice's text out for its label. Persian is broken into lines first, in typing order and
/// between words, and each line is then shaped on its own, as the string tables do: shaping the
/// whole paragraph first would put its end on the top line and make it read from the bottom up.
/// English is left to the label's own word wrapping.
/// </summary>
public static class NoticeText
{
    /// <summary>Characters on one Persian line of a notice; the label's auto-sizing absorbs the rest.</summary>
    public const int MaxLineLength = 32;

    public const char LeftToRightMark = '\u200E';

    /// <summary>
    /// The notice's text with a file name or folder path put in for "{0}". In Persian the path is
    /// held between left-to-right marks, so that its slashes stay with it instead of joining the
    /// right-to-left words beside it.
    /// </summary>
    public static string WithName(string format, string name, bool persian) =>
        string.Format(CultureInfo.InvariantCulture, format, persian ? $"{LeftToRightMark}{name}{LeftToRightMark}" : name);

    public static string ForLabel(string text, bool persian) =>
        persian ? string.Join('\n', Lines(text, MaxLineLength).Select(PersianTextShaper.Shape)) : text;

    /// <summary>
    /// Words in typing order, as many to a line as fit in <paramref name="maxLength"/> characters;
    /// a longer word (a folder's path) gets a line of its own.
    /// </summary>
    public static IReadOnlyList<string> Lines(string text, int maxLength)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > maxLength)
            {
                lines.Add(line);
                line = "";
            }
            line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }
}
