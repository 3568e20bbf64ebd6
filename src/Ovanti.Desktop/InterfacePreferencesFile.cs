using Ovanti.Platform.Services;
using Ovanti.Ui.Settings;

namespace Ovanti.Desktop;

/// <summary>
/// Keeps the player's settings that the save record has no field for in the config folder
/// ("interface.txt"), beside the window's; read at start (a missing, unreadable or oversized file
/// gives the defaults, and anything but a plain file there is refused in one line) and written again
/// after every change, through a new temporary file renamed into place, never through a link.
/// </summary>
public static class InterfacePreferencesFile
{
    public const string FileName = "interface.txt";

    /// <summary>Larger than this the file is not read: it cannot be ours.</summary>
    public const int MaxBytes = 4096;

    /// <summary>The settings from the folder, saved back there whenever they change.</summary>
    public static InterfacePreferences Load(string folder)
    {
        var preferences = Read(Path.Combine(folder, FileName));
        preferences.Changed += changed => Save(folder, changed);
        return preferences;
    }

    private static InterfacePreferences Read(string path)
    {
        try
        {
            using var file = PlainFile.OpenRead(path);
            if (file.Length > MaxBytes)
                return new InterfacePreferences();
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return InterfacePreferences.Parse(System.Text.Encoding.UTF8.GetString(bytes));
        }
        catch (FileNotFoundException)
        {
            return new InterfacePreferences();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"interface settings not read: {e.Message}");
            return new InterfacePreferences();
        }
    }

    private static void Save(string folder, InterfacePreferences preferences)
    {
        try
        {
            AtomicFile.Write(Path.Combine(folder, FileName), System.Text.Encoding.UTF8.GetBytes(preferences.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"interface settings not saved in {folder}: {e.Message}");
        }
    }
}
