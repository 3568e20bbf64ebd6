using Raylib_cs;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// The sprites as textures, made on first use from assets/sprites/NAME.svg. A sprite is rasterised at
/// the size it is drawn (at least its own size), rounded up in steps of a quarter, and again larger
/// if it is later drawn larger; smaller draws use its mipmaps. Pictures come from the disk cache when
/// it has them. A sprite whose file is missing or broken has no texture; the caller draws a placeholder.
/// </summary>
public sealed class SpriteAtlas(string spriteFolder, SpriteDiskCache cache) : IDisposable
{
    public const int MinimumSide = 16;
    public const int MaximumSide = 4096;
    private const float SideStep = 1.25f;
    private const float Tolerance = 1.05f;
    private const float SideWithoutSize = 256;

    private sealed class Entry
    {
        public byte[]? svg;
        public float ownSide;
        public Texture2D texture;
        public int side;
    }

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>The sprite's texture, sharp at a longer side of <paramref name="drawnSide"/> target pixels, or null if it cannot be drawn.</summary>
    public Texture2D? Get(Ovanti.Platform.Sprite sprite, float drawnSide)
    {
        var entry = Lookup(sprite.Name);
        if (entry.svg is null)
            return null;
        if (entry.side == 0 || (drawnSide > entry.side * Tolerance && entry.side < MaximumSide))
        {
            int side = Bucket(entry.side == 0 ? Math.Max(drawnSide, entry.ownSide) : drawnSide);
            if (!Load(sprite.Name, entry, side))
                return null;
        }
        return entry.texture;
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
        return entry;
    }

    /// <summary>Sprite names are file names: no folders, so a name can never reach outside the sprite folder.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', '\0']) < 0 && name != "." && name != "..";

    private bool Load(string name, Entry entry, int side)
    {
        string key = SpriteDiskCache.Key(entry.svg!, side);
        var png = cache.TryRead(key);
        if (png is null)
        {
            png = SvgRasterizer.Rasterize(entry.svg!, side);
            if (png is null)
            {
                Log.WarnOnce($"sprite '{name}' could not be drawn from its SVG; drawing a placeholder");
                entry.svg = null;
                return false;
            }
            cache.Write(key, png);
        }
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Width == 0)
        {
            Log.WarnOnce($"sprite '{name}' could not be loaded; drawing a placeholder");
            entry.svg = null;
            return false;
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (entry.side != 0)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(entry.texture);
        }
        entry.texture = texture;
        entry.side = side;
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
