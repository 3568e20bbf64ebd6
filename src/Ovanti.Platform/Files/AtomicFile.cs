namespace Ovanti.Platform.Services;

/// <summary>Replaces a file so that a crash leaves either the old or the new contents, never a mix.</summary>
internal static class AtomicFile
{
    /// <summary>The twin a file's new contents are written to before they replace it.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>Writes the data to the temporary twin, flushes it to the disk, then renames it over the file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = TemporaryPath(path);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
