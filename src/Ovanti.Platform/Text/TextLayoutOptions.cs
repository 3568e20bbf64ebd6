using System.Numerics;

namespace Ovanti.Platform;

/// <summary>What a text is laid out into: a font and size, the box, and the label's layout settings.</summary>
public readonly record struct TextLayoutOptions(
    Font? Font,
    float FontSize,
    Vector2 BoxSize,
    TextAlignment Alignment = TextAlignment.Center,
    float LineSpacing = 0,
    bool WordWrap = true,
    bool AutoSize = false,
    float FontSizeMin = 18,
    float FontSizeMax = 72)
{
    /// <summary>The settings of a label laid out into a box of the given size.</summary>
    public static TextLayoutOptions For(Label label, Vector2 boxSize) => new(
        label.font, label.fontSize, boxSize, label.alignment, label.lineSpacing,
        label.enableWordWrapping, label.enableAutoSizing, label.fontSizeMin, label.fontSizeMax);
}
