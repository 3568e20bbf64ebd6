/*
 * Setup prepares one full record in two shapes, the game's own and the peer type the standard
 * serializer handles, along with the bytes each reader will need. The benchmarks then only
 * convert, in three categories: Write, Read and Refuse. Write and Read each have our code as their
 * baseline, which works because results are grouped by category.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Ovanti.Core;
using Ovanti.Persistence;
using PeerBinder = Ovanti.Tests.Persistence.Peer.PeerBinder;
using PeerSerializer = Ovanti.Tests.Persistence.Peer.PeerSerializer;
using Ovanti.Tools;

namespace Ovanti.Benchmarks.Persistence;

/// <summary>
/// Writing and reading a full save (the game's list lengths, every member set) with our writer and
/// reader, with the standard binary serializer, and decoding with the standard safe decoder; plus
/// what refusing a stream that claims the largest possible array costs.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveFormatBenchmarks
{
#pragma warning disable SYSLIB0011 // The old serializer is what we measure against.
    private readonly PlayerDataWriter writer = new();
    private readonly BinaryFormatter formatter = new() { Binder = new PeerBinder() };
    private PlayerData record = null!;
    private Tests.Persistence.Peer.PlayerData peerRecord = null!;
    private byte[] ourBytes = null!;
    private byte[] formatterBytes = null!;
    private byte[] hugeArrayClaim = null!;

    [GlobalSetup]
    public void Setup()
    {
        // BinaryFormatter throws on use unless this switch is on, so it is set before anything is
        // serialized.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        record = SampleStates.Full();
        peerRecord = PeerSerializer.ToPeer(record);
        ourBytes = writer.Write(record);
        formatterBytes = PeerSerializer.Serialize(record);
        var allNull = writer.Write(SampleStates.AllNull());
        // The all-null save loses its last byte, then gains an array record with id 3
        // (little-endian) that claims Array.MaxLength, 2,147,483,591 elements, and the closing 11
        // again. No elements follow, so the stream is only nine bytes longer than the save it came
        // from.
        hugeArrayClaim = [.. allNull[..^1], 17, 3, 0, 0, 0, .. BitConverter.GetBytes(Array.MaxLength), 11];
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public byte[] OurWriter() => writer.Write(record);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public byte[] BinaryFormatterWrite()
    {
        using var stream = new MemoryStream();
        formatter.Serialize(stream, peerRecord);
        return stream.ToArray();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Read")]
    public PlayerData OurReader() => PlayerDataReader.Read(ourBytes);

    [Benchmark]
    [BenchmarkCategory("Read")]
    public object BinaryFormatterRead()
    {
        using var stream = new MemoryStream(formatterBytes);
        return formatter.Deserialize(stream);
    }

    [Benchmark]
    [BenchmarkCategory("Read")]
    public SerializationRecord NrbfDecoderRead()
    {
        using var stream = new MemoryStream(ourBytes);
        // This decodes the bytes of our writer, not the formatter's, and yields a tree of records
        // without creating a PlayerData, so it does less than the other two reads.
        return NrbfDecoder.Decode(stream);
    }

    [Benchmark]
    [BenchmarkCategory("Refuse")]
    public string RefuseLargestArrayClaim()
    {
        // The throw and the catch are part of the measured cost; any exception of another type
        // would escape and fail the benchmark.
        try
        {
            PlayerDataReader.Read(hugeArrayClaim);
            return "";
        }
        catch (SaveFormatException e)
        {
            return e.Problem;
        }
    }
#pragma warning restore SYSLIB0011
}
