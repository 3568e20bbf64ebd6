/*
 * Feeds PlayerDataReader streams that are damaged in one chosen way and checks that it refuses
 * them with a SaveFormatException. Most come from the table of cases, where StreamBuilder writes a
 * good beginning and then the fault, and the expected offset is taken from the builder at that
 * point. The other tests cut a good stream at each length and try the limits on array length,
 * total elements and stream length. A change to the reader's messages or to where it reports a
 * fault has to be matched in the table.
 */
using Ovanti.Persistence;
using Ovanti.Tools;

namespace Ovanti.Tests.Persistence;

/// <summary>Damaged and hostile streams: each is refused with a message naming the fault and its offset.</summary>
public sealed class HostileInputTests
{
    /// <summary>
    /// The stream, a part of the expected message, and the byte at which the reader must place the
    /// fault.
    /// </summary>
    private sealed record Case(byte[] Bytes, string Problem, int Offset);

    /// <summary>
    /// Each case is a function, so its builder is made only when that case runs, and a mistake in
    /// one does not stop the others. At puts the fault at the end of a good beginning, Whole takes
    /// the offset from a mark inside a finished stream, and Make starts from raw bytes. In "string
    /// longer than the data" the length bytes FF 7F mean 127 + 127 * 128 = 16383, while only the
    /// bytes 1 and 2 and the end record follow, hence "only 3 remain".
    /// </summary>
    private static readonly Dictionary<string, Func<Case>> Cases = new()
    {
        ["empty"] = () => new([], "the data ends inside the stream header", 0),
        ["no header"] = () => new([11], "not a stream header", 0),
        ["other version"] = () => Make(new StreamBuilder().Header().ToArray()[..9], b => b.Int32(2).Int32(0), "stream version is 2.0", 9),
        ["system class"] = () => At(new StreamBuilder().Header().Library(), b => b.Byte(4), "found record type 4 (SystemClassWithMembersAndTypes)"),
        ["class by id"] = () => At(new StreamBuilder().Header().Library(), b => b.Byte(1), "found record type 1 (ClassWithId)"),
        ["no record"] = () => At(new StreamBuilder().Header().Library(), b => b.End(), "ends without a PlayerData record"),
        ["other class"] = () => At(new StreamBuilder().Header().Library().Byte(5).Int32(1), b => b.String("System.Diagnostics.Process"), "class is \"System.Diagnostics.Process\", not \"PlayerData\""),
        ["root elsewhere"] = () => At(new StreamBuilder().Header(rootId: 7).Library().Byte(5), b => b.Int32(1), "names object 7 as the root"),
        ["member missing"] = () => At(new StreamBuilder().Header().Library().Byte(5).Int32(1).String("PlayerData"), b => b.Int32(138), "has 138 members, not 139"),
        ["member renamed"] = () => Whole(new StreamBuilder().Header().Library().ClassRecord(rename: (i, n) => i == 2 ? "playerCashTeir" : n),
            "member 3 is named \"playerCashTeir\", not \"playerCashTier\""),
        ["member retyped"] = () => Whole(new StreamBuilder().Header().Library().ClassRecord(retype: (i, c) => i == 1 ? (2, 0) : c),
            "member 'playerCash' has type code 2 (Object), not Primitive"),
        ["primitive retyped"] = () => Whole(new StreamBuilder().Header().Library().ClassRecord(retype: (i, c) => i == 1 ? (0, 6) : c),
            "member 'playerCash' has primitive type 6 (Double), not Single"),
        ["library undefined"] = () => Whole(new StreamBuilder().Header().Library().ClassRecord(libraryId: 9), "library id 9, which no earlier library record defines"),
        ["library is no object"] = () => Whole(StreamBuilder.Record(new() { ["currentManagerNamesList"] = b => b.Mark().Reference(2) }).End(), "refers to a library (id 2)"),
        ["reference dangling"] = () => Whole(StreamBuilder.Record(new() { ["tutorialZarnCurrentAnimTrigger"] = b => b.Mark().Reference(77) }).End(),
            "member 'tutorialZarnCurrentAnimTrigger' refers to object id 77, which the data never defines"),
        ["reference to the record"] = () => Whole(StreamBuilder.Record(new() { ["fillTimes"] = b => b.Mark().Reference(1) }).End(), "refers back to the record itself (id 1), a cycle"),
        ["element refers to its own array"] = () => Whole(StreamBuilder.Record(new() { ["currentManagerNamesList"] = b => b.Reference(3) })
            .StringArrayHeader(3, 1).Mark().Reference(3).End(), "refers to object id 3, which is a string array, not a string"),
        ["string where an array goes"] = () => Whole(StreamBuilder.Record(new() { ["fillTimes"] = b => b.Mark().StringObject(3, "x") }).End(),
            "member 'fillTimes' holds a string, not a Single array"),
        ["int array where a float array goes"] = () => Whole(StreamBuilder.Record(new() { ["fillTimes"] = b => b.Mark().Reference(3) }).IntArray(3, 1).End(),
            "member 'fillTimes' holds an Int32 array, not a Single array"),
        ["id defined twice"] = () => At(StreamBuilder.Record().StringObject(3, "a"), b => b.StringObject(3, "b"), "object id 3 is defined twice"),
        ["id not positive"] = () => At(StreamBuilder.Record(), b => b.StringObject(-4, "a"), "object id -4 is not positive"),
        ["array length negative"] = () => At(StreamBuilder.Record().Byte(15).Int32(3), b => b.Int32(-1), "array length -1 is negative"),
        ["array length past the limit"] = () => At(StreamBuilder.Record().Byte(17).Int32(3), b => b.Int32(Array.MaxLength), $"array length {Array.MaxLength} exceeds the limit"),
        ["array longer than the data"] = () => At(StreamBuilder.Record().Byte(15).Int32(3), b => b.Int32(1000).Byte(8).Raw(new byte[40]), "needs 4000 bytes but only 41 remain"),
        ["array of doubles"] = () => At(StreamBuilder.Record().Byte(15).Int32(3).Int32(1), b => b.Byte(6), "arrays of 6 (Double) are not part of a save"),
        ["string longer than the data"] = () => At(StreamBuilder.Record().Byte(6).Int32(3), b => b.Raw(0xFF, 0x7F, 1, 2), "claims 16383 bytes but only 3 remain"),
        ["string length of six bytes"] = () => At(StreamBuilder.Record().Byte(6).Int32(3), b => b.Raw(0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01), "does not fit a 32-bit count"),
        ["string not UTF-8"] = () => At(StreamBuilder.Record().Byte(6).Int32(3), b => b.Raw(2, 0xC3, 0x28), "a string is not valid UTF-8"),
        ["empty null run"] = () => At(StreamBuilder.Record().StringArrayHeader(3, 4), b => b.Byte(13).Byte(0), "a run of 0 nulls does not fit the 4 elements left"),
        ["null run past the array"] = () => At(StreamBuilder.Record().StringArrayHeader(3, 4).Null(), b => b.Byte(14).Int32(int.MaxValue), $"a run of {int.MaxValue} nulls does not fit the 3 elements left"),
        ["bool neither 0 nor 1"] = () => At(new StreamBuilder().Header().Library().ClassRecord(), b => b.Byte(2), "the value of member 'playerPastCloudPopUp' is the byte 2"),
        ["timestamp past the last date"] = () => Whole(StreamBuilder.Record(new() { ["mostRecentlySavedDateAndTime"] = b => b.Mark().Int64((1L << 62) - 1) }).End(),
            "member 'mostRecentlySavedDateAndTime' has 4611686018427387903 ticks, past the last representable date"),
        ["member value of another kind"] = () => Whole(StreamBuilder.Record(new() { ["fillTimes"] = b => b.Mark().Byte(8).Byte(8).Int32(5) }).End(),
            "the value of member 'fillTimes' is a record of type 8 (MemberPrimitiveTyped)"),
        ["multi-dimensional array"] = () => At(StreamBuilder.Record(), b => b.Byte(7).Int32(3).Byte(2), "record type 7 (BinaryArray) is not expected"),
        ["no end record"] = () => new(StreamBuilder.Record().ToArray(), "(the end record is missing)", StreamBuilder.Record().Offset),
        ["byte after the end"] = () => At(StreamBuilder.Record().End().Byte(0), b => b.Byte(1), "a non-zero byte follows the end record"),
    };

    /// <summary>
    /// Only the names go to xUnit, which shows them in the test's title; the test looks the case up
    /// again by its name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_damaged_stream_is_refused_with_its_fault_and_offset(string name)
    {
        var c = Cases[name]();
        var e = Assert.Throws<SaveFormatException>(() => PlayerDataReader.Read(c.Bytes));
        Assert.Contains(c.Problem, e.Message);
        // The offset is checked both as a property and inside the message, so the two cannot drift
        // apart.
        Assert.Equal(c.Offset, e.Offset);
        Assert.Contains($"at byte {c.Offset}", e.Message);
    }

    [Fact]
    public void Every_cut_of_a_stream_is_refused()
    {
        var bytes = StreamBuilder.Written(SampleStates.Small(4));
        // Runs from the empty stream to the one lacking just its last byte. The full length is
        // left out because that stream is valid.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<SaveFormatException>(() => PlayerDataReader.Read(bytes.AsSpan(0, length)));
    }

    /// <summary>
    /// The two record types that carry an array's length directly, 15 for primitive values and 17
    /// for strings.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    public void An_array_claiming_the_largest_length_is_refused_before_anything_large_is_made(int recordType)
    {
        // The length claims over two billion elements, but only two bytes follow it. A reader that
        // made the array before comparing the length with its limit or with the bytes left would
        // ask for gigabytes.
        var bytes = StreamBuilder.Record().Byte(recordType).Int32(3).Int32(Array.MaxLength).Byte(8).End().ToArray();
        // A good stream is read first, so that what the reader allocates once, on its first use,
        // is not counted below.
        PlayerDataReader.Read(StreamBuilder.Written(SampleStates.AllNull()));

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<SaveFormatException>(() => PlayerDataReader.Read(bytes));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Leaves room for the exception, its message and the reader's own small objects, yet is
        // far below what the claimed array would take.
        Assert.True(allocated < 300_000, $"refusing the array allocated {allocated} bytes");
    }

    [Fact]
    public void Arrays_together_may_not_declare_more_than_the_element_budget()
    {
        // Each array is as long as a single one may be, so only the sum can be at fault.
        var perArray = SaveFormatLimits.MaxArrayLength;
        var b = StreamBuilder.Record();
        // Ids 1 and 2 are already taken by the record and its library.
        var id = 3;
        // Adds arrays while another full one still fits the budget. With a budget of 10 and arrays
        // of 4 it would add two, and the third, written after the loop, would bring the sum to 12.
        // Each array is filled by one run of nulls, which takes a few bytes whatever its length,
        // so the stream stays short.
        for (var total = 0; total <= SaveFormatLimits.MaxTotalArrayElements - perArray; total += perArray)
            b.StringArrayHeader(id++, perArray).Byte(14).Int32(perArray);
        // Read before the array that breaks the budget is written, since the builder's offset
        // moves with each write.
        var offset = b.Offset;
        b.StringArrayHeader(id, perArray).Byte(14).Int32(perArray).End();

        var e = Assert.Throws<SaveFormatException>(() => PlayerDataReader.Read(b.ToArray()));

        Assert.Contains("elements in all", e.Message);
        // The fault is placed at the array's length, which follows one byte of record type and
        // four bytes of id.
        Assert.Equal(offset + 5, e.Offset);
    }

    [Fact]
    public void A_stream_longer_than_any_save_is_refused_unread()
    {
        // One byte more than the limit allows.
        var e = Assert.Throws<SaveFormatException>(() => PlayerDataReader.Read(new byte[SaveFormatLimits.MaxStreamLength + 1]));
        Assert.Equal(0, e.Offset);
    }

    /// <summary>A stream whose fault is the part <paramref name="fault"/> writes right after <paramref name="before"/>.</summary>
    private static Case At(StreamBuilder before, Action<StreamBuilder> fault, string problem)
    {
        // Has to be read before the fault is written, because both go into the same builder.
        var offset = before.Offset;
        fault(before);
        // The end record is added after the fault, and its one byte counts among the bytes that a
        // message says remain.
        return new(before.End().ToArray(), problem, offset);
    }

    /// <summary>
    /// For a beginning that is cut from raw bytes, with the offset given by hand. "other version"
    /// keeps the first nine bytes of the header and writes the version numbers 2 and 0 after them,
    /// so its fault is at byte 9.
    /// </summary>
    private static Case Make(byte[] before, Action<StreamBuilder> fault, string problem, int offset)
    {
        var b = new StreamBuilder().Raw(before);
        fault(b);
        return new(b.End().ToArray(), problem, offset);
    }

    /// <summary>A stream whose fault starts where the builder was marked.</summary>
    private static Case Whole(StreamBuilder b, string problem) => new(b.ToArray(), problem, b.Marked ?? throw new InvalidOperationException("no mark"));
}
