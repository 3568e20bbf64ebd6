/*
 * Checks how RichText splits a label's text into runs of text, colour and sprites. Describe turns
 * the runs into a short string so that each case can be compared at a glance. A colour tag applies
 * until it is closed or the text ends, and a tag that cannot be read stays in the text as it was
 * written.
 */
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public class RichTextTests
{
    /// <summary>Writes runs compactly: text as is, a colour change as {RRGGBB} or {} for the label's own colour, a sprite as [N].</summary>
    private static string Describe(IReadOnlyList<RichTextRun> runs)
    {
        var s = new System.Text.StringBuilder();
        // Null stands for the label's own colour, so text that starts uncoloured gets no mark.
        Color? current = null;
        foreach (var run in runs)
        {
            // Marks a colour only where it differs from the run before, so a closing tag at the
            // very end, with no run after it, leaves no {}.
            if (run.Color != current)
            {
                s.Append(run.Color is { } c ? $"{{{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}}}" : "{}");
                current = run.Color;
            }
            s.Append(run.IsSprite ? $"[{run.Sprite}]" : run.Text);
        }
        return s.ToString();
    }

    /// <summary>
    /// Colours nest: closing the inner tag goes back to the outer colour, so d in the fourth case
    /// is red again, and only the second close returns to the label's own.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("<color=#39F800>+12</color> K", "{39F800}+12{} K")]
    [InlineData("<color=#39f800>low</color>", "{39F800}low")]
    [InlineData("a<color=#FF0000>b<color=#0000FF>c</color>d</color>e", "a{FF0000}b{0000FF}c{FF0000}d{}e")]
    [InlineData("<color=#FF0000>left open", "{FF0000}left open")]
    [InlineData("<sprite=0> 150", "[0] 150")]
    [InlineData("x<sprite=12>y", "x[12]y")]
    [InlineData("<color=#FFFFFF><sprite=2></color>", "{FFFFFF}[2]")]
    public void Tags_change_the_look_of_the_text_after_them(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text)));

    /// <summary>
    /// Getting the input back unchanged proves that no colour or sprite was taken from it and no
    /// character was lost. A closing tag with nothing open counts as broken too.
    /// </summary>
    [Theory]
    [InlineData("a </color> b")]
    [InlineData("<b>bold</b>")]
    [InlineData("<color=red>x")]
    [InlineData("<color=#12345>x")]
    [InlineData("<color=#GGGGGG>x")]
    [InlineData("<sprite=>x")]
    [InlineData("<sprite=-1>x")]
    [InlineData("<sprite=a>x")]
    [InlineData("3 < 4 and 5 > 2")]
    [InlineData("open <color=#FF0000")]
    public void Unknown_or_broken_tags_stay_as_text(string text) =>
        Assert.Equal(text, Describe(RichText.Parse(text)));

    /// <summary>
    /// The broken tag has no closing bracket of its own, so the parser must not swallow everything
    /// up to the next one, or sprite 1 would be lost.
    /// </summary>
    [Fact]
    public void A_broken_tag_does_not_hide_a_good_tag_after_it() =>
        Assert.Equal("<color=#FFF[1]", Describe(RichText.Parse("<color=#FFF<sprite=1>")));

    [Fact]
    public void Plain_keeps_tags_as_characters()
    {
        var runs = RichText.Plain("<sprite=0>");
        Assert.Equal("<sprite=0>", Assert.Single(runs).Text);
        // Empty text gives no runs at all, not a single empty one.
        Assert.Empty(RichText.Plain(""));
    }
}
