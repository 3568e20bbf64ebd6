using System.Globalization;
using Ovanti.Platform.Services;

namespace Ovanti.Desktop;

/// <summary>
/// The window as the player left it, kept in the config folder as one line ("540x960 windowed" or
/// "540x960 fullscreen"; the size is the windowed one). An unreadable file is ignored, and anything
/// but a plain file there (a pipe, which would hold the start for ever, or a link) is refused at
/// once with one line; the next save replaces it.
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.txt";

    public static WindowSettings? Parse(string text)
    {
        var parts = text.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || parts[1] is not ("windowed" or "fullscreen"))
            return null;
        var size = parts[0].Split('x');
        if (size.Length != 2
            || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width is < CommandLine.MinimumWindowSide or > CommandLine.MaximumWindowSide
            || height is < CommandLine.MinimumWindowSide or > CommandLine.MaximumWindowSide)
            return null;
        return new WindowSettings(width, height, parts[1] == "fullscreen");
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height} {(Fullscreen ? "fullscreen" : "windowed")}");

    public static WindowSettings? Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return Parse(PlainFile.ReadAllText(path));
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window settings not read: {e.Message}");
            return null;
        }
    }

    public void Save(string folder)
    {
        try
        {
            AtomicFile.Write(Path.Combine(folder, FileName), System.Text.Encoding.UTF8.GetBytes(ToString() + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window settings not saved in {folder}: {e.Message}");
        }
    }

    /// <summary>
    /// The window to open: the command line's size and full screen when given, else the remembered
    /// ones, else the defaults.
    /// </summary>
    public static WindowSettings Choose(DesktopOptions options, WindowSettings? remembered) => new(
        options.WindowSizeGiven || remembered is null ? options.WindowWidth : remembered.Width,
        options.WindowSizeGiven || remembered is null ? options.WindowHeight : remembered.Height,
        options.Fullscreen || (remembered?.Fullscreen ?? false));
}
