using Ovanti.Desktop.Rendering;
using Raylib_cs;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// The sprites as textures, made on first use from assets/sprites/NAME.svg. A sprite is rasterised at
/// the size it is drawn (at least its own size, up to the target's longer side, so a picture that grows
/// from nothing is not drawn again at every size; its own size is for a full-size 1080 × 1920 screen,
/// a smaller window takes it smaller in proportion, and a step is added for a picture that bounces
/// past its size), rounded up in steps of a quarter, and again larger
/// if it is later drawn larger; a picture that declares a raster scale, at that share of the size.
/// Textures are filtered bilinearly without mipmaps, which is all a picture drawn at about its own
/// size needs and spares the rasteriser the cost of mipmapping; a sprite once drawn at under half its
/// raster size gets mipmaps from then on, so it does not shimmer (made on the processor with the
/// picture, since the software rasteriser is slow to make them). Pictures come from the disk cache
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

    /// <summary>The longer side of the full-size screen the pictures' own sizes are drawn for.</summary>
    private static readonly float FullScreenSide = Math.Max(Ovanti.Config.GameScreen.Size.X, Ovanti.Config.GameScreen.Size.Y);

    private sealed class Entry
    {
        public byte[]? svg;
        public float ownSide;
        public float rasterScale = 1f;
        public Texture2D texture;
        public int side;
        public bool mipmapped;
        public bool opaque;

        /// <summary>Whether the sprite has been drawn and so noted for the next start.</summary>
        public bool noted;

        /// <summary>A picture made ahead by <see cref="SpriteAtlas.Prepare"/>.</summary>
        public ReadyPicture? ready;
    }

    private readonly List<(Entry entry, PictureNeed need)> toPrepare = [];

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>Pictures made ahead on another thread, taken before making one here.</summary>
    public MadeAhead? Ahead { get; set; }

    /// <summary>Notes the pictures drawn, at the size first drawn, for the next start to make them ahead.</summary>
    public StartPictures? StartPictures { get; set; }

    /// <summary>The longer side of the target in pixels: a first raster is at least its own size, but never larger than this.</summary>
    public float TargetSide { get; set; } = 1920;

    public SpriteTexture? Get(Ovanti.Platform.Sprite sprite, float drawnSide)
    {
        var entry = Lookup(sprite.Name);
        if (entry.svg is null)
            return null;
        if (Needed(entry, drawnSide) is { } need && !Load(sprite.Name, entry, need))
            return null;
        if (!entry.noted)
        {
            entry.noted = true;
            StartPictures?.Record(sprite.Name, new PictureNeed(entry.side, entry.mipmapped));
        }
        return new SpriteTexture(entry.texture.Id, entry.texture.Width, entry.texture.Height, entry.opaque);
    }

    public bool IsOpaque(Ovanti.Platform.Sprite sprite) =>
        entries.TryGetValue(sprite.Name, out var entry) && entry.side != 0 && entry.opaque;

    /// <summary>What must be made for the sprite to be drawn at <paramref name="drawnSide"/>, or null when its texture will do.</summary>
    private PictureNeed? Needed(Entry entry, float drawnSide)
    {
        float wanted = drawnSide * entry.rasterScale;
        if (SideToLoad(entry, drawnSide) is int side)
            return new PictureNeed(side, wanted * MipmapBelow < side);
        if (!entry.mipmapped && wanted * MipmapBelow < entry.side)
            return new PictureNeed(entry.side, true);
        return null;
    }

    /// <summary>The side the sprite must be rasterised at to be drawn at <paramref name="drawnSide"/>, or null when its texture will do.</summary>
    private int? SideToLoad(Entry entry, float drawnSide)
    {
        float wanted = drawnSide * entry.rasterScale;
        if (entry.side != 0 && (wanted <= entry.side * Tolerance || entry.side >= MaximumSide))
            return null;
        float floor = Math.Min(entry.ownSide * TargetSide / FullScreenSide * SideStep, TargetSide) * entry.rasterScale;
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
            string name = requests[i].sprite.Name;
            if (entry.svg is null || Needed(entry, requests[i].drawnSide) is not { } need || entry.ready?.Serves(need) == true)
                continue;
            if (Ahead?.Take(name, need) is { } early)
            {
                entry.ready = early;
                continue;
            }
            int already = IndexToPrepare(entry);
            if (already < 0)
                toPrepare.Add((entry, need));
            else
            {
                var other = toPrepare[already].need;
                toPrepare[already] = (entry, new PictureNeed(Math.Max(other.Side, need.Side), other.Mipmapped || need.Mipmapped));
            }
        }
        if (toPrepare.Count >= 2)
            MakeTogether(toPrepare.ToArray());
    }

    /// <summary>Where an entry already is among the pictures to make, or -1. A loop rather than a search with a lambda, whose closure a frame would allocate for every sprite it shows.</summary>
    private int IndexToPrepare(Entry entry)
    {
        for (int i = 0; i < toPrepare.Count; i++)
            if (toPrepare[i].entry == entry)
                return i;
        return -1;
    }

    /// <summary>Makes pictures on several threads at once; apart from <see cref="Prepare"/>, so a frame with nothing to make allocates nothing.</summary>
    private void MakeTogether((Entry entry, PictureNeed need)[] jobs) =>
        Parallel.For(0, jobs.Length, i => jobs[i].entry.ready = ReadyPicture.Make(cache, jobs[i].entry.svg!, jobs[i].need));

    /// <summary>
    /// Has the pictures asked for made ahead on another thread, where they are not in memory at a
    /// fitting size: the ones a frame shortly may show (the lots beside the view), so that the frame
    /// that does show them does not wait for them.
    /// </summary>
    public void PrepareAhead(IReadOnlyList<(Ovanti.Platform.Sprite sprite, float drawnSide)> requests)
    {
        if (Ahead is null)
            return;
        for (int i = 0; i < requests.Count; i++)
        {
            var entry = Lookup(requests[i].sprite.Name);
            if (entry.svg is not null && Needed(entry, requests[i].drawnSide) is { } need && entry.ready?.Serves(need) != true)
                Ahead.Ask(requests[i].sprite.Name, entry.svg, need);
        }
    }

    /// <summary>
    /// Turns up to <paramref name="most"/> pictures made ahead into textures, so that the frame that
    /// first shows them (the street's first, or one at the next lot) only draws them. A picture made
    /// ahead for a sprite that meanwhile has a larger texture, or one as large and as good, is dropped.
    /// </summary>
    public void UploadMadeAhead(int most)
    {
        for (int i = 0; i < most && Ahead?.TakeAny(out var name, out var picture) == true;)
        {
            var entry = Lookup(name);
            if (entry.svg is null || entry.side > picture.Side || (entry.side == picture.Side && (entry.mipmapped || picture.Levels == 1)))
                continue;
            Upload(entry, picture);
            i++;
        }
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
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', '\0']) < 0 && name != "." && name != "..";

    private bool Load(string name, Entry entry, PictureNeed need)
    {
        var picture = entry.ready?.Serves(need) == true ? entry.ready
            : Ahead?.Take(name, need) ?? ReadyPicture.Make(cache, entry.svg!, need);
        entry.ready = null;
        if (picture is null)
        {
            Log.WarnOnce($"sprite '{name}' could not be drawn from its SVG; drawing a placeholder");
            entry.svg = null;
            return false;
        }
        Upload(entry, picture);
        return true;
    }

    /// <summary>Makes a picture the sprite's texture, in place of the one it had.</summary>
    private static unsafe void Upload(Entry entry, ReadyPicture picture)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = picture.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, picture.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (entry.side != 0)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(entry.texture);
        }
        entry.texture = texture;
        entry.side = picture.Side;
        entry.mipmapped = picture.Levels > 1;
        entry.opaque = picture.Opaque;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.side != 0)
                Raylib.UnloadTexture(entry.texture);
        entries.Clear();
    }
}
