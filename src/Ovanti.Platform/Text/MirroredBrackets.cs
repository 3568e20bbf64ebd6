namespace Ovanti.Platform.Text;

/// <summary>Brackets and quotes that are drawn mirrored inside right-to-left text.</summary>
internal static class MirroredBrackets
{
    private static readonly Dictionary<char, char> Pairs = new()
    {
        ['('] = ')', [')'] = '(',
        ['['] = ']', [']'] = '[',
        ['{'] = '}', ['}'] = '{',
        ['<'] = '>', ['>'] = '<',
        ['\u00AB'] = '\u00BB', ['\u00BB'] = '\u00AB',
        ['\u2039'] = '\u203A', ['\u203A'] = '\u2039',
    };

    /// <summary>The mirror image of <paramref name="c"/>, or <paramref name="c"/> itself when it has none.</summary>
    public static char Mirror(char c) => Pairs.TryGetValue(c, out var m) ? m : c;
}
