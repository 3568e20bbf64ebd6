namespace Ovanti.Platform;

/// <summary>One laid-out line: its top (measured down from the top of the box), its width and its pieces.</summary>
public sealed record TextLayoutLine(float Y, float Width, IReadOnlyList<TextLayoutPiece> Pieces);
