using Ovanti.Desktop.Rendering;
using Raylib_cs;

namespace Ovanti.Desktop.Text;

/// <summary>
/// A font rasterised for drawing, before any texture exists: the glyphs' metrics and the atlas
/// picture (grey and alpha, two bytes a pixel) they sit in, followed by its smaller copies down to one
/// pixel (<see cref="Levels"/> in all, each a 2 × 2 average of the one before). Built by the graphics
/// library's own font rasteriser on the processor, exactly as its one-call font loading builds it, so
/// it can be made without a window or on another thread, and turned into a texture later without
/// the graphics driver making the mipmaps.
/// </summary>
public sealed record FontAtlas(GlyphMetrics[] Glyphs, int BaseSize, int Padding, float LineHeightPerEm, int Width, int Height, int Levels, byte[] Pixels)
{
    /// <summary>The empty border the library keeps around each glyph in a TrueType atlas.</summary>
    public const int TrueTypePadding = 4;

    public const int BytesPerPixel = 2;

    /// <summary>Rasterises the code points of <paramref name="facts"/> from a TrueType file, <paramref name="baseSize"/> pixels a line; null if the file yields no glyphs.</summary>
    public static unsafe FontAtlas? Build(byte[] ttf, FontFacts facts, int baseSize)
    {
        int count = facts.Codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* codepoints = facts.Codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, baseSize, codepoints, count, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, count, baseSize, TrueTypePadding, 0);
        try
        {
            if (image.Data == null || recs == null || image.Format != PixelFormat.UncompressedGrayAlpha)
                return null;
            var metrics = new GlyphMetrics[count];
            for (int i = 0; i < count; i++)
            {
                var g = glyphs[i];
                var r = recs[i];
                metrics[i] = new GlyphMetrics(g.Value, r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, g.AdvanceX);
            }
            var (levels, pixels) = MipChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * BytesPerPixel), image.Width, image.Height, BytesPerPixel);
            return new FontAtlas(metrics, baseSize, TrueTypePadding, facts.LineHeightPerEm, image.Width, image.Height, levels, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadFontData(glyphs, count);
            if (recs != null)
                Raylib.MemFree(recs);
        }
    }

    /// <summary>The glyph font over a texture made from this atlas (id 0 where nothing is drawn), with its outlines' field if it has one.</summary>
    public GlyphFont ToGlyphFont(uint textureId, OutlineField? outline = null) =>
        new(Glyphs, BaseSize, Padding, LineHeightPerEm, textureId, new System.Numerics.Vector2(Width, Height)) { Outline = outline };

    /// <summary>Uploads the atlas with its mipmaps as a texture, filtered trilinearly for the small labels.</summary>
    public unsafe Texture2D Upload()
    {
        fixed (byte* p = Pixels)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
