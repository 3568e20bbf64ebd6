using Raylib_cs;

namespace Ovanti.Desktop.Text;

/// <summary>
/// The label fonts, each TrueType file loaded once with exactly the code points it can draw of the
/// ones the game uses, at <see cref="BaseSize"/> pixels a line with mipmaps, which stays sharp from the
/// smallest labels to the largest counters. A label without a font uses <see cref="DefaultFile"/>; a
/// file that is missing or broken falls back to the library's built-in font, with one warning. Fonts
/// named to <see cref="Prepare"/> are rasterised on other threads meanwhile (while the loading scene
/// plays) and made textures by <see cref="UploadOneReady"/> one a frame as they are done, so the
/// frame that first shows them has nothing left to do for them. A file an outlined font uses also
/// gets the distance field its outlines are drawn from, built right after its atlas on the same
/// thread: it is first needed when the street shows, a second or more later, and more threads would
/// only take processor time from the rest of the start.
/// </summary>
public sealed class FontLibrary(string fontFolder) : IGlyphFonts, IDisposable
{
    public const int BaseSize = 128;
    public const string DefaultFile = "Vazirmatn-Regular.ttf";
    public const int FieldThreads = 1;

    private readonly Dictionary<string, GlyphFont> loaded = new(StringComparer.Ordinal);
    private readonly List<Texture2D> textures = [];
    private readonly Dictionary<string, Task<RasterisedFont?>> preparing = new(StringComparer.Ordinal);
    private readonly HashSet<string> outlinedFiles = new(StringComparer.Ordinal);

    /// <summary>A font file's atlas, with the distance field of its outlines where one was asked for.</summary>
    public sealed record RasterisedFont(FontAtlas Atlas, OutlineFieldAtlas? Field)
    {
        public GlyphFont ToGlyphFont(uint atlasTexture, uint fieldTexture) =>
            Atlas.ToGlyphFont(atlasTexture, Field?.ToOutlineField(fieldTexture));
    }

    /// <summary>Starts rasterising the fonts' files on other threads.</summary>
    public void Prepare(IEnumerable<Ovanti.Platform.Font> fonts)
    {
        var list = fonts.ToList();
        foreach (var font in list)
            if (font.IsOutlined)
                outlinedFiles.Add(font.FileName);
        foreach (var font in list)
        {
            string file = font.FileName;
            bool outlined = outlinedFiles.Contains(file);
            if (!loaded.ContainsKey(file) && !preparing.ContainsKey(file))
                preparing[file] = Task.Run(() => Rasterise(fontFolder, file, outlined));
        }
    }

    /// <summary>Turns one font rasterised meanwhile into textures, when one is done; false when none was.</summary>
    public bool UploadOneReady()
    {
        string? done = null;
        foreach (var (file, task) in preparing)
            if (task.IsCompleted)
            {
                done = file;
                break;
            }
        if (done is null)
            return false;
        loaded[done] = Load(done, outlinedFiles.Contains(done));
        return true;
    }

    /// <summary>The glyph font of a label font. A file first loaded for a plain font is loaded once more, with a field, when an outlined font asks for it.</summary>
    public GlyphFont Get(Ovanti.Platform.Font? font)
    {
        string file = font?.FileName ?? DefaultFile;
        if (font is { IsOutlined: true } && outlinedFiles.Add(file))
            loaded.Remove(file);
        if (!loaded.TryGetValue(file, out var f))
            loaded[file] = f = Load(file, outlinedFiles.Contains(file));
        return f;
    }

    /// <summary>The atlas of a font file, and its outlines' field when <paramref name="outlined"/>; null (with one warning) when the file is missing or broken.</summary>
    public static RasterisedFont? Rasterise(string fontFolder, string file, bool outlined)
    {
        var atlas = BuildAtlas(fontFolder, file);
        return atlas is null ? null : new RasterisedFont(atlas, outlined ? OutlineFieldAtlas.Build(atlas, FieldThreads) : null);
    }

    /// <summary>The atlas of a font file in the folder, or null (with one warning) when it is missing or broken.</summary>
    public static FontAtlas? BuildAtlas(string fontFolder, string file)
    {
        string path = Path.Combine(fontFolder, Path.GetFileName(file));
        if (!File.Exists(path))
        {
            Log.WarnOnce($"font '{file}' not found ({path}); using the built-in font");
            return null;
        }
        var bytes = File.ReadAllBytes(path);
        FontFacts facts;
        try
        {
            facts = FontFacts.Read(bytes);
        }
        catch (InvalidDataException)
        {
            Log.WarnOnce($"font '{file}' is not a font file; using the built-in font");
            return null;
        }
        var atlas = FontAtlas.Build(bytes, facts, BaseSize);
        if (atlas is null)
            Log.WarnOnce($"font '{file}' could not be loaded; using the built-in font");
        return atlas;
    }

    private GlyphFont Load(string file, bool outlined)
    {
        var font = preparing.Remove(file, out var task) ? task.GetAwaiter().GetResult() : Rasterise(fontFolder, file, outlined);
        if (outlined && font is { Field: null })
            font = font with { Field = OutlineFieldAtlas.Build(font.Atlas, FieldThreads) };
        if (font is null)
            return BuiltIn();
        var atlasTexture = font.Atlas.Upload();
        textures.Add(atlasTexture);
        uint fieldTexture = 0;
        if (font.Field is { } field)
        {
            var t = field.Upload();
            textures.Add(t);
            fieldTexture = t.Id;
        }
        return font.ToGlyphFont(atlasTexture.Id, fieldTexture);
    }

    /// <summary>The library's built-in font, whose line is its base size.</summary>
    private static unsafe GlyphFont BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var glyphs = new GlyphMetrics[font.GlyphCount];
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            glyphs[i] = new GlyphMetrics(g.Value, r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, g.AdvanceX);
        }
        return new GlyphFont(glyphs, font.BaseSize, font.GlyphPadding, 1f, font.Texture.Id,
            new System.Numerics.Vector2(font.Texture.Width, font.Texture.Height));
    }

    public void Dispose()
    {
        foreach (var task in preparing.Values)
            task.Wait();
        preparing.Clear();
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
        textures.Clear();
        loaded.Clear();
    }
}
