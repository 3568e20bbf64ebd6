using Raylib_cs;

namespace Ovanti.Desktop.Text;

/// <summary>
/// The label fonts, each TrueType file loaded once with exactly the code points it can draw of the
/// ones the game uses, at <see cref="BaseSize"/> pixels a line with mipmaps, which stays sharp from the
/// smallest labels to the largest counters. A label without a font uses <see cref="DefaultFile"/>; a
/// file that is missing or broken falls back to the library's built-in font, with one warning.
/// </summary>
public sealed class FontLibrary(string fontFolder) : IDisposable
{
    public const int BaseSize = 128;
    public const string DefaultFile = "Vazirmatn-Regular.ttf";

    private readonly Dictionary<string, LoadedFont> loaded = new(StringComparer.Ordinal);

    public LoadedFont Get(Ovanti.Platform.Font? font)
    {
        string file = font?.FileName ?? DefaultFile;
        if (!loaded.TryGetValue(file, out var f))
            loaded[file] = f = Load(file);
        return f;
    }

    private LoadedFont Load(string file)
    {
        string path = Path.Combine(fontFolder, Path.GetFileName(file));
        if (!File.Exists(path))
        {
            Log.WarnOnce($"font '{file}' not found ({path}); using the built-in font");
            return new LoadedFont(Raylib.GetFontDefault(), 1f);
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
            return new LoadedFont(Raylib.GetFontDefault(), 1f);
        }
        var font = Raylib.LoadFontFromMemory(".ttf", bytes, BaseSize, facts.Codepoints, facts.Codepoints.Length);
        if (font.Texture.Id == 0)
        {
            Log.WarnOnce($"font '{file}' could not be loaded; using the built-in font");
            return new LoadedFont(Raylib.GetFontDefault(), 1f);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new LoadedFont(font, facts.LineHeightPerEm);
    }

    public void Dispose()
    {
        foreach (var f in loaded.Values)
            if (f.Font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(f.Font);
        loaded.Clear();
    }
}
