using Ovanti.Desktop.Sprites;
using SkiaSharp;

namespace Ovanti.Desktop.Icon;

/// <summary>
/// The game's icon: one square SVG (assets/icon/ovanti.svg), drawn with the sprites' rasteriser at
/// each side it is asked for. The window, the desktop entry and the builds' icon files all come
/// from it.
/// </summary>
public static class AppIcon
{
    /// <summary>The icon's name: its SVG's, its files' in the builds and the desktop's icon name.</summary>
    public const string Name = "ovanti";

    /// <summary>The sides desktops ask a window's icon in (title bar, task bar, window switcher).</summary>
    public static readonly int[] WindowSides = [16, 32, 48, 64, 128, 256];

    public static string SvgPath(string assetFolder) => Path.Combine(assetFolder, "icon", Name + ".svg");

    /// <summary>The icon drawn <paramref name="side"/> pixels square, or null when the SVG cannot be drawn so.</summary>
    public static RasterPicture? Draw(byte[] svg, int side) =>
        SvgRasterizer.Rasterize(svg, side) is { } picture && picture.Width == side && picture.Height == side ? picture : null;

    /// <summary>A picture as a PNG file, with its transparency.</summary>
    public static byte[] Png(RasterPicture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        picture.Rgba.CopyTo(bitmap.GetPixelSpan());
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The icon as a PNG of each side, or null when the SVG cannot be drawn.</summary>
    public static IReadOnlyList<(int Side, byte[] Png)>? Pngs(byte[] svg, IEnumerable<int> sides)
    {
        var pngs = new List<(int, byte[])>();
        foreach (int side in sides)
        {
            if (Draw(svg, side) is not { } picture)
                return null;
            pngs.Add((side, Png(picture)));
        }
        return pngs;
    }
}
