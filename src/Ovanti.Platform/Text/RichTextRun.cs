namespace Ovanti.Platform;

/// <summary>
/// A piece of a label's text with one look: characters in a colour (or in the label's own colour when
/// <see cref="Color"/> is null), or one inline sprite when <see cref="Sprite"/> is zero or more.
/// </summary>
public readonly record struct RichTextRun(string Text, Color? Color, int Sprite = -1)
{
    public bool IsSprite => Sprite >= 0;

    public static RichTextRun InlineSprite(int index, Color? color) => new("", color, index);
}
