using Ovanti.Platform.Text;

namespace Ovanti.Tests.Platform.Text;

/// <summary>
/// The shaper on its own: typed (logical) text in, the text a left-to-right renderer draws out. The
/// expected texts name the presentation forms by code point, in visual order (leftmost first).
/// </summary>
public sealed class PersianTextShaperTests
{
    [Theory]
    // A lone letter takes its isolated form.
    [InlineData("ب", "\uFE8F")]
    // Beh, farsi yeh, beh: initial, medial, final, drawn right to left.
    [InlineData("بیب", "\uFE90\uFBFF\uFE91")]
    // Alef joins only the letter before it, so the beh after it stands alone.
    [InlineData("باب", "\uFE8F\uFE8E\uFE91")]
    // Persian letters: peh, tcheh, jeh (right-joining), keheh, gaf, farsi yeh.
    [InlineData("پچژکگی", "\uFBFD\uFB95\uFB90\uFB8B\uFB7D\uFB58")]
    // Lam-alef alone, and joined to the seen before it; meem after alef stands alone.
    [InlineData("لا", "\uFEFB")]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    // The zero-width non-joiner breaks the join and is not drawn.
    [InlineData("می\u200Cخواهم", "\uFEE2\uFEEB\uFE8D\uFEEE\uFEA7\uFBFD\uFEE3")]
    // A fatha does not break the join and stays right after its letter.
    [InlineData("بَب", "\uFE90\uFE91\u064E")]
    // Tatweel joins like a letter and is drawn.
    [InlineData("بـ", "\u0640\uFE91")]
    // Hamza never joins.
    [InlineData("بءب", "\uFE8F\uFE80\uFE8F")]
    public void Letters_take_the_forms_their_neighbours_call_for(string logical, string visual)
    {
        Assert.Equal(visual, PersianTextShaper.Shape(logical));
    }

    [Theory]
    // A Latin name inside Persian keeps its reading order and its place.
    [InlineData("به Tessaly خوش", "\uFEB5\uFEEE\uFEA7 Tessaly \uFEEA\uFE91")]
    // A number before a word stays readable and stays first (rightmost).
    [InlineData("۱۲۳ هزار", "\uFEAD\uFE8D\uFEB0\uFEEB ۱۲۳")]
    // Persian digits with their separators, after a word, stay one readable number.
    [InlineData("قیمت ۱,۲۳۴.۵ ریال", "\uFEDD\uFE8E\uFBFE\uFEAD ۱,۲۳۴.۵ \uFE96\uFEE4\uFBFF\uFED7")]
    // Latin letter with a digit.
    [InlineData("دریافت x5 با", "\uFE8E\uFE91 x5 \uFE96\uFED3\uFE8E\uFBFE\uFEAD\uFEA9")]
    // A sign before a number stays in front of it in reading order.
    [InlineData("+۲ ساعت", "\uFE96\uFECB\uFE8E\uFEB3 ۲+")]
    // A number alone with a Latin letter reads as typed.
    [InlineData("۱۰X", "۱۰X")]
    // Brackets in right-to-left text are mirrored, so they still open towards their contents.
    [InlineData("(ب)", "(\uFE8F)")]
    // Whitespace at the end of a line stays at its end, which is the left.
    [InlineData("ب ", " \uFE8F")]
    public void Lines_come_out_in_display_order_with_left_to_right_runs_readable(string logical, string visual)
    {
        Assert.Equal(visual, PersianTextShaper.Shape(logical));
    }

    [Theory]
    // Colour around a Persian word.
    [InlineData("<color=#39F800>بب</color> ا", "\uFE8D <color=#39F800>\uFE90\uFE91</color>")]
    // Colour over part of a word keeps the word joined.
    [InlineData("ب<color=#39F800>ب</color>", "<color=#39F800>\uFE90</color>\uFE91")]
    // Colour over mixed text that reorders as one piece.
    [InlineData("<color=#FEE43A>ب Tessaly</color> ا", "\uFE8D <color=#FEE43A>Tessaly \uFE8F</color>")]
    // A coloured stretch that reordering splits in two gets two well-formed pairs.
    [InlineData("<color=#3AD0FE>ا b</color>c", "<color=#3AD0FE>b</color>c<color=#3AD0FE> \uFE8D</color>")]
    // A sprite moves as one piece with its place in the line.
    [InlineData("ب <sprite=0>", "<sprite=0> \uFE8F")]
    // A closing tag with nothing open, an unknown tag and a malformed colour are text to a label: each
    // moves whole, as typed, and a malformed colour is not reopened on the next line.
    [InlineData("ب</color>", "</color>\uFE8F")]
    [InlineData("<b>", "<b>")]
    [InlineData("سلام <b>ب</b>", "</b>\uFE8F<b> \uFEE1\uFEFC\uFEB3")]
    [InlineData("<color=#12>ب\nپ", "\uFE8F<color=#12>\n\uFB56")]
    public void Tags_survive_reordering_and_always_open_before_they_close(string logical, string visual)
    {
        Assert.Equal(visual, PersianTextShaper.Shape(logical));
    }

    [Theory]
    // Lines keep their order; each is reordered on its own.
    [InlineData("با\nپ", "\uFE8E\uFE91\n\uFB56")]
    // A colour open across a line break is closed and reopened.
    [InlineData("<color=#39F800>ب\nپ</color>", "<color=#39F800>\uFE8F</color>\n<color=#39F800>\uFB56</color>")]
    // An empty last line stays.
    [InlineData("ب\n", "\uFE8F\n")]
    public void Multi_line_text_is_shaped_line_by_line(string logical, string visual)
    {
        Assert.Equal(visual, PersianTextShaper.Shape(logical));
    }
}
