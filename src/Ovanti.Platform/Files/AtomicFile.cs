namespace Ovanti.Platform.Services;

/// <summary>
/// Replaces a file so that a crash or a power cut leaves either the old or the new contents, never a
/// mix: the new contents go to a temporary twin, which is flushed to the disk, renamed over the file,
/// and the folder is synced so that the rename itself is on the disk too. The twin is always a file
/// made new for this write (<see cref="PlainFile.CreateNew"/>), after a plain file left there by an
/// interrupted write is removed; a link, pipe or folder under the twin's name is left alone and the
/// write fails. The rename replaces whatever is under the file's name, a link included, without
/// touching what a link pointed at. So no write follows a link or empties a file the game did not
/// make. Every file the game and the services' stand-ins write goes through here.
/// </summary>
public static class AtomicFile
{
    /// <summary>The twin a file's new contents are written to when no other is named.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="temporaryPath"/> (by default
    /// <see cref="TemporaryPath"/>), flushes it, runs <paramref name="beforeReplace"/>, renames the
    /// twin over <paramref name="path"/> and syncs the folder. A twin this write made but could not
    /// write whole is deleted; a complete one is left when a later step failed.
    /// Throws the <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> of the disk.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> data, string? temporaryPath = null, Action? beforeReplace = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = temporaryPath ?? TemporaryPath(path);
        PlainFile.RemoveStale(temporary);
        var stream = PlainFile.CreateNew(temporary);
        try
        {
            using (stream)
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
        beforeReplace?.Invoke();
        Replace(temporary, path);
    }

    /// <summary>Renames a complete file over another in one step and syncs the folder.</summary>
    public static void Replace(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        SyncFolderOf(to);
    }

    /// <summary>Makes renames and new names in the folder of <paramref name="path"/> durable.</summary>
    public static void SyncFolderOf(string path) => FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done on this disk; the next write replaces it.
        }
    }
}
