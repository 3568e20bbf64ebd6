using System.Numerics;

namespace Ovanti.Platform;

/// <summary>What a text is laid out into: a font and size, the box, and the label's layout settings.</summary>
public readonly record struct TextLayoutOptions(
    Font? font,
    float fontSize,
    Vector2 boxSize,
    TextAlignment alignment = TextAlignment.Center,
    float lineSpacing = 0,
    bool wordWrap = true,
    bool autoSize = false,
    float fontSizeMin = 18,
    float fontSizeMax = 72)
{
    /// <summary>The settings of a label laid out into a box of the given size.</summary>
    public static TextLayoutOptions For(Label label, Vector2 boxSize) => new(
        label.font, label.fontSize, boxSize, label.alignment, label.lineSpacing,
        label.enableWordWrapping, label.enableAutoSizing, label.fontSizeMin, label.fontSizeMax);
}
