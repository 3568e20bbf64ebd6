namespace Ovanti.Desktop.Text;

/// <summary>The glyph font a label's font is drawn with (the default one for a label without a font).</summary>
public interface IGlyphFonts
{
    GlyphFont Get(Ovanti.Platform.Font? font);
}
