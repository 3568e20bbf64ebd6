using System.Numerics;
using Raylib_cs;

namespace Ovanti.Desktop.Text;

/// <summary>
/// The distance field an outline is drawn from, before any texture exists: for each glyph of a font
/// atlas, at half the atlas's resolution, how far each pixel lies outside the glyph's edge, one byte
/// a pixel. Each glyph sits in its own cell with <see cref="CellPadding"/> empty pixels around it, so
/// the widest outline a label asks for (see <see cref="OutlineField.EdgeFor"/>) fits in the cell and
/// no neighbour shows through. Half resolution is plenty for an outline: its edge lies a few pixels
/// out, where the shape has rounded off, and it keeps the build short and the texture small. Glyphs
/// are worked on in parallel.
/// </summary>
/// <param name="Origins">Per glyph of the atlas, where its picture's top-left corner lies in the field, in field pixels.</param>
/// <param name="Width">The field's width in pixels.</param>
/// <param name="Height">The field's height in pixels.</param>
/// <param name="Pixels">The stored distances, a row after another (see <see cref="Decode"/>).</param>
public sealed record OutlineFieldAtlas(Vector2[] Origins, int Width, int Height, byte[] Pixels)
{
    /// <summary>Field pixels per atlas pixel.</summary>
    public const float Scale = 1f / Downscale;

    /// <summary>How far out of a glyph's edge the field reaches, in field pixels.</summary>
    public const float Spread = 16f;

    /// <summary>How far into a glyph the field tells depths apart, in field pixels (deeper reads the same).</summary>
    public const float Depth = 1f;

    public const int CellPadding = (int)Spread + 1;

    private const int Downscale = 2;
    private const int RowWidth = 2048;

    /// <summary>The distance a stored byte stands for, in field pixels: 0 reads <see cref="Spread"/>, 255 reads −<see cref="Depth"/>.</summary>
    public static float Decode(byte value) => Spread - value / 255f * (Spread + Depth);

    public static byte Encode(float distance) =>
        (byte)Math.Clamp(MathF.Round((Spread - distance) / (Spread + Depth) * 255), 0, 255);

    /// <summary>The field of every glyph of <paramref name="atlas"/>, built on up to <paramref name="threads"/> threads.</summary>
    public static OutlineFieldAtlas Build(FontAtlas atlas, int threads)
    {
        var glyphs = atlas.Glyphs;
        var cells = new Cell[glyphs.Length];
        var order = Enumerable.Range(0, glyphs.Length).OrderByDescending(i => glyphs[i].Height).ToArray();
        int penX = 0, penY = 0, rowHeight = 0, maxPixels = 0, maxSide = 0;
        foreach (int i in order)
        {
            var (w, h) = CellSize(glyphs[i]);
            if (penX + w > RowWidth)
                (penX, penY, rowHeight) = (0, penY + rowHeight, 0);
            cells[i] = new Cell(penX, penY, w, h);
            penX += w;
            rowHeight = Math.Max(rowHeight, h);
            maxPixels = Math.Max(maxPixels, w * h);
            maxSide = Math.Max(maxSide, Math.Max(w, h));
        }
        int height = Math.Max(1, penY + rowHeight);
        var pixels = new byte[RowWidth * height];
        Parallel.For(0, glyphs.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) },
            () => new CellWork(maxPixels, maxSide),
            (i, _, work) =>
            {
                work.Fill(atlas, glyphs[i], cells[i], pixels);
                return work;
            },
            _ => { });
        var origins = cells.Select(c => new Vector2(c.X + CellPadding, c.Y + CellPadding)).ToArray();
        return new OutlineFieldAtlas(origins, RowWidth, height, pixels);
    }

    private readonly record struct Cell(int X, int Y, int Width, int Height);

    private static (int width, int height) CellSize(in GlyphMetrics g) =>
        ((int)MathF.Ceiling(g.Width / Downscale) + 2 * CellPadding, (int)MathF.Ceiling(g.Height / Downscale) + 2 * CellPadding);

    /// <summary>One thread's scratch: a cell's coverage and distances, and the distance search's own buffers.</summary>
    private sealed class CellWork(int maxPixels, int maxSide)
    {
        private readonly float[] coverage = new float[maxPixels];
        private readonly float[] distance = new float[maxPixels];
        private readonly EdgeDistance.Scratch scratch = new(maxPixels, maxSide);

        /// <summary>Averages the glyph's atlas picture two by two into the cell's middle, measures, and stores the cell.</summary>
        public void Fill(FontAtlas atlas, in GlyphMetrics g, Cell cell, byte[] pixels)
        {
            int w = cell.Width, h = cell.Height, count = w * h;
            var cover = coverage.AsSpan(0, count);
            cover.Clear();
            int gx = (int)g.X, gy = (int)g.Y, gw = (int)g.Width, gh = (int)g.Height;
            const float PerByte = 1f / (255 * Downscale * Downscale);
            for (int y = 0; y < gh; y++)
            {
                int from = ((gy + y) * atlas.Width + gx) * FontAtlas.BytesPerPixel + 1;
                int to = (CellPadding + y / Downscale) * w + CellPadding;
                for (int x = 0; x < gw; x++)
                    cover[to + x / Downscale] += atlas.Pixels[from + x * FontAtlas.BytesPerPixel] * PerByte;
            }
            var dist = distance.AsSpan(0, count);
            EdgeDistance.Measure(cover, w, h, dist, scratch);
            for (int y = 0; y < h; y++)
            {
                int from = y * w, to = (cell.Y + y) * RowWidth + cell.X;
                for (int x = 0; x < w; x++)
                    pixels[to + x] = Encode(dist[from + x]);
            }
        }
    }

    /// <summary>The outline field over a texture made from this one (id 0 where nothing is drawn).</summary>
    public OutlineField ToOutlineField(uint textureId) => new(textureId, new Vector2(Width, Height), Origins);

    /// <summary>Uploads the field as a one-channel texture, filtered bilinearly: the outline's edge comes from between its pixels.</summary>
    public unsafe Texture2D Upload()
    {
        fixed (byte* p = Pixels)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
