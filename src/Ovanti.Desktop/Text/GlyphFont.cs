using System.Numerics;

namespace Ovanti.Desktop.Text;

/// <summary>One glyph of a font atlas: its code point, where its picture sits in the atlas, how far it is drawn from the pen, and the pen's advance.</summary>
public readonly record struct GlyphMetrics(int Codepoint, float X, float Y, float Width, float Height, int OffsetX, int OffsetY, int AdvanceX);

/// <summary>
/// A font as the renderer uses it: the glyphs' metrics in atlas pixels at <see cref="BaseSize"/>
/// pixels a line, the atlas texture they sit in, and the factor from a label's font size to a line
/// height. Widths and glyph boxes follow the graphics library's own text functions to the pixel, so
/// text measures and draws exactly as it did through them; code points the font lacks show as its
/// question mark. Looking a code point up costs no allocation.
/// </summary>
public sealed class GlyphFont
{
    private const int Fallback = '?';

    /// <summary>Drawn and measured as a space: the graphics library gives only the space itself a width among blank glyphs.</summary>
    private const int NoBreakSpace = 0xA0;

    private readonly GlyphMetrics[] glyphs;
    private readonly Dictionary<int, int> indexOf;
    private readonly int fallbackIndex;

    public GlyphFont(GlyphMetrics[] glyphs, int baseSize, int padding, float lineHeightPerEm, uint textureId, Vector2 textureSize)
    {
        this.glyphs = glyphs;
        BaseSize = baseSize;
        Padding = padding;
        LineHeightPerEm = lineHeightPerEm;
        TextureId = textureId;
        TextureSize = textureSize;
        indexOf = new Dictionary<int, int>(glyphs.Length);
        for (int i = glyphs.Length - 1; i >= 0; i--)
            indexOf[glyphs[i].Codepoint] = i;
        fallbackIndex = Array.FindLastIndex(glyphs, g => g.Codepoint == Fallback);
        if (fallbackIndex < 0)
            fallbackIndex = 0;
    }

    public int BaseSize { get; }

    /// <summary>Pixels of empty atlas kept around each glyph's picture, drawn with it.</summary>
    public int Padding { get; }

    public float LineHeightPerEm { get; }

    public uint TextureId { get; }

    public Vector2 TextureSize { get; }

    public int Count => glyphs.Length;

    /// <summary>The library's size (the height of a line) for a label font size.</summary>
    public float LineHeight(float fontSize) => fontSize * LineHeightPerEm;

    /// <summary>The distance field the font's outlines are drawn from, where one was built.</summary>
    public OutlineField? Outline { get; init; }

    public ref readonly GlyphMetrics Glyph(int codepoint) => ref glyphs[IndexOf(codepoint)];

    /// <summary>Where the glyph drawn for a code point sits among the font's glyphs.</summary>
    public int IndexOf(int codepoint) =>
        indexOf.TryGetValue(codepoint == NoBreakSpace ? ' ' : codepoint, out int i) ? i : fallbackIndex;

    public ref readonly GlyphMetrics GlyphAt(int index) => ref glyphs[index];

    /// <summary>The code point at <paramref name="i"/> of a text (a surrogate pair as one), and how many chars it takes.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, int i, out int length)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(text[i], text[i + 1]);
        }
        length = 1;
        return text[i];
    }

    /// <summary>The width of one line of text drawn <paramref name="pixelSize"/> pixels a line, as the library measures it.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize)
    {
        float width = 0;
        for (int i = 0; i < text.Length;)
        {
            ref readonly var g = ref Glyph(CodepointAt(text, i, out int length));
            width += g.AdvanceX > 0 ? g.AdvanceX : g.Width + g.OffsetX;
            i += length;
        }
        return width * (pixelSize / BaseSize);
    }
}
