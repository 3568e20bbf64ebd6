using Ovanti.Ui.Settings;

namespace Ovanti.Desktop;

/// <summary>
/// Keeps the player's settings that the save record has no field for in the config folder
/// ("interface.txt"), beside the window's; read at start (a missing, unreadable or oversized file
/// gives the defaults) and written again after every change.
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
            var file = new FileInfo(path);
            return file.Exists && file.Length <= MaxBytes ? InterfacePreferences.Parse(File.ReadAllText(path)) : new InterfacePreferences();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InterfacePreferences();
        }
    }

    private static void Save(string folder, InterfacePreferences preferences)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, preferences.ToString());
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"interface settings not saved in {folder}: {e.Message}");
        }
    }
}
