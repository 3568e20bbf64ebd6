namespace Ovanti.Platform;

/// <summary>
/// Font metrics for text layout, in canvas units: the backend measures with the fonts it draws with,
/// tests with a fixed-width stand-in. Widths add up: a text measures the sum of its parts.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of a text drawn on one line (no line breaks in it).</summary>
    float MeasureWidth(Font? font, float fontSize, ReadOnlySpan<char> text);

    /// <summary>Height of one line, from the top of the tallest letters to the bottom of the lowest.</summary>
    float LineHeight(Font? font, float fontSize);
}
