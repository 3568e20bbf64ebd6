using System.Globalization;

namespace Ovanti.Platform.Text;

/// <summary>What a '&lt;' in a label's text starts.</summary>
internal enum RichTextTagKind
{
    /// <summary>No tag: the '&lt;' is a character like any other.</summary>
    None,

    /// <summary>Looks like a tag but is not one the label reads: shown as typed.</summary>
    Literal,

    ColorOpen,
    ColorClose,
    Sprite,
}

/// <summary>A tag read from a label's text: its kind, its length, and the colour or sprite it names.</summary>
internal readonly record struct RichTextTag(RichTextTagKind Kind, int Length, Color Color, int Sprite);

/// <summary>
/// The one reader of a label's tags, used by the label itself and by the Persian shaper, so a text
/// reads the same before and after shaping. Understood: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA),
/// <c>&lt;/color&gt;</c> while a colour is open, and <c>&lt;sprite=N&gt;</c>. Anything else from
/// '&lt;' to '&gt;' with no space, line break or second '&lt;' inside (an unknown name, a bad colour,
/// a closing tag with nothing open) is a literal: shown as typed, so a typo is seen on screen instead
/// of swallowing the text after it.
/// </summary>
internal static class RichTextTags
{
    private const string ColorOpen = "<color=";
    private const string ColorClose = "</color>";
    private const string SpriteOpen = "<sprite=";

    /// <summary>Reads what the text starts with; <paramref name="colorIsOpen"/> says whether a colour tag is in force.</summary>
    public static RichTextTag Read(ReadOnlySpan<char> rest, bool colorIsOpen)
    {
        if (rest.IsEmpty || rest[0] != '<')
            return default;
        int end = rest[1..].IndexOfAny('<', '>') + 1;
        if (end <= 1 || rest[end] != '>' || HasWhiteSpace(rest[1..end]))
            return default;
        var body = rest[..(end + 1)];
        if (body.SequenceEqual(ColorClose) && colorIsOpen)
            return new RichTextTag(RichTextTagKind.ColorClose, body.Length, default, -1);
        if (body.StartsWith(ColorOpen) && body[ColorOpen.Length] == '#' && Color.TryParseHex(body[ColorOpen.Length..^1], out var color))
            return new RichTextTag(RichTextTagKind.ColorOpen, body.Length, color, -1);
        if (body.StartsWith(SpriteOpen) && IsDigits(body[SpriteOpen.Length..^1])
            && int.TryParse(body[SpriteOpen.Length..^1], NumberStyles.None, CultureInfo.InvariantCulture, out int sprite))
            return new RichTextTag(RichTextTagKind.Sprite, body.Length, default, sprite);
        return new RichTextTag(RichTextTagKind.Literal, body.Length, default, -1);
    }

    private static bool HasWhiteSpace(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
            if (char.IsWhiteSpace(c))
                return true;
        return false;
    }

    private static bool IsDigits(ReadOnlySpan<char> s)
    {
        if (s.IsEmpty)
            return false;
        foreach (char c in s)
            if (c is < '0' or > '9')
                return false;
        return true;
    }
}
