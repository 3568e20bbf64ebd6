using Ovanti.Desktop.Icon;
using Ovanti.Platform.Services;

namespace Ovanti.Desktop.DesktopEntry;

/// <summary>
/// Puts the game in a Linux desktop's application menu for this user, and takes it out again: the
/// desktop entry in <c>DATA/applications</c> and the icon in <c>DATA/icons/hicolor</c> at the
/// window's sizes and as SVG, where DATA is the XDG data home. What it writes is marked (see
/// <see cref="WrittenFiles"/>): an install stops before writing anything when one of its files is
/// already there and is not the game's, and the undo removes only the files the game wrote and
/// nobody changed since.
/// </summary>
public sealed class DesktopEntryInstaller(string dataHome)
{
    public string EntryFile => Path.Combine(dataHome, "applications", AppIcon.Name + ".desktop");

    public string IconFile(int side) => Path.Combine(dataHome, "icons", "hicolor", $"{side}x{side}", "apps", AppIcon.Name + ".png");

    public string ScalableIconFile => Path.Combine(dataHome, "icons", "hicolor", "scalable", "apps", AppIcon.Name + ".svg");

    public string MarkFile => Path.Combine(dataHome, "ovanti", "desktop-entry-files");

    /// <summary>Writes the entry that starts <paramref name="command"/>, with the icon drawn from <paramref name="svg"/>.</summary>
    public DesktopEntryOutcome Install(IReadOnlyList<string> command, byte[] svg)
    {
        if (DesktopEntryText.For(command) is not { } entry)
            return DesktopEntryOutcome.Failed("the desktop entry cannot be written: the game's path holds a line break");
        if (AppIcon.Pngs(svg, AppIcon.WindowSides) is not { } pngs)
            return DesktopEntryOutcome.Failed("the desktop entry cannot be written: the game's icon cannot be drawn");
        var files = new List<(string Path, byte[] Contents)> { (EntryFile, System.Text.Encoding.UTF8.GetBytes(entry)) };
        files.AddRange(pngs.Select(p => (IconFile(p.Side), p.Png)));
        files.Add((ScalableIconFile, svg));

        var written = new WrittenFiles(MarkFile);
        if (files.FirstOrDefault(f => File.Exists(f.Path) && !written.Holds(f.Path)) is { Path: { } foreign })
            return DesktopEntryOutcome.Failed($"the desktop entry was not written: {foreign} is there already and was not written by the game; move it away first");
        try
        {
            foreach (var (path, contents) in files)
            {
                AtomicFile.Write(path, contents);
                written.Add(path, contents);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DesktopEntryOutcome.Failed($"the desktop entry could not be written: {e.Message}");
        }
        finally
        {
            SaveMark(written);
        }
        return DesktopEntryOutcome.Done($"the game is in the application menu: {EntryFile}");
    }

    /// <summary>Removes what <see cref="Install"/> wrote, keeping (and naming) any file changed since.</summary>
    public DesktopEntryOutcome Uninstall()
    {
        var written = new WrittenFiles(MarkFile);
        if (written.Paths.Count == 0)
            return DesktopEntryOutcome.Done("there is no desktop entry of the game to remove");
        var kept = new List<string>();
        try
        {
            foreach (var path in written.Paths.ToList())
            {
                if (written.Holds(path))
                    File.Delete(path);
                else if (File.Exists(path))
                    kept.Add(path);
                written.Remove(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveMark(written);
            return DesktopEntryOutcome.Failed($"the desktop entry could not be removed: {e.Message}");
        }
        SaveMark(written);
        return kept.Count == 0
            ? DesktopEntryOutcome.Done($"the game's desktop entry and icons are removed from {dataHome}")
            : DesktopEntryOutcome.Failed($"the desktop entry is removed, but these files were changed since the game wrote them and are kept: {string.Join(", ", kept)}");
    }

    private static void SaveMark(WrittenFiles written)
    {
        try
        {
            written.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the list of the desktop entry's files could not be written to {written.MarkFile}: {e.Message}");
        }
    }
}
