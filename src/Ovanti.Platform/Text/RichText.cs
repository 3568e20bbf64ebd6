using System.Text;
using Ovanti.Platform.Text;

namespace Ovanti.Platform;

/// <summary>
/// Splits a label's text into runs, with the tags <see cref="RichTextTags"/> reads: a colour, which
/// <c>&lt;/color&gt;</c> ends (going back to the colour before), and inline sprites. Anything else that
/// looks like a tag stays in the text as typed.
/// </summary>
public static class RichText
{
    /// <summary>The runs of a text read with its tags.</summary>
    public static IReadOnlyList<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new Stack<Color>();
        var pending = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            var tag = RichTextTags.Read(text.AsSpan(i), colors.Count > 0);
            if (tag.Kind is RichTextTagKind.None or RichTextTagKind.Literal)
            {
                pending.Append(text[i]);
                i++;
                continue;
            }
            Flush(runs, pending, colors);
            switch (tag.Kind)
            {
                case RichTextTagKind.Sprite:
                    runs.Add(RichTextRun.InlineSprite(tag.Sprite, Current(colors)));
                    break;
                case RichTextTagKind.ColorOpen:
                    colors.Push(tag.Color);
                    break;
                default:
                    colors.Pop();
                    break;
            }
            i += tag.Length;
        }
        Flush(runs, pending, colors);
        return runs;
    }

    /// <summary>The text as one run, tags and all, for labels that do not read tags.</summary>
    public static IReadOnlyList<RichTextRun> Plain(string text) =>
        text.Length == 0 ? [] : [new RichTextRun(text, null)];

    private static Color? Current(Stack<Color> colors) => colors.Count > 0 ? colors.Peek() : null;

    private static void Flush(List<RichTextRun> runs, StringBuilder pending, Stack<Color> colors)
    {
        if (pending.Length == 0)
            return;
        runs.Add(new RichTextRun(pending.ToString(), Current(colors)));
        pending.Clear();
    }
}
