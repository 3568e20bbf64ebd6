namespace Ovanti.Platform.Text;

/// <summary>
/// Splits a rich text into lines of <see cref="TextUnit"/>s, reading tags exactly as a label does
/// (<see cref="RichTextTags"/>). Colour tags are not units: each unit remembers the colour it is drawn
/// in, so the tags can be written again around the reordered text. A colour opened on one line carries
/// on to the next. A sprite, and a tag the label shows as text, are each one unit that moves whole.
/// </summary>
internal static class RichTextParser
{
    public static List<List<TextUnit>> ParseLines(string text)
    {
        var lines = new List<List<TextUnit>> { new() };
        var colors = new Stack<string>();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            string? current = colors.Count > 0 ? colors.Peek() : null;
            var tag = RichTextTags.Read(text.AsSpan(i), colors.Count > 0);
            switch (tag.Kind)
            {
                case RichTextTagKind.ColorOpen:
                    colors.Push(text.Substring(i, tag.Length));
                    i += tag.Length;
                    break;
                case RichTextTagKind.ColorClose:
                    colors.Pop();
                    i += tag.Length;
                    break;
                case RichTextTagKind.Sprite or RichTextTagKind.Literal:
                    lines[^1].Add(new TextUnit(text.Substring(i, tag.Length), current, isTag: true));
                    i += tag.Length;
                    break;
                default:
                    if (c == '\n')
                    {
                        lines.Add([]);
                        i++;
                        break;
                    }
                    int length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
                    lines[^1].Add(new TextUnit(text.Substring(i, length), current, isTag: false));
                    i += length;
                    break;
            }
        }
        return lines;
    }
}
