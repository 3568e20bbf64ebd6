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
            var (levels, pixels) = WithMipmaps(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * BytesPerPixel), image.Width, image.Height);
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

    /// <summary>The picture followed by its halvings down to one pixel, each pixel the rounded average of the (up to) four below it.</summary>
    public static (int levels, byte[] pixels) WithMipmaps(ReadOnlySpan<byte> top, int width, int height)
    {
        int levels = 1, total = top.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * BytesPerPixel;
        }
        var pixels = new byte[total];
        top.CopyTo(pixels);
        int from = 0, to = top.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    for (int c = 0; c < BytesPerPixel; c++)
                    {
                        int sum = pixels[from + (y0 * w + x0) * BytesPerPixel + c] + pixels[from + (y0 * w + x1) * BytesPerPixel + c]
                            + pixels[from + (y1 * w + x0) * BytesPerPixel + c] + pixels[from + (y1 * w + x1) * BytesPerPixel + c];
                        pixels[to + (y * nw + x) * BytesPerPixel + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            from = to;
            to += nw * nh * BytesPerPixel;
            (w, h) = (nw, nh);
        }
        return (levels, pixels);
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
