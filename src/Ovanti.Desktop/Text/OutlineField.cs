using System.Numerics;

namespace Ovanti.Desktop.Text;

/// <summary>
/// Where an outlined font's outline is drawn from: the texture of its glyphs' distance field (see
/// <see cref="OutlineFieldAtlas"/>) and where each glyph sits in it, by the glyph's index in the font.
/// </summary>
public sealed class OutlineField(uint textureId, Vector2 textureSize, Vector2[] origins)
{
    public uint TextureId { get; } = textureId;

    public Vector2 TextureSize { get; } = textureSize;

    /// <summary>The top-left corner of a glyph's picture in the field, in field pixels.</summary>
    public Vector2 Origin(int glyphIndex) => origins[glyphIndex];

    /// <summary>
    /// The edge of an outline <paramref name="outlinePixels"/> target pixels wide around glyphs drawn
    /// <paramref name="pixelSize"/> pixels a line from an atlas of <paramref name="baseSize"/>, in field
    /// pixels: its radius, and one target pixel as the width the edge fades over. The outline keeps its
    /// width in target pixels at every size. Only where the outline would pass about a fifth of the
    /// line does the field's spread bound it; the game's smallest outlined labels stay below that.
    /// </summary>
    public static OutlineEdge EdgeFor(float outlinePixels, float pixelSize, int baseSize)
    {
        float perPixel = baseSize * OutlineFieldAtlas.Scale / pixelSize;
        float radius = Math.Min(outlinePixels * perPixel, Math.Max(0, OutlineFieldAtlas.Spread - perPixel / 2));
        return new OutlineEdge(radius, perPixel);
    }
}

/// <summary>Where an outline's edge lies out from the glyphs' edge, and the width it fades over, in field pixels.</summary>
public readonly record struct OutlineEdge(float Radius, float Softness);
