using System.Text;

namespace Ovanti.Platform.Text;

/// <summary>
/// Turns a Persian text typed in logical order into the text a left-to-right label renderer must
/// draw: each letter in its joined presentation form, each line in display order with Latin words and
/// numbers still readable, brackets mirrored. Lines stay in their top-to-bottom order. Tags are read
/// as a label reads them and survive: sprites, and tags the label shows as text, move whole with their
/// place in the line, as typed; colour tags are written anew around the reordered characters, closed
/// at the end of each line and reopened on the next, so every tag opens before it closes. Shape a text
/// once: its output is display text, not logical text.
/// </summary>
public static class PersianTextShaper
{
    public static string Shape(string logicalText)
    {
        var output = new StringBuilder(logicalText.Length + 16);
        var lines = RichTextParser.ParseLines(logicalText);
        for (int l = 0; l < lines.Count; l++)
        {
            if (l > 0)
                output.Append('\n');
            ArabicJoiner.Join(lines[l]);
            AppendWithColorTags(output, BidiReorderer.Reorder(lines[l]));
        }
        return output.ToString();
    }

    private static void AppendWithColorTags(StringBuilder output, List<TextUnit> visual)
    {
        string? open = null;
        foreach (var unit in visual)
        {
            if (unit.colorTag != open)
            {
                if (open is not null)
                    output.Append("</color>");
                if (unit.colorTag is not null)
                    output.Append(unit.colorTag);
                open = unit.colorTag;
            }
            output.Append(unit.text);
        }
        if (open is not null)
            output.Append("</color>");
    }
}
