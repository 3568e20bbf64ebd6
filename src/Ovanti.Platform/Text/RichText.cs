using System.Globalization;
using System.Text;

namespace Ovanti.Platform;

/// <summary>
/// Splits a label's text into runs. Understood tags: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA),
/// <c>&lt;/color&gt;</c> which goes back to the colour before, and <c>&lt;sprite=N&gt;</c>. Anything
/// else that looks like a tag (unknown names, bad colours, a closing tag with nothing open) is kept
/// as plain text, so a typo shows on screen instead of swallowing the text after it.
/// </summary>
public static class RichText
{
    private const string ColorOpen = "<color=";
    private const string ColorClose = "</color>";
    private const string SpriteOpen = "<sprite=";

    /// <summary>The runs of a text read with its tags.</summary>
    public static IReadOnlyList<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new Stack<Color>();
        var pending = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text.AsSpan(i), colors.Count > 0, out var tag))
            {
                Flush(runs, pending, colors);
                if (tag.sprite >= 0)
                    runs.Add(RichTextRun.Sprite(tag.sprite, Current(colors)));
                else if (tag.opens is { } color)
                    colors.Push(color);
                else
                    colors.Pop();
                i += tag.length;
                continue;
            }
            pending.Append(text[i]);
            i++;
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

    /// <summary>A tag read from the text: a colour it opens, or a sprite, or else a closing tag.</summary>
    private readonly record struct Tag(int length, Color? opens, int sprite);

    /// <summary>Reads the tag the text starts with, if it is a well-formed one that can apply here.</summary>
    private static bool TryReadTag(ReadOnlySpan<char> rest, bool colorIsOpen, out Tag tag)
    {
        tag = default;
        int end = rest.IndexOf('>');
        if (end < 0)
            return false;
        var body = rest[..(end + 1)];
        if (body.SequenceEqual(ColorClose))
        {
            tag = new Tag(body.Length, null, -1);
            return colorIsOpen;
        }
        if (body.StartsWith(ColorOpen))
        {
            var value = body[ColorOpen.Length..^1];
            if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out var color))
                return false;
            tag = new Tag(body.Length, color, -1);
            return true;
        }
        if (body.StartsWith(SpriteOpen))
        {
            var value = body[SpriteOpen.Length..^1];
            if (value.Length == 0 || !IsDigits(value)
                || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int sprite))
                return false;
            tag = new Tag(body.Length, null, sprite);
            return true;
        }
        return false;
    }

    private static bool IsDigits(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
            if (c is < '0' or > '9')
                return false;
        return true;
    }
}
