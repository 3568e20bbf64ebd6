namespace Ovanti.Platform;

/// <summary>A <see cref="RichTextRun"/> as the stretch of the text it was read from (an inline sprite takes none).</summary>
internal readonly record struct RichTextStretch(int Start, int Length, Color? Color, int Sprite)
{
    public bool IsSprite => Sprite >= 0;
}
