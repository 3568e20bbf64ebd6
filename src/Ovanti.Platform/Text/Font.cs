namespace Ovanti.Platform;

/// <summary>
/// A typeface as labels use it: a font file under assets/fonts and, for the outlined slots, an
/// outline drawn around every glyph.
/// </summary>
public sealed record Font(string Name, string FileName, float OutlineWidth = 0f, Color OutlineColor = default)
{
    public bool IsOutlined => OutlineWidth > 0;
}
