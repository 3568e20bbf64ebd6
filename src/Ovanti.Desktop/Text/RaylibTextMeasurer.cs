using Ovanti.Platform;
using Raylib_cs;
using Font = Ovanti.Platform.Font;

namespace Ovanti.Desktop.Text;

/// <summary>Measures text with the fonts it is drawn with, in canvas units.</summary>
public sealed class RaylibTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public float MeasureWidth(Font? font, float fontSize, string text)
    {
        var f = fonts.Get(font);
        return text.Length == 0 ? 0 : Raylib.MeasureTextEx(f.Font, text, f.LineHeight(fontSize), 0).X;
    }

    public float LineHeight(Font? font, float fontSize) => fonts.Get(font).LineHeight(fontSize);
}
