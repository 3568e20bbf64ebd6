using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform;

namespace Ovanti.Tools;

/// <summary>
/// The game-level fuzz: saves changed from a real mid-game save (the "ledger" street) are each put in
/// a data folder beside the good backup and started and played as <see cref="GamePlayCase"/> does.
/// Two kinds of change: every field set to the edges of the range the save check accepts for it
/// (and a few values drawn inside it), and single bits of the save's bytes flipped.
/// </summary>
public sealed class GameFuzz(string workFolder)
{
    /// <summary>The mid-game save every case starts from, saved a minute before the cases' clock starts.</summary>
    public static byte[] MidGameSave()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ovanti-fuzz-base-" + Guid.NewGuid().ToString("N"));
        try
        {
            StreetFixtures.Write("ledger", folder, new ManualClock(GamePlayCase.StartTime));
            return File.ReadAllBytes(Path.Combine(folder, DataCenter.SAVE_NAME));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Every field of the save at the ends of its range and at values drawn inside it (see
    /// <see cref="Ovanti.Persistence.Ranges.FieldRange.Edges"/>), then, without end, one field at a
    /// time set to a further value drawn inside its range.
    /// </summary>
    public static IEnumerable<(string name, byte[] bytes)> FieldCases(byte[] save, int seed)
    {
        var random = new Random(seed);
        var record = PlayerDataReader.Read(save);
        foreach (var (field, range) in SaveRanges.ByField)
        {
            int n = 0;
            foreach (var value in range.Edges(SaveRanges.Get(record, field), record, random.NextDouble))
                yield return ($"{field} edge {n++}", WithField(save, field, value));
        }
        var fields = SaveRanges.ByField.ToArray();
        for (long k = 0; ; k++)
        {
            var (field, range) = fields[random.Next(fields.Length)];
            var drawn = range.Edges(SaveRanges.Get(record, field), record, random.NextDouble).ToArray();
            if (drawn.Length > 0)
                yield return ($"{field} drawn {k}", WithField(save, field, drawn[^1]));
        }
    }

    /// <summary>The base save with one field set to <paramref name="value"/>, as save bytes.</summary>
    public static byte[] WithField(byte[] save, string field, object? value)
    {
        var record = PlayerDataReader.Read(save);
        SaveRanges.Set(record, field, value);
        return new PlayerDataWriter().Write(record).ToArray();
    }

    /// <summary>The save with bit <paramref name="bit"/> flipped.</summary>
    public static byte[] WithBitFlipped(byte[] save, int bit)
    {
        var flipped = (byte[])save.Clone();
        flipped[bit / 8] ^= (byte)(1 << (bit % 8));
        return flipped;
    }

    /// <summary>Starts and plays one save beside the good backup.</summary>
    public GamePlayResult Play(byte[] save, byte[] backup, int seed, double playSeconds = 60)
    {
        var folder = Path.Combine(workFolder, "case-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllBytes(Path.Combine(folder, DataCenter.SAVE_NAME), save);
            File.WriteAllBytes(Path.Combine(folder, DataCenter.SAVE_NAME + SaveFileStore.BackupSuffix), backup);
            return new GamePlayCase(folder, seed) { PlaySeconds = playSeconds }.Run();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
