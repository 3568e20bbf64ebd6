using System.Text.Json;

namespace Ovanti.Platform.Services;

/// <summary>
/// The local player's best score on each leaderboard, kept as a small JSON object (leaderboard id to
/// score) in one file. A missing or unreadable file counts as no scores and is rewritten at the next report.
/// </summary>
internal sealed class LocalLeaderboardFile(string path)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string FilePath { get; } = path;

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
            var stored = JsonSerializer.Deserialize<Dictionary<string, long>>(PlainFile.ReadAllBytes(FilePath));
            foreach (var (id, score) in stored ?? [])
                best[id] = score;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            best.Clear();
        }
        return best;
    }
}
