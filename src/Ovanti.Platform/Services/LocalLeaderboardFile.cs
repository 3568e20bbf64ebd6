using System.Text.Json;

namespace Ovanti.Platform.Services;

/// <summary>
/// The local player's best score on each leaderboard, kept as a small JSON object (leaderboard id to
/// score) in one file. A missing or unreadable file (or one larger than <see cref="MaxBytes"/>, which is
/// not read) counts as no scores and is rewritten at the next report; that it could not be read is
/// remembered until <see cref="TakeUnreadable"/> is asked, so the view can say so.
/// </summary>
internal sealed class LocalLeaderboardFile(string path)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The largest file read: far more than every leaderboard's best score takes.</summary>
    public const int MaxBytes = 64 * 1024;

    private bool unreadableSeen;

    public string FilePath { get; } = path;

    /// <summary>Whether the file could not be read since the last time this was asked.</summary>
    public bool TakeUnreadable()
    {
        bool seen = unreadableSeen;
        unreadableSeen = false;
        return seen;
    }

    /// <summary>Keeps the score if it beats the best one; false when the file could not be written.</summary>
    public bool TryRecord(string leaderboardId, long score)
    {
        var best = Read();
        if (best.TryGetValue(leaderboardId, out long held) && held >= score)
            return true;
        best[leaderboardId] = score;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(best, Indented));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The best scores, by leaderboard id.</summary>
    public IReadOnlyList<LeaderboardScore> ReadBest() =>
        [.. Read().Select(entry => new LeaderboardScore(entry.Key, entry.Value))];

    private SortedDictionary<string, long> Read()
    {
        var best = new SortedDictionary<string, long>(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(FilePath) && new FileInfo(FilePath).LinkTarget is null)
                return best;
            using var file = PlainFile.OpenRead(FilePath);
            if (file.Length > MaxBytes)
                throw new IOException("the leaderboard file is larger than a leaderboard file can be");
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            var stored = JsonSerializer.Deserialize<Dictionary<string, long>>(bytes);
            foreach (var (id, score) in stored ?? [])
                best[id] = score;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            best.Clear();
            unreadableSeen = true;
        }
        return best;
    }
}
