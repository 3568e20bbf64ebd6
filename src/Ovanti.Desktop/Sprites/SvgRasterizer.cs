using SkiaSharp;
using Svg.Skia;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// Draws an SVG into a picture whose longer side has a given length. Colours are stored unpremultiplied,
/// and fully transparent pixels take the colour of their visible neighbours, so that filtering at the
/// edges of a shape blends with its own colour rather than with black.
/// </summary>
public static class SvgRasterizer
{
    private const int BleedPasses = 2;

    /// <summary>A small drawing with the kinds of elements the game's pictures use.</summary>
    private const string WarmUpSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' width='32' height='32' viewBox='0 0 32 32'>" +
        "<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#fff'/><stop offset='1' stop-color='#000' stop-opacity='0.5'/></linearGradient></defs>" +
        "<g transform='translate(1 1)' opacity='0.9'><rect x='0' y='0' width='30' height='20' rx='4' fill='url(#g)' stroke='#123' stroke-width='2'/>" +
        "<circle cx='16' cy='24' r='6' fill='#abc'/><ellipse cx='8' cy='8' rx='3' ry='2' fill='#fa0'/>" +
        "<path d='M2 28 L10 20 Q16 14 22 20 C24 22 26 26 30 28 Z' fill='#3a6' fill-opacity='0.8'/>" +
        "<polygon points='4,4 8,2 12,6' fill='#e33'/><line x1='0' y1='30' x2='30' y2='30' stroke='#000' stroke-linecap='round'/></g></svg>";

    /// <summary>
    /// Draws a small picture on another thread, so the drawing library's code is compiled before the
    /// first picture the game needs that is not in the disk cache (otherwise a frame stops for a third
    /// of a second the first time).
    /// </summary>
    public static void WarmUp() => Task.Run(() => Rasterize(System.Text.Encoding.ASCII.GetBytes(WarmUpSvg), 32));

    /// <summary>The picture, or null when the file is not an SVG that can be drawn.</summary>
    public static RasterPicture? Rasterize(byte[] svgBytes, int longestSide)
    {
        using var svg = new SKSvg();
        using var input = new MemoryStream(svgBytes, writable: false);
        SKPicture? picture;
        try
        {
            picture = svg.Load(input);
        }
        catch (Exception e) when (e is System.Xml.XmlException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
        if (picture is null)
            return null;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return null;
        float scale = longestSide / Math.Max(bounds.Width, bounds.Height);
        int width = Math.Max(1, (int)MathF.Round(bounds.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(bounds.Height * scale));

        using var drawn = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        var straightInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var straight = new SKBitmap(straightInfo);
        using (var pixmap = drawn.PeekPixels())
            pixmap.ReadPixels(straightInfo, straight.GetPixels(), straightInfo.RowBytes, 0, 0);
        var rgba = straight.GetPixelSpan().ToArray();
        BleedIntoTransparent(rgba, width, height);
        return new RasterPicture(width, height, rgba);
    }

    /// <summary>Gives each fully transparent pixel the average colour of its visible neighbours, a few pixels deep.</summary>
    public static void BleedIntoTransparent(Span<byte> rgba, int width, int height)
    {
        var filled = new bool[width * height];
        for (int p = 0; p < filled.Length; p++)
            filled[p] = rgba[p * 4 + 3] != 0;
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            var next = (bool[])filled.Clone();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    if (!filled[y * width + x] && AverageOfFilledNeighbours(rgba, filled, width, height, x, y))
                        next[y * width + x] = true;
            filled = next;
        }
    }

    private static bool AverageOfFilledNeighbours(Span<byte> rgba, bool[] filled, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                int q = ny * width + nx;
                if (!filled[q])
                    continue;
                r += rgba[q * 4];
                g += rgba[q * 4 + 1];
                b += rgba[q * 4 + 2];
                n++;
            }
        if (n == 0)
            return false;
        int i = (y * width + x) * 4;
        rgba[i] = (byte)(r / n);
        rgba[i + 1] = (byte)(g / n);
        rgba[i + 2] = (byte)(b / n);
        return true;
    }
}
