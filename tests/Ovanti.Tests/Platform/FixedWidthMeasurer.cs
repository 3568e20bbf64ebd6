using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

/// <summary>Every character is half the font size wide; a line is as tall as the font size.</summary>
public sealed class FixedWidthMeasurer : ITextMeasurer
{
    public float MeasureWidth(Font? font, float fontSize, ReadOnlySpan<char> text) => text.Length * fontSize / 2;

    public float LineHeight(Font? font, float fontSize) => fontSize;
}
