/*
 * Checks the two substitutions GlyphFont makes, using a font of four hand-made glyphs.
 */
using System.Numerics;
using Ovanti.Desktop.Text;

namespace Ovanti.Tests.Desktop;

public sealed class GlyphFontTests
{
    [Fact]
    public void A_no_break_space_takes_the_room_of_a_space_and_an_unknown_letter_shows_as_the_question_mark()
    {
        var font = new GlyphFont(
            [new(' ', 0, 0, 0, 0, 0, 0, 10), new(0xA0, 0, 0, 0, 0, 0, 0, 0), new('?', 10, 0, 8, 20, 1, 2, 9), new('x', 20, 0, 9, 20, 0, 2, 11)],
            baseSize: 20, padding: 1, lineHeightPerEm: 1, textureId: 0, textureSize: new Vector2(64, 64));
        // The no-break space was given an advance of 0, so the 10 can only come from the space.
        // The Arabic letter has no glyph here.
        Assert.Equal(10, font.Glyph(0xA0).AdvanceX);
        Assert.Equal('?', font.Glyph('ع').Codepoint);
        Assert.Equal(font.MeasureWidth("x x", 20), font.MeasureWidth("x\u00A0x", 20));
    }
}
