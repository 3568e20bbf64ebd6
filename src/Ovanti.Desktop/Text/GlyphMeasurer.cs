using Ovanti.Platform;
using Font = Ovanti.Platform.Font;

namespace Ovanti.Desktop.Text;

/// <summary>Measures text with the fonts it is drawn with, in canvas units.</summary>
public sealed class GlyphMeasurer(IGlyphFonts fonts) : ITextMeasurer
{
    public float MeasureWidth(Font? font, float fontSize, ReadOnlySpan<char> text)
    {
        var f = fonts.Get(font);
        return text.Length == 0 ? 0 : f.MeasureWidth(text, f.LineHeight(fontSize));
    }

    public float LineHeight(Font? font, float fontSize) => fonts.Get(font).LineHeight(fontSize);
}
