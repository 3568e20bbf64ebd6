using Ovanti.Persistence;

namespace Ovanti.Tools;

/// <summary>
/// Throws mutated and truncated save streams at the reader. Each case starts from a stream of the
/// corpus and applies one to four mutations: bit flips, interesting bytes and 32-bit counts written
/// over the data (lengths, ids, the largest array length), cuts, deletions, insertions, duplicated
/// ranges, splices with another stream and trailing bytes. The reader must accept the case or refuse
/// it with a <see cref="SaveFormatException"/>; any other exception is a failure, and so is an
/// accepted case whose record does not write and read back to the same bytes. An accepted record
/// must also pass or fail <see cref="SaveCheck"/> without throwing. Seeded: the same seed
/// and corpus give the same cases.
/// </summary>
public sealed class SaveFuzzer
{
    private static readonly int[] InterestingInts =
    [
        0, 1, -1, 2, 3, 4, 5, 7, 8, 11, 15, 17, 127, 128, 255, 256, 1000, 65535, 65536, 65537, 1 << 20,
        int.MaxValue, int.MinValue, Array.MaxLength, Array.MaxLength + 1, -2, 139,
    ];

    private static readonly byte[] InterestingBytes = [0, 1, 2, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 0x7F, 0x80, 0xFF];

    private readonly Random random;
    private readonly IReadOnlyList<byte[]> corpus;
    private readonly PlayerDataWriter writer = new();

    public SaveFuzzer(int seed, IReadOnlyList<byte[]> corpus)
    {
        if (corpus.Count == 0)
            throw new ArgumentException("The corpus needs at least one stream.", nameof(corpus));
        random = new Random(seed);
        this.corpus = corpus;
    }

    /// <summary>The corpus the tests and the long run use: the writer's streams for a few small and one full state.</summary>
    public static byte[][] DefaultCorpus()
    {
        var writer = new PlayerDataWriter();
        return
        [
            writer.Write(SampleStates.Small(1)),
            writer.Write(SampleStates.Small(2)),
            writer.Write(SampleStates.AllNull()),
            writer.Write(SampleStates.AllEmpty()),
        ];
    }

    /// <summary>Runs <paramref name="cases"/> cases, or until <paramref name="until"/> says stop.</summary>
    public FuzzReport Run(int cases, Func<bool>? until = null, Action<int, byte[]>? onCase = null)
    {
        var failures = new List<FuzzFailure>();
        var accepted = 0;
        var n = 0;
        for (; n < cases && (until is null || !until()); n++)
        {
            var input = NextCase();
            onCase?.Invoke(n, input);
            var problem = Check(input, out var wasAccepted);
            if (problem is not null)
                failures.Add(new FuzzFailure(n, problem, input));
            else if (wasAccepted)
                accepted++;
        }
        return new FuzzReport(n, accepted, n - accepted - failures.Count, failures);
    }

    /// <summary>Null when the reader behaved: accepted the input (and it round-trips) or refused it properly.</summary>
    public string? Check(byte[] input, out bool accepted)
    {
        accepted = false;
        try
        {
            var record = PlayerDataReader.Read(input);
            accepted = true;
            _ = SaveCheck.Problem(record);
            var once = writer.Write(record);
            var twice = writer.Write(PlayerDataReader.Read(once));
            return once.AsSpan().SequenceEqual(twice) ? null : "an accepted stream does not write and read back to the same bytes";
        }
        catch (SaveFormatException)
        {
            return null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
    }

    public byte[] NextCase()
    {
        var seed = corpus[random.Next(corpus.Count)];
        var data = new List<byte>(seed);
        var valuesStart = ValuesStart(seed);
        var mutations = random.Next(1, 5);
        for (var i = 0; i < mutations; i++)
            Mutate(data, valuesStart);
        return [.. data];
    }

    private void Mutate(List<byte> data, int valuesStart)
    {
        if (data.Count == 0)
        {
            data.Add(InterestingBytes[random.Next(InterestingBytes.Length)]);
            return;
        }
        var at = Offset(data.Count, valuesStart);
        switch (random.Next(10))
        {
            case 0:
                data[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                data[at] = InterestingBytes[random.Next(InterestingBytes.Length)];
                break;
            case 2:
            case 3:
                var value = random.Next(4) == 0 ? random.Next(1, 64) : InterestingInts[random.Next(InterestingInts.Length)];
                for (var b = 0; b < 4 && at + b < data.Count; b++)
                    data[at + b] = (byte)(value >> (8 * b));
                break;
            case 4:
                data.RemoveRange(at, data.Count - at);
                break;
            case 5:
                data.RemoveRange(at, Math.Min(random.Next(1, 17), data.Count - at));
                break;
            case 6:
                data.InsertRange(at, Enumerable.Range(0, random.Next(1, 17)).Select(_ => (byte)random.Next(256)));
                break;
            case 7:
                var from = random.Next(data.Count);
                var count = Math.Min(random.Next(1, 64), data.Count - from);
                data.InsertRange(at, data.GetRange(from, count));
                break;
            case 8:
                var other = corpus[random.Next(corpus.Count)];
                var cut = random.Next(other.Length);
                data.RemoveRange(at, data.Count - at);
                data.AddRange(other.AsSpan(cut).ToArray());
                break;
            default:
                data.AddRange(Enumerable.Range(0, random.Next(1, 9)).Select(_ => random.Next(3) == 0 ? (byte)random.Next(256) : (byte)0));
                break;
        }
    }

    /// <summary>Most mutations land past the member names, on the type codes, values and arrays.</summary>
    private int Offset(int length, int valuesStart) =>
        random.Next(4) == 0 || valuesStart >= length ? random.Next(length) : random.Next(valuesStart, length);

    /// <summary>Where the member names end: the last name is followed by the type codes.</summary>
    private static int ValuesStart(byte[] stream)
    {
        var lastName = "mainCameraCurrentOrthographicSize"u8;
        var at = stream.AsSpan().IndexOf(lastName);
        return at < 0 ? 0 : at + lastName.Length;
    }
}
