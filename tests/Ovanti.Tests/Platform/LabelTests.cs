/*
 * Checks that a Label gives the same text whether it was written as a string or from characters,
 * and that it does no needless work when the characters stay the same. TextVersion shows whether a
 * write counted as a change, and the identity of the string read back shows whether a new one was
 * built.
 */
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class LabelTests
{
    private static void Write(Label label, string text, bool fromCharacters)
    {
        if (fromCharacters)
            label.SetText(text.ToCharArray());
        else
            label.text = text;
    }

    /// <summary>
    /// Equal text keeps the version even when the way of writing differs; one other character, a
    /// shorter text or an added line break moves it.
    /// </summary>
    [Theory]
    [InlineData("00:00:08", true, "00:00:08", true, false)]
    [InlineData("00:00:08", true, "00:00:08", false, false)]
    [InlineData("00:00:08", false, "00:00:08", true, false)]
    [InlineData("00:00:08", true, "00:00:07", true, true)]
    [InlineData("00:00:08", true, "00:00:0", true, true)]
    [InlineData("$1.5 K", false, "$1.5 K\n", false, true)]
    [InlineData("", true, "", false, false)]
    public void The_version_moves_only_when_the_characters_change(string first, bool firstFromCharacters, string second, bool secondFromCharacters, bool moved)
    {
        var label = new Label();
        Write(label, first, firstFromCharacters);
        int version = label.TextVersion;
        Write(label, second, secondFromCharacters);
        Assert.Equal(moved, label.TextVersion != version);
        Assert.Equal(second, label.text);
        Assert.Equal(second, label.Characters.ToString());
    }

    [Fact]
    public void Text_written_from_characters_is_one_string_until_it_changes()
    {
        var label = new Label();
        // Longer than the text that follows, so characters left over from it would show in the
        // next read.
        label.text = "a longer text first";
        label.SetText("00:00:08");
        string read = label.text;
        Assert.Equal("00:00:08", read);
        label.SetText("00:00:08");
        // Same and not Equal: writing the same characters again must keep the string already
        // handed out.
        Assert.Same(read, label.text);
        label.SetText("00:00:07");
        Assert.Equal("00:00:07", label.text);
        label.SetText("");
        Assert.Equal("", label.text);
    }

    [Fact]
    public void A_copy_takes_a_text_written_from_characters_and_keeps_it_when_the_template_changes()
    {
        var engine = TestEngine.Create();
        var template = engine.CreateObject("Countdown");
        var label = template.AddComponent<Label>();
        label.SetText("00:00:08");
        var copy = engine.Instantiate(template, null).GetComponent<Label>()!;
        // Changing each side after the copy shows that neither writes into the other's characters.
        label.SetText("00:00:07");
        Assert.Equal("00:00:08", copy.text);
        copy.SetText("00:00:01");
        Assert.Equal("00:00:07", label.text);
    }
}
