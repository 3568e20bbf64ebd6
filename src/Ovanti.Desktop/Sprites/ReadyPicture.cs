using Ovanti.Desktop.Rendering;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// A picture ready to become a texture: its pixels, followed by their smaller copies when it has more
/// than one level, and whether none of its pixels lets anything through.
/// </summary>
public sealed record ReadyPicture(int Side, int Width, int Height, int Levels, byte[] Pixels, bool Opaque)
{
    /// <summary>Whether this picture will do for a need: as large or larger, with its smaller copies if the need has them.</summary>
    public bool Serves(PictureNeed need) => Side >= need.Side && (Levels > 1 || !need.Mipmapped);

    /// <summary>A picture made for a need, from the disk cache or rasterised (and then cached), with its smaller copies when it needs them; null if it cannot be drawn.</summary>
    public static ReadyPicture? Make(SpriteDiskCache cache, byte[] svg, PictureNeed need)
    {
        if (ReadOrRasterize(cache, svg, need.Side) is not { } picture)
            return null;
        var (levels, pixels) = need.Mipmapped ? MipChain.Build(picture.Rgba, picture.Width, picture.Height, 4) : (1, picture.Rgba);
        return new ReadyPicture(need.Side, picture.Width, picture.Height, levels, pixels, IsOpaque(picture.Rgba));
    }

    /// <summary>
    /// The least alpha of an opaque picture: a shape that covers the whole picture can leave its
    /// outermost pixels a shade short of full from rounding, which drawing it opaque does not show.
    /// </summary>
    public const byte OpaqueAlpha = 254;

    /// <summary>Whether every pixel's alpha is (all but) full.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] < OpaqueAlpha)
                return false;
        return true;
    }

    /// <summary>The picture drawn <paramref name="side"/> pixels on its longer side, from the disk cache or rasterised (and then cached); null if it cannot be drawn.</summary>
    public static RasterPicture? ReadOrRasterize(SpriteDiskCache cache, byte[] svg, int side)
    {
        string key = SpriteDiskCache.Key(svg, side);
        if (cache.TryRead(key) is { } bytes && RasterPicture.FromBytes(bytes) is { } cached)
            return cached;
        var picture = SvgRasterizer.Rasterize(svg, side);
        if (picture is not null)
            cache.Write(key, picture.ToBytes());
        return picture;
    }
}
