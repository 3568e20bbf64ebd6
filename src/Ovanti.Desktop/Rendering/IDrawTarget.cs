using System.Numerics;
using Ovanti.Desktop.Text;
using Raylib_cs;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Where a frame's textured quads go: the graphics library's batch in the window, or a stand-in that
/// only counts them when the cost of building a frame is measured.
/// </summary>
public interface IDrawTarget
{
    /// <summary>The plain white texture that untextured shapes are drawn with.</summary>
    uint WhiteTexture { get; }

    /// <summary>
    /// Triangles whose positions (fractions of a box) are mapped to target pixels by
    /// <paramref name="toTarget"/>, tinted, optionally mirrored left to right in the texture.
    /// </summary>
    void Triangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Color color, bool flipU);

    /// <summary>
    /// Triangles as <see cref="Triangles"/> draws them, of a texture with no transparent pixel at full
    /// alpha, so they replace what lies below without blending with it (the same pixels, less work
    /// for a software rasteriser).
    /// </summary>
    void OpaqueTriangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Color color, bool flipU);

    /// <summary>One quad with its corners in target pixels and its texture rectangle in texture fractions.</summary>
    void Quad(uint texture, in TexturedQuad quad, Color color);

    /// <summary>
    /// One glyph's outline: a quad whose texture rectangle lies in a glyphs' distance field, drawn in
    /// <paramref name="color"/> wherever the field reads less than <paramref name="edge"/>'s radius,
    /// fading out over its softness.
    /// </summary>
    void OutlineQuad(uint field, in TexturedQuad quad, Color color, OutlineEdge edge);

    /// <summary>From now on draws only inside this rectangle of target pixels (what was sent before keeps its own clip).</summary>
    void Clip(PixelRect area);
}

/// <summary>A quad's corners in target pixels, top left then clockwise, and the texture rectangle it shows.</summary>
public readonly record struct TexturedQuad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft, Vector2 UvMin, Vector2 UvMax);
