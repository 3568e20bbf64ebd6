namespace Ovanti.Platform;

/// <summary>
/// A laid-out text: the font size it ended up at, the height of a line, the lines top to bottom, the
/// size of the block they fill, and whether it fits its box without breaking a word apart.
/// </summary>
public sealed record TextLayoutResult(
    float FontSize,
    float LineHeight,
    IReadOnlyList<TextLayoutLine> Lines,
    float Width,
    float Height,
    bool Fits);
