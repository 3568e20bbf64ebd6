/*
 * Checks the writer and reader against each other and against streams put together by hand with
 * StreamBuilder. Round trips show that values and shared objects survive; the hand-built streams
 * pin exact bytes, such as timestamps and null runs, and feed the reader layouts such as forward
 * references and trailing bytes. The layout test ties the member list to the record's fields.
 */
using System.Buffers.Binary;
using System.Reflection;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Tools;

namespace Ovanti.Tests.Persistence;

public sealed class PlayerDataWriterReaderTests
{
    [Fact]
    public void Layout_lists_every_record_field_in_declaration_order_with_its_type()
    {
        var fields = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance);
        Assert.Equal(PlayerData.FieldCount, PlayerDataLayout.Members.Length);
        Assert.Equal(fields.Select(f => f.Name), PlayerDataLayout.Members.Select(m => m.name));
        // Each layout entry's first generic argument is the member's type, so a field whose type
        // changes without its entry is caught here.
        Assert.All(fields.Zip(PlayerDataLayout.Members), p => Assert.Equal(p.First.FieldType, p.Second.GetType().GetGenericArguments()[0]));
        Assert.Equal("playerPastCloudPopUp", PlayerDataLayout.Members[0].name);
        Assert.Equal("mainCameraCurrentOrthographicSize", PlayerDataLayout.Members[^1].name);
    }

    [Theory]
    [MemberData(nameof(SampleCases.Names), MemberType = typeof(SampleCases))]
    public void A_record_reads_back_as_written(string sample)
    {
        var record = SampleCases.Get(sample);
        var read = PlayerDataReader.Read(StreamBuilder.Written(record));
        RecordAssert.Equal(record, read);
    }

    [Fact]
    public void Random_records_read_back_as_written()
    {
        for (var seed = 100; seed < 300; seed++)
        {
            var record = SampleStates.Random(seed);
            RecordAssert.Equal(record, PlayerDataReader.Read(StreamBuilder.Written(record)));
        }
    }

    [Fact]
    public void Sharing_survives_a_save()
    {
        var record = SampleStates.Full();
        // Sharing must exist before the save, or the check after it would prove nothing: the
        // reader has to hand back one string object for both slots, not two equal ones.
        Assert.Same(record.currentPrestigeUpgradeNameArray[0], record.upcomingPrestigeUpgradeNameArray[300]);

        var read = PlayerDataReader.Read(StreamBuilder.Written(record));

        Assert.Same(read.currentPrestigeUpgradeNameArray[0], read.upcomingPrestigeUpgradeNameArray[300]);
        Assert.Same(read.currentPrestigeUpgradeNameArray[0], read.tutorialZarnCurrentAnimTrigger);
        Assert.Same(read.numberOfFiveCircleClears, read.currentLedgerBarColor);
    }

    [Fact]
    public void The_stream_starts_with_header_library_and_the_record_class()
    {
        var bytes = StreamBuilder.Written(SampleStates.AllNull());
        var expected = new StreamBuilder().Header().Library().ClassRecord().ToArray();
        Assert.Equal(expected, bytes[..expected.Length]);
    }

    [Fact]
    public void Timestamps_are_written_as_local_time_and_read_whatever_their_kind_bits()
    {
        var when = new DateTime(2026, 12, 22, 23, 15, 0, DateTimeKind.Local);
        var prefix = new StreamBuilder().Header().Library().ClassRecord().Offset;
        // The timestamp stands 13 bytes past the class record: one byte for the leading bool and
        // three four-byte values after it.
        var firstTimestamp = prefix + 1 + 4 + 4 + 4;
        var bytes = StreamBuilder.Written(new PlayerData { dateAndTimePlayerBeginPlaying = when });
        // The kind sits in the top two bits, above 62 bits of ticks. Local time is 2, hence the
        // shift.
        Assert.Equal(when.Ticks | (2L << 62), BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(firstTimestamp)));

        // All four bit patterns must come back as local time with the ticks unchanged, so the kind
        // bits may not cause a time zone conversion.
        foreach (var kind in new[] { 0L, 1L, 2L, 3L })
        {
            var stream = StreamBuilder.Record(new() { ["dateAndTimePlayerBeginPlaying"] = b => b.Int64(when.Ticks | (kind << 62)) }).End().ToArray();
            var read = PlayerDataReader.Read(stream).dateAndTimePlayerBeginPlaying;
            Assert.Equal(when.Ticks, read.Ticks);
            Assert.Equal(DateTimeKind.Local, read.Kind);
        }
    }

    /// <summary>
    /// A run of one null is the single byte 10. Runs of 2 to 255 are 13 and a count byte, and from
    /// 256 on 14 and a four-byte little-endian count: 1000 is 0x3E8, so E8 3 0 0.
    /// </summary>
    [Theory]
    [InlineData(1, new byte[] { 10 })]
    [InlineData(2, new byte[] { 13, 2 })]
    [InlineData(255, new byte[] { 13, 255 })]
    [InlineData(256, new byte[] { 14, 0, 1, 0, 0 })]
    [InlineData(1000, new byte[] { 14, 0xE8, 3, 0, 0 })]
    public void Null_runs_in_string_arrays_take_one_record(int run, byte[] runRecord)
    {
        var names = new string?[run + 2];
        names[0] = "a";
        names[^1] = "b";
        // With these two arrays null, the names array takes id 3 and its strings 4 and 5, the
        // numbers the expected tail is built on.
        var record = new PlayerData { playerOwnsOrOwnedHome = null, uiTabHasBeenUnlocked = null, upcomingPrestigeUpgradeNameArray = names };

        var bytes = StreamBuilder.Written(record);

        var tail = new StreamBuilder().StringArrayHeader(3, run + 2).StringObject(4, "a").Raw(runRecord).StringObject(5, "b").End().ToArray();
        Assert.Equal(tail, bytes[^tail.Length..]);
        Assert.Equal(names, PlayerDataReader.Read(bytes).upcomingPrestigeUpgradeNameArray);
    }

    [Fact]
    public void Zero_bytes_after_the_end_record_are_ignored_and_others_refused()
    {
        var record = SampleStates.Small(3);
        var bytes = StreamBuilder.Written(record);

        RecordAssert.Equal(record, PlayerDataReader.Read([.. bytes, .. new byte[4096]]));
        // Two zeros pass before the 7, so the reported offset is that of the offending byte, not
        // of the first byte after the end.
        var e = Assert.Throws<SaveFormatException>(() => PlayerDataReader.Read([.. bytes, 0, 0, 7]));
        Assert.Equal(bytes.Length + 2, e.Offset);
    }

    [Fact]
    public void References_may_point_forward_and_objects_may_stand_at_the_top_level()
    {
        // Ids 20 and 30 are used before their objects appear, and 31 is reached only from inside
        // the array. Id 40 is defined inline by one member and referred to by another.
        var stream = StreamBuilder.Record(new()
            {
                ["currentManagerNamesList"] = b => b.Reference(20),
                ["tutorialZarnCurrentAnimTrigger"] = b => b.Reference(30),
                ["currentManagerLevelList"] = b => b.IntArray(40, 5, 6),
                ["upcomingManagerLevelList"] = b => b.Reference(40),
            })
            .StringArrayHeader(20, 3).Reference(30).Null().Reference(31)
            .StringObject(30, "forward").StringObject(31, "late")
            .End().ToArray();

        var read = PlayerDataReader.Read(stream);

        Assert.Equal(new[] { "forward", null, "late" }.AsEnumerable(), read.currentManagerNamesList);
        Assert.Same(read.tutorialZarnCurrentAnimTrigger, read.currentManagerNamesList[0]);
        Assert.Equal([5, 6], read.currentManagerLevelList);
        Assert.Same(read.currentManagerLevelList, read.upcomingManagerLevelList);
    }

    [Fact]
    public void Ten_thousand_chained_references_read_without_trouble()
    {
        const int Count = 10_000;
        var b = StreamBuilder.Record(new() { ["upcomingPrestigeUpgradeNameArray"] = x => x.Reference(3), ["tutorialZarnCurrentAnimTrigger"] = x => x.Reference(10 + Count - 1) });
        b.StringArrayHeader(3, Count);
        // Slots run against the order of the strings: slot 0 refers to id 10009, the last string
        // to arrive, and slot 9999 to id 10, the first. None of the references has its target yet
        // when it is read.
        for (var i = 0; i < Count; i++)
            b.Reference(10 + (Count - 1 - i));
        for (var i = 0; i < Count; i++)
            b.StringObject(10 + i, $"s{i}");

        var read = PlayerDataReader.Read(b.End().ToArray());

        Assert.Equal(Enumerable.Range(0, Count).Select(i => $"s{Count - 1 - i}"), read.upcomingPrestigeUpgradeNameArray);
        Assert.Same(read.tutorialZarnCurrentAnimTrigger, read.upcomingPrestigeUpgradeNameArray[0]);
    }
}
