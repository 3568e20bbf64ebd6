namespace Ovanti.Desktop.DesktopEntry;

/// <summary>Writes a whole file through a temporary one beside it, so a crash never leaves half a file.</summary>
public static class FileWrite
{
    public static void Replace(string path, byte[] contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + "." + Environment.ProcessId + ".tmp";
        File.WriteAllBytes(temporary, contents);
        File.Move(temporary, path, overwrite: true);
    }
}
