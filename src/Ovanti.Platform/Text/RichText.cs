using Ovanti.Platform.Text;

namespace Ovanti.Platform;

/// <summary>
/// Splits a label's text into runs, with the tags <see cref="RichTextTags"/> reads: a colour, which
/// <c>&lt;/color&gt;</c> ends (going back to the colour before), and inline sprites. Anything else that
/// looks like a tag stays in the text as typed.
/// </summary>
public static class RichText
{
    /// <summary>The runs of a text read with its tags, as the layout reads them (<see cref="Read"/>).</summary>
    public static IReadOnlyList<RichTextRun> Parse(string text)
    {
        var stretches = new List<RichTextStretch>();
        Read(text, stretches, []);
        return Runs(text, stretches);
    }

    /// <summary>
    /// Reads a text's runs into <paramref name="runs"/> as stretches of the text, making nothing new:
    /// the lists are the caller's to reuse (<paramref name="colors"/> holds the open colours while it reads).
    /// </summary>
    internal static void Read(ReadOnlySpan<char> text, List<RichTextStretch> runs, List<Color> colors)
    {
        runs.Clear();
        colors.Clear();
        int pending = 0;
        int i = 0;
        while (i < text.Length)
        {
            var tag = RichTextTags.Read(text[i..], colors.Count > 0);
            if (tag.Kind is RichTextTagKind.None or RichTextTagKind.Literal)
            {
                i++;
                continue;
            }
            Flush(runs, pending, i, colors);
            switch (tag.Kind)
            {
                case RichTextTagKind.Sprite:
                    runs.Add(new RichTextStretch(i, 0, Current(colors), tag.Sprite));
                    break;
                case RichTextTagKind.ColorOpen:
                    colors.Add(tag.Color);
                    break;
                default:
                    colors.RemoveAt(colors.Count - 1);
                    break;
            }
            i += tag.Length;
            pending = i;
        }
        Flush(runs, pending, i, colors);
    }

    /// <summary>The text as one run, tags and all, for labels that do not read tags (<see cref="ReadPlain"/>).</summary>
    public static IReadOnlyList<RichTextRun> Plain(string text)
    {
        var stretches = new List<RichTextStretch>();
        ReadPlain(text, stretches);
        return Runs(text, stretches);
    }

    /// <summary>Reads a text that is not read for tags: one run of all of it, or none for an empty text.</summary>
    internal static void ReadPlain(ReadOnlySpan<char> text, List<RichTextStretch> runs)
    {
        runs.Clear();
        if (!text.IsEmpty)
            runs.Add(new RichTextStretch(0, text.Length, null, -1));
    }

    private static List<RichTextRun> Runs(string text, List<RichTextStretch> stretches) =>
        stretches.ConvertAll(s => s.IsSprite ? RichTextRun.InlineSprite(s.Sprite, s.Color) : new RichTextRun(text.Substring(s.Start, s.Length), s.Color));

    private static Color? Current(List<Color> colors) => colors.Count > 0 ? colors[^1] : null;

    private static void Flush(List<RichTextStretch> runs, int start, int end, List<Color> colors)
    {
        if (end > start)
            runs.Add(new RichTextStretch(start, end - start, Current(colors), -1));
    }
}
