namespace Ovanti.Platform;

/// <summary>
/// A stretch of one line drawn in one go: characters (spaces included) in one colour, or one inline
/// sprite. <see cref="X"/> is measured from the left edge of the box.
/// </summary>
public readonly record struct TextLayoutPiece(string Text, Color? Color, int Sprite, float X, float Width)
{
    public bool IsSprite => Sprite >= 0;
}
