namespace Ovanti.Desktop;

/// <summary>
/// Makes sure the data folder can be used before the game starts on it, so that a folder that is a
/// file, lies under a file, has too long a name or cannot be made is said in one line instead of
/// ending the game with a stack trace. A folder that exists but is read-only is fine: the game runs
/// on it and tells the player that it cannot save.
/// </summary>
public static class DataFolder
{
    /// <summary>Creates the folder if need be; null when it is there, else why it cannot be used.</summary>
    public static string? Prepare(string folder)
    {
        if (File.Exists(folder))
            return "it is a file";
        for (var above = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
                return $"{above} is a file";
            if (Directory.Exists(above))
                break;
        }
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (PathTooLongException)
        {
            return "its name is too long";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
