using System.Text;
using System.Text.RegularExpressions;
using Ovanti.Platform;
using Ovanti.Platform.Text;

namespace Ovanti.Tests.Platform.Text;

/// <summary>
/// Shaping a Persian text moves characters and changes letter forms, but a label must read the same
/// tags from the shaped text as from the typed one: the same characters in the same colours on each
/// line, the same sprites, and every tag the label shows as text still there as typed.
/// </summary>
public sealed partial class ShapedRichTextTests
{
    [GeneratedRegex(@"<[^<>\s]+>")]
    private static partial Regex TagLike();

    /// <summary>
    /// What a label shows of a text, line by line, order aside: each character with its colour (letter
    /// forms and mirrored brackets folded to one), each sprite with its colour, each tag shown as text.
    /// </summary>
    private static List<string[]> Shown(string text)
    {
        var lines = new List<List<string>> { new() };
        foreach (var run in RichText.Parse(text))
        {
            string color = run.Color is { } c ? $"{c.R:0.###},{c.G:0.###},{c.B:0.###},{c.A:0.###}" : "own";
            if (run.IsSprite)
            {
                lines[^1].Add($"[{run.Sprite}] {color}");
                continue;
            }
            var pieces = run.Text.Split('\n');
            for (int p = 0; p < pieces.Length; p++)
            {
                if (p > 0)
                    lines.Add([]);
                foreach (Match tag in TagLike().Matches(pieces[p]))
                    lines[^1].Add($"{tag.Value} {color}");
                foreach (char ch in TagLike().Replace(pieces[p], "").Normalize(NormalizationForm.FormKC))
                {
                    if (ch is '\u200C' or '\u200D' or '\u200E' or '\u200F' or '\u061C')
                        continue;
                    char folded = (char)Math.Min(ch, MirroredBrackets.Mirror(ch));
                    lines[^1].Add($"{folded} {color}");
                }
            }
        }
        return lines.Select(l => l.Order(StringComparer.Ordinal).ToArray()).ToList();
    }

    [Theory]
    // A closing tag with nothing open is text to the label, so it stays.
    [InlineData("a</color>b")]
    [InlineData("ب</color>")]
    // A tag the label does not know is shown as typed, not reversed or mirrored.
    [InlineData("سلام <b>ب</b>")]
    [InlineData("قیمت <size=20>۱۲۳</size>")]
    // A malformed colour is text once, where it was typed, not a colour reopened on every line.
    [InlineData("<color=#12>سلام\nدنیا")]
    [InlineData("<sprite=x> ب")]
    [InlineData("<color=#39F800>بب</color> ا")]
    [InlineData("<color=#FF000080>ب\nپ</color> </color>")]
    [InlineData("ب <sprite=0> <color=#FFFFFF>x <sprite=3></color>")]
    [InlineData("(ب) 3 < 4 و 5 > 2")]
    [InlineData("می\u200Cخواهم سلام")]
    public void The_shaper_never_changes_what_the_label_shows(string logical)
    {
        var shaped = PersianTextShaper.Shape(logical);
        Assert.Equal(Shown(logical), Shown(shaped));
    }
}
