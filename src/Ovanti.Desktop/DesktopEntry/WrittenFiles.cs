using System.Security.Cryptography;
using Ovanti.Platform.Services;

namespace Ovanti.Desktop.DesktopEntry;

/// <summary>
/// The mark of what the desktop entry's install wrote: one line per file, its SHA-256 and its path,
/// kept in a file of the game's own. A file counts as the game's while it is listed with the hash
/// it has now; one it did not write, or that was changed since, is never replaced or removed. A
/// mark that cannot be read lists nothing, so then nothing already there counts as the game's.
/// </summary>
public sealed class WrittenFiles(string markFile)
{
    private readonly Dictionary<string, string> hashes = Read(markFile);

    public string MarkFile { get; } = markFile;

    public IReadOnlyCollection<string> Paths => hashes.Keys;

    /// <summary>True when the file is there as the game wrote it.</summary>
    public bool Holds(string path) => hashes.TryGetValue(path, out var hash) && HashOf(path) == hash;

    public void Add(string path, byte[] contents) => hashes[path] = Hash(contents);

    public void Remove(string path) => hashes.Remove(path);

    /// <summary>Writes the mark, or deletes it when it lists nothing.</summary>
    public void Save()
    {
        if (hashes.Count == 0)
        {
            File.Delete(MarkFile);
            return;
        }
        var lines = hashes.OrderBy(h => h.Key, StringComparer.Ordinal).Select(h => $"{h.Value}  {h.Key}");
        AtomicFile.Write(MarkFile, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n"));
    }

    public static string Hash(byte[] contents) => Convert.ToHexStringLower(SHA256.HashData(contents));

    private static string? HashOf(string path)
    {
        try
        {
            return File.Exists(path) ? Hash(PlainFile.ReadAllBytes(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Dictionary<string, string> Read(string markFile)
    {
        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        string[] lines;
        try
        {
            lines = File.Exists(markFile) ? PlainFile.ReadAllText(markFile).Split('\n', StringSplitOptions.RemoveEmptyEntries) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lines = [];
        }
        foreach (var line in lines)
        {
            int gap = line.IndexOf("  ", StringComparison.Ordinal);
            if (gap == 64 && Path.IsPathRooted(line[(gap + 2)..]))
                hashes[line[(gap + 2)..]] = line[..gap];
        }
        return hashes;
    }
}
