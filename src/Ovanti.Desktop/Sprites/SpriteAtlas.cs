using Raylib_cs;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// The sprites as textures, made on first use from assets/sprites/NAME.svg. A sprite is rasterised at
/// the size it is drawn (at least its own size, up to the target's longer side, so a picture that grows
/// from nothing is not drawn again at every size), rounded up in steps of a quarter, and again larger
/// if it is later drawn larger; a picture that declares a raster scale, at that share of the size.
/// Textures are filtered bilinearly without mipmaps, which is all a picture drawn at about its own
/// size needs and spares the rasteriser the cost of mipmapping; a sprite once drawn at under half its
/// raster size gets mipmaps from then on, so it does not shimmer. Pictures come from the disk cache
/// when it has them. A sprite whose file is missing or broken has no texture; the caller draws a
/// placeholder.
/// </summary>
public sealed class SpriteAtlas(string spriteFolder, SpriteDiskCache cache) : ISpriteTextures, IDisposable
{
    public const int MinimumSide = 16;
    public const int MaximumSide = 4096;
    private const float SideStep = 1.25f;
    private const float Tolerance = 1.05f;
    private const float SideWithoutSize = 256;
    private const float MipmapBelow = 2f;

    private sealed class Entry
    {
        public byte[]? svg;
        public float ownSide;
        public float rasterScale = 1f;
        public Texture2D texture;
        public int side;
        public bool mipmapped;

        /// <summary>A picture made ahead by <see cref="SpriteAtlas.Prepare"/>, for the side it was made at.</summary>
        public RasterPicture? ready;
        public int readySide;
    }

    private readonly List<(Entry entry, int side)> toPrepare = [];

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>The longer side of the target in pixels: a first raster is at least its own size, but never larger than this.</summary>
    public float TargetSide { get; set; } = 1920;

    public SpriteTexture? Get(Ovanti.Platform.Sprite sprite, float drawnSide)
    {
        var entry = Lookup(sprite.Name);
        if (entry.svg is null)
            return null;
        float wanted = drawnSide * entry.rasterScale;
        if (SideToLoad(entry, drawnSide) is int side && !Load(sprite.Name, entry, side))
            return null;
        if (!entry.mipmapped && wanted * MipmapBelow < entry.side)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.GenTextureMipmaps(ref entry.texture);
            Raylib.SetTextureFilter(entry.texture, TextureFilter.Trilinear);
            entry.mipmapped = true;
        }
        return new SpriteTexture(entry.texture.Id, entry.texture.Width, entry.texture.Height);
    }

    /// <summary>The side the sprite must be rasterised at to be drawn at <paramref name="drawnSide"/>, or null when its texture will do.</summary>
    private int? SideToLoad(Entry entry, float drawnSide)
    {
        float wanted = drawnSide * entry.rasterScale;
        if (entry.side != 0 && (wanted <= entry.side * Tolerance || entry.side >= MaximumSide))
            return null;
        float floor = Math.Min(entry.ownSide, TargetSide) * entry.rasterScale;
        return Bucket(entry.side == 0 ? Math.Max(wanted, floor) : wanted);
    }

    /// <summary>
    /// Makes ahead, on several threads at once, the pictures a frame is about to ask for that are not
    /// in memory at a fitting size (read from the disk cache, or rasterised and cached), so a frame
    /// that shows many new sprites waits for the slowest of them rather than for their sum.
    /// </summary>
    public void Prepare(IReadOnlyList<(Ovanti.Platform.Sprite sprite, float drawnSide)> requests)
    {
        toPrepare.Clear();
        for (int i = 0; i < requests.Count; i++)
        {
            var entry = Lookup(requests[i].sprite.Name);
            if (entry.svg is not null && SideToLoad(entry, requests[i].drawnSide) is int side
                && !(entry.ready is not null && entry.readySide == side) && !toPrepare.Contains((entry, side)))
                toPrepare.Add((entry, side));
        }
        if (toPrepare.Count < 2)
            return;
        var jobs = toPrepare.ToArray();
        Parallel.For(0, jobs.Length, i =>
        {
            var (entry, side) = jobs[i];
            entry.ready = ReadOrRasterize(entry.svg!, side);
            entry.readySide = side;
        });
    }

    /// <summary>The picture of an SVG at a side, from the disk cache or rasterised (and then cached); null if it cannot be drawn.</summary>
    private RasterPicture? ReadOrRasterize(byte[] svg, int side)
    {
        string key = SpriteDiskCache.Key(svg, side);
        if (cache.TryRead(key) is { } bytes && RasterPicture.FromBytes(bytes) is { } cached)
            return cached;
        var picture = SvgRasterizer.Rasterize(svg, side);
        if (picture is not null)
            cache.Write(key, picture.ToBytes());
        return picture;
    }

    /// <summary>The raster side for a drawn side: the first step of the ladder 16, 20, 25, 32, … at or above it.</summary>
    public static int Bucket(float drawnSide)
    {
        int side = MinimumSide;
        while (side < drawnSide && side < MaximumSide)
            side = (int)MathF.Ceiling(side * SideStep);
        return Math.Min(side, MaximumSide);
    }

    private Entry Lookup(string name)
    {
        if (entries.TryGetValue(name, out var entry))
            return entry;
        entry = new Entry();
        entries[name] = entry;
        string path = Path.Combine(spriteFolder, name + ".svg");
        if (!IsPlainName(name) || !File.Exists(path))
        {
            Log.WarnOnce($"sprite '{name}' not found ({path}); drawing a placeholder");
            return entry;
        }
        entry.svg = File.ReadAllBytes(path);
        var own = SvgSize.Read(entry.svg);
        entry.ownSide = own is { } s ? Math.Max(s.X, s.Y) : SideWithoutSize;
        entry.rasterScale = SvgSize.RasterScale(entry.svg);
        return entry;
    }

    /// <summary>Sprite names are file names: no folders, so a name can never reach outside the sprite folder.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', '\0']) < 0 && name != "." && name != "..";

    private unsafe bool Load(string name, Entry entry, int side)
    {
        var picture = entry.ready is not null && entry.readySide == side ? entry.ready : ReadOrRasterize(entry.svg!, side);
        entry.ready = null;
        if (picture is null)
        {
            Log.WarnOnce($"sprite '{name}' could not be drawn from its SVG; drawing a placeholder");
            entry.svg = null;
            return false;
        }
        Texture2D texture;
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (entry.side != 0)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(entry.texture);
        }
        entry.texture = texture;
        entry.side = side;
        entry.mipmapped = false;
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.side != 0)
                Raylib.UnloadTexture(entry.texture);
        entries.Clear();
    }
}
