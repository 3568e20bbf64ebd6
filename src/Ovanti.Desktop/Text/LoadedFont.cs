namespace Ovanti.Desktop.Text;

/// <summary>A font in the graphics library, with the factor from a label's font size to the library's size.</summary>
public sealed record LoadedFont(Raylib_cs.Font Font, float LineHeightPerEm)
{
    /// <summary>The library's size (the height of a line) for a label font size.</summary>
    public float LineHeight(float fontSize) => fontSize * LineHeightPerEm;
}
