namespace Ovanti.Platform;

/// <summary>
/// A piece of a label's text with one look: characters in a colour (or in the label's own colour when
/// <see cref="color"/> is null), or one inline sprite when <see cref="sprite"/> is zero or more.
/// </summary>
public readonly record struct RichTextRun(string text, Color? color, int sprite = -1)
{
    public bool IsSprite => sprite >= 0;

    public static RichTextRun Sprite(int index, Color? color) => new("", color, index);
}
