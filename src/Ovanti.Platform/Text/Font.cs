namespace Ovanti.Platform;

/// <summary>
/// A typeface as labels use it: a font file under assets/fonts and, for the outlined slots, an
/// outline drawn around every glyph.
/// </summary>
public sealed record Font(string name, string fileName, float outlineWidth = 0f, Color outlineColor = default)
{
    public bool IsOutlined => outlineWidth > 0;
}
