namespace Ovanti.Platform.Text;

/// <summary>
/// Splits a rich text into lines of <see cref="TextUnit"/>s. Colour tags are not units: each unit
/// remembers the colour it is drawn in, so the tags can be written again around the reordered text.
/// A colour opened on one line carries on to the next. A closing tag with nothing open is dropped.
/// </summary>
internal static class RichTextParser
{
    private const string ColorOpen = "<color=";
    private const string ColorClose = "</color>";
    private const string SpriteOpen = "<sprite=";

    public static List<List<TextUnit>> ParseLines(string text)
    {
        var lines = new List<List<TextUnit>> { new() };
        var colors = new Stack<string>();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            string? current = colors.Count > 0 ? colors.Peek() : null;
            if (c == '\n')
            {
                lines.Add([]);
                i++;
            }
            else if (c == '<' && TryReadTag(text, i, out var tag))
            {
                if (tag.StartsWith(ColorOpen, StringComparison.Ordinal))
                    colors.Push(tag);
                else if (tag == ColorClose)
                    colors.TryPop(out _);
                else
                    lines[^1].Add(new TextUnit(tag, current, isSprite: true));
                i += tag.Length;
            }
            else
            {
                int length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
                lines[^1].Add(new TextUnit(text.Substring(i, length), current, isSprite: false));
                i += length;
            }
        }
        return lines;
    }

    private static bool TryReadTag(string text, int start, out string tag)
    {
        tag = "";
        int end = text.IndexOf('>', start);
        if (end < 0)
            return false;
        var candidate = text[start..(end + 1)];
        bool known = candidate == ColorClose
            || (candidate.StartsWith(ColorOpen, StringComparison.Ordinal) && candidate.Length > ColorOpen.Length + 1)
            || (candidate.StartsWith(SpriteOpen, StringComparison.Ordinal) && candidate.Length > SpriteOpen.Length + 1);
        if (!known || candidate.IndexOf('<', 1) >= 0 || candidate.Contains('\n'))
            return false;
        tag = candidate;
        return true;
    }
}
