/*
 * Holds the save format against two outside implementations: BinaryFormatter, reached through
 * PeerSerializer, and NrbfDecoder. Samples go both ways with the first, from our writer to its
 * reader and back, while the second only decodes what we write. Committed fixture files add a
 * fixed reference, checked both for what our reader makes of them and for their exact bytes.
 */
using System.Formats.Nrbf;
using System.Reflection;
using Ovanti.Persistence;
using Ovanti.Tests.Persistence.Peer;
using PlayerData = Ovanti.Core.PlayerData;

namespace Ovanti.Tests.Persistence;

/// <summary>Our stream against the standard binary serializer and the standard safe decoder.</summary>
public sealed class PeerCompatibilityTests
{
    [Theory]
    [MemberData(nameof(SampleCases.Names), MemberType = typeof(SampleCases))]
    public void The_standard_serializer_reads_what_we_write(string sample)
    {
        var record = SampleCases.Get(sample);
        RecordAssert.Equal(record, PeerSerializer.Deserialize(StreamBuilder.Written(record)));
    }

    [Theory]
    [MemberData(nameof(SampleCases.Names), MemberType = typeof(SampleCases))]
    public void We_read_what_the_standard_serializer_writes(string sample)
    {
        var record = SampleCases.Get(sample);
        RecordAssert.Equal(record, PlayerDataReader.Read(PeerSerializer.Serialize(record)));
    }

    [Theory]
    [MemberData(nameof(SampleCases.Names), MemberType = typeof(SampleCases))]
    public void The_safe_decoder_reads_every_member_of_what_we_write(string sample)
    {
        var record = SampleCases.Get(sample);
        using var stream = new MemoryStream(StreamBuilder.Written(record));

        var decoded = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(stream));

        Assert.Equal("PlayerData", decoded.TypeName.FullName);
        Assert.Equal(PlayerDataLayout.Members.Select(m => m.name), decoded.MemberNames);
        // The record is rebuilt field by field from the decoder's answers, so that RecordAssert
        // can compare it. The dictionary spans the members, so one record id yields one array
        // object.
        var fromDecoder = new PlayerData();
        var arrays = new Dictionary<SerializationRecordId, Array>();
        foreach (var f in typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance))
            f.SetValue(fromDecoder, DecodedValue(decoded, f.Name, f.FieldType, arrays));
        // The decoder may hand out one object for equal empty arrays, so only the values are compared.
        RecordAssert.Equal(record, fromDecoder, sharing: false);
    }

    [Theory]
    [MemberData(nameof(FixtureNames))]
    public void Committed_peer_fixtures_read_as_their_records(string sample)
    {
        var path = Path.Combine(FixtureGenerator.FixturesFolder, FixtureGenerator.FileName(sample));
        var generated = FixtureGenerator.Generate(sample);
        var folder = Environment.GetEnvironmentVariable(FixtureGenerator.WriteVariable);
        // With the variable set, the fresh bytes go to the named folder, while the comparison
        // below still reads the fixture under the test's base directory. Both are the same file
        // only if the variable points there.
        if (!string.IsNullOrEmpty(folder))
            File.WriteAllBytes(Path.Combine(folder, FixtureGenerator.FileName(sample)), generated);

        var committed = File.ReadAllBytes(path);

        RecordAssert.Equal(SampleCases.Get(sample), PlayerDataReader.Read(committed));
        // A byte comparison, so a changed sample or a changed serializer output shows up even
        // where the record would still read the same.
        Assert.Equal(generated, committed);
    }

    public static TheoryData<string> FixtureNames => new(FixtureGenerator.Samples);

    /// <summary>A member's value as the decoder gives it, in the record's own types; arrays keep their identity per id.</summary>
    private static object? DecodedValue(ClassRecord record, string name, Type type, Dictionary<SerializationRecordId, Array> arrays)
    {
        if (type == typeof(DateTime))
            return record.GetDateTime(name);
        if (type == typeof(TimeSpan))
            return record.GetTimeSpan(name);
        if (type == typeof(bool))
            return record.GetBoolean(name);
        if (type == typeof(int))
            return record.GetInt32(name);
        if (type == typeof(float))
            return record.GetSingle(name);
        if (type == typeof(string))
            return record.GetString(name);
        // Whatever is none of the scalar types above is taken to be an array. A null member has no
        // array record and stays null.
        var array = record.GetArrayRecord(name);
        if (array is null)
            return null;
        if (!arrays.TryGetValue(array.Id, out var value))
            arrays[array.Id] = value = array.GetArray(type);
        return value;
    }
}
