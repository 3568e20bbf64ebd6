namespace Ovanti.Platform;

/// <summary>
/// A stretch of one line drawn in one go: characters (spaces included) in one colour, or one inline
/// sprite. <see cref="x"/> is measured from the left edge of the box.
/// </summary>
public readonly record struct TextLayoutPiece(string text, Color? color, int sprite, float x, float width)
{
    public bool IsSprite => sprite >= 0;
}
