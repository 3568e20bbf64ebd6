namespace Ovanti.Platform;

/// <summary>
/// A stretch of one line drawn in one go: characters (spaces included) in one colour, or one inline
/// sprite. <see cref="X"/> is measured from the left edge of the box; the characters are the
/// result's (<see cref="TextLayoutResult.TextOf"/>).
/// </summary>
public readonly record struct TextLayoutPiece(int TextStart, int TextLength, Color? Color, int Sprite, float X, float Width)
{
    public bool IsSprite => Sprite >= 0;
}
