using System.Runtime.InteropServices;
using Ovanti.Desktop.Sprites;
using Raylib_cs;

namespace Ovanti.Desktop.Icon;

/// <summary>
/// Puts the game's icon on its window at each of <see cref="AppIcon.WindowSides"/>, so the title
/// bar, the task bar and the window switcher each take the size they show. The pictures are drawn
/// on another thread while the window opens and kept in the cache folder, so a second start only
/// reads them. Without its SVG the window keeps the desktop's own icon, and the game says so. On
/// macOS a window has no icon of its own (the Dock shows the app bundle's), so none is made there.
/// </summary>
public static class WindowIcon
{
    /// <summary>Starts drawing the icon's pictures (or reading them from <paramref name="cacheFolder"/>).</summary>
    public static Task<RasterPicture[]> Prepare(string assetFolder, string cacheFolder) =>
        OperatingSystem.IsMacOS()
            ? Task.FromResult<RasterPicture[]>([])
            : Task.Run(() => Pictures(assetFolder, new SpriteDiskCache(Path.Combine(cacheFolder, "icon"))));

    /// <summary>Sets the prepared pictures on the open window.</summary>
    public static unsafe void Apply(Task<RasterPicture[]> prepared)
    {
        var pictures = prepared.Result;
        if (pictures.Length == 0)
            return;
        var pins = pictures.Select(p => GCHandle.Alloc(p.Rgba, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[pictures.Length];
            for (int i = 0; i < pictures.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            fixed (Image* first = images)
                Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins)
                pin.Free();
        }
    }

    private static RasterPicture[] Pictures(string assetFolder, SpriteDiskCache cache)
    {
        string path = AppIcon.SvgPath(assetFolder);
        byte[] svg;
        try
        {
            svg = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the window has no icon: {path} cannot be read ({e.Message})");
            return [];
        }
        var pictures = new List<RasterPicture>();
        foreach (int side in AppIcon.WindowSides)
        {
            if (ReadyPicture.ReadOrRasterize(cache, svg, side) is not { Width: var w, Height: var h } picture || w != side || h != side)
            {
                Log.Warn($"the window has no icon: {path} cannot be drawn {side} pixels square");
                return [];
            }
            pictures.Add(picture);
        }
        return [.. pictures];
    }
}
