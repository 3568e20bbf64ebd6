namespace Ovanti.Replay;

/// <summary>
/// The files of a data folder that a game's start reads (the save, its backup and twins, the cloud
/// slots, the leaderboard file), taken for a recording and put back for its replay. The lock, the
/// settings and the picture cache are the desktop's own and are left out, as are files set aside as
/// damaged and anything that is not a regular file.
/// </summary>
public static class DataFolderSnapshot
{
    private static readonly string[] LeftOut = ["ovanti.lock", "config", "cache"];

    public static IReadOnlyList<SessionFile> Take(string folder)
    {
        var files = new List<SessionFile>();
        if (!Directory.Exists(folder))
            return files;
        long total = 0;
        foreach (var full in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string path = Path.GetRelativePath(folder, full).Replace(Path.DirectorySeparatorChar, '/');
            if (LeftOut.Contains(path.Split('/')[0]) || path.Contains(".corrupt-", StringComparison.Ordinal))
                continue;
            var info = new FileInfo(full);
            if (info.LinkTarget is not null || !SessionFormat.IsPlainRelativePath(path))
                continue;
            total += info.Length;
            if (files.Count >= SessionFormat.MaxFiles || info.Length > SessionFormat.MaxFileBytes || total > SessionFormat.MaxTotalFileBytes)
                throw new SessionFormatException($"the data folder {folder} holds more than a recording can keep");
            files.Add(new SessionFile(path, File.ReadAllBytes(full)));
        }
        return files;
    }

    /// <summary>Writes the files into an empty folder of the replay's own.</summary>
    public static void Restore(IReadOnlyList<SessionFile> files, string folder)
    {
        Directory.CreateDirectory(folder);
        if (Directory.EnumerateFileSystemEntries(folder).Any())
            throw new IOException($"the replay's folder {folder} is not empty");
        var root = Path.GetFullPath(folder);
        foreach (var file in files)
        {
            if (!SessionFormat.IsPlainRelativePath(file.Path))
                throw new SessionFormatException($"the recording holds a file with the name '{file.Path}', which is not a plain name inside the data folder");
            var full = Path.GetFullPath(Path.Combine(root, file.Path.Replace('/', Path.DirectorySeparatorChar)));
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new SessionFormatException($"the recording's file '{file.Path}' would lie outside the replay's folder");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var stream = new FileStream(full, FileMode.CreateNew, FileAccess.Write);
            stream.Write(file.Bytes);
        }
    }
}
