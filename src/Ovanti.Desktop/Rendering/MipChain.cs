namespace Ovanti.Desktop.Rendering;

/// <summary>
/// A picture followed by its halvings down to one pixel, laid out one after another as the graphics
/// library uploads a texture with mipmaps: each pixel of a level is the rounded average of the (up
/// to) four below it, a side of odd length repeating its last row or column. Made on the processor,
/// on any thread, because the software rasteriser takes a tenth of a second or more to make them.
/// </summary>
public static class MipChain
{
    public static (int levels, byte[] pixels) Build(ReadOnlySpan<byte> top, int width, int height, int bytesPerPixel)
    {
        int levels = 1, total = top.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * bytesPerPixel;
        }
        var pixels = new byte[total];
        top.CopyTo(pixels);
        int from = 0, to = top.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int row0 = from + Math.Min(2 * y, h - 1) * w * bytesPerPixel;
                int row1 = from + Math.Min(2 * y + 1, h - 1) * w * bytesPerPixel;
                int outRow = to + y * nw * bytesPerPixel;
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1) * bytesPerPixel, x1 = Math.Min(2 * x + 1, w - 1) * bytesPerPixel;
                    for (int c = 0; c < bytesPerPixel; c++)
                    {
                        int sum = pixels[row0 + x0 + c] + pixels[row0 + x1 + c] + pixels[row1 + x0 + c] + pixels[row1 + x1 + c];
                        pixels[outRow + x * bytesPerPixel + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            from = to;
            to += nw * nh * bytesPerPixel;
            (w, h) = (nw, nh);
        }
        return (levels, pixels);
    }
}
