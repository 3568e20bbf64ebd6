namespace Ovanti.Platform;

/// <summary>
/// One laid-out line: its top (measured down from the top of the box), its width, and where its
/// pieces are among the result's (<see cref="TextLayoutResult.PiecesOf"/>).
/// </summary>
public readonly record struct TextLayoutLine(float Y, float Width, int FirstPiece, int PieceCount);
