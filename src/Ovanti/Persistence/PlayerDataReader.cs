/*
 * Turns the bytes of a save into a PlayerData in two passes over the member layout. The first pass
 * walks the stream in order: header, libraries, class record, member values, then loose objects up
 * to the end record. Primitive values go straight into the record, while strings and arrays wait
 * in a values array indexed like the layout, and references wait in the ObjectTable. Once the
 * stream has ended, the references are resolved into that array or into string array elements, and
 * the second pass sets the string and array members. The input is passed by ref throughout, so
 * that the methods advance one shared position.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// Reads one <see cref="PlayerData"/> record from a binary remoting stream, as written by
/// <see cref="PlayerDataWriter"/> or by the standard binary serializer for a class of that shape.
/// Save data comes from outside the game (a file, a cloud slot), so the reader trusts nothing: it
/// creates no type named in the data, accepts only the class "PlayerData" with exactly the expected
/// members and type codes, checks every count against the bytes left and against
/// <see cref="SaveFormatLimits"/> before allocating, resolves references by one look-up each after the
/// whole stream is read, and reads every byte at most once, so it always ends. Anything wrong is a
/// <see cref="SaveFormatException"/> naming the problem and its byte offset; bytes after the end
/// record must be zero (a buffer's unused tail) and are ignored.
/// </summary>
public static class PlayerDataReader
{
    /// <summary>
    /// Bits 0 to 61 set, 4611686018427387903. DateTime.MaxValue has 3155378975999999999 ticks, so
    /// the mask keeps any valid tick count whole but also lets larger numbers through, which is why
    /// ReadTimestamp still checks the range.
    /// </summary>
    private const long TicksMask = (1L << 62) - 1;
    private const string HeaderWhat = "the stream header";

    private static readonly byte[] ClassNameUtf8 = Encoding.UTF8.GetBytes(PlayerDataLayout.ClassName);
    /// <summary>
    /// Held in layout order, so index i here and in Members is the same member. Comparing encoded
    /// bytes spares decoding the stream's names unless one has to be quoted in an error.
    /// </summary>
    private static readonly byte[][] MemberNamesUtf8 =
        [.. PlayerDataLayout.Members.Select(m => Encoding.UTF8.GetBytes(m.name))];

    public static PlayerData Read(ReadOnlySpan<byte> data)
    {
        if (data.Length > SaveFormatLimits.MaxStreamLength)
            throw new SaveFormatException($"the data is {data.Length} bytes long, more than the limit of {SaveFormatLimits.MaxStreamLength}", 0);
        var input = new NrbfInput(data);
        var table = new ObjectTable();
        var record = new PlayerData();
        // One slot per layout member. Slots of primitive members stay null and
        // ApplyReferenceValues passes over them.
        var values = new object?[PlayerDataLayout.Members.Length];

        var rootId = ReadHeader(ref input);
        ReadUpToRecord(ref input, table, rootId);
        ReadMemberValues(ref input, table, record, values);
        ReadObjectsToEnd(ref input, table);
        // Must follow ReadObjectsToEnd, since an object may be defined after the record that
        // refers to it, and must precede ApplyReferenceValues, which would otherwise set null for
        // members still waiting on a reference.
        ResolvePending(table, values);
        ApplyReferenceValues(record, values);
        return record;
    }

    private static int ReadHeader(ref NrbfInput input)
    {
        var type = input.ReadRecordType(HeaderWhat);
        if (type != NrbfRecordType.SerializedStreamHeader)
            throw new SaveFormatException($"the data starts with record type {Describe(type)}, not a stream header", 0);
        var rootId = input.ReadInt32(HeaderWhat);
        // The header id is read only to move past it; its value plays no part.
        input.ReadInt32(HeaderWhat);
        // The version error points at the major number: one type byte and two 4-byte ids come
        // before it, so this is offset 9.
        var at = input.Position;
        var major = input.ReadInt32(HeaderWhat);
        var minor = input.ReadInt32(HeaderWhat);
        if (major != 1 || minor != 0)
            throw new SaveFormatException($"the stream version is {major}.{minor}, not 1.0", at);
        return rootId;
    }

    /// <summary>Libraries may come first; then the record's class must follow.</summary>
    private static void ReadUpToRecord(ref NrbfInput input, ObjectTable table, int rootId)
    {
        while (true)
        {
            // Taken before the type byte is read, so that errors about a record, including those
            // from Define, point at its first byte.
            var at = input.Position;
            var type = input.ReadRecordType("the record type before the PlayerData record");
            switch (type)
            {
                case NrbfRecordType.BinaryLibrary:
                    ReadLibrary(ref input, table, at);
                    break;
                // Returns with the input at the first member value, where ReadMemberValues takes
                // over.
                case NrbfRecordType.ClassWithMembersAndTypes:
                    ReadClassRecord(ref input, table, rootId, at);
                    return;
                case NrbfRecordType.MessageEnd:
                    throw new SaveFormatException("the data ends without a PlayerData record", at);
                default:
                    throw new SaveFormatException($"expected the PlayerData class record but found record type {Describe(type)}", at);
            }
        }
    }

    private static void ReadLibrary(ref NrbfInput input, ObjectTable table, int at)
    {
        var id = input.ReadInt32("a library id");
        input.ReadStringBytes("a library name");
        // Libraries share one id space with strings, arrays and the record, so an id reused
        // between them is refused as a duplicate. The name is skipped and nothing is loaded by it.
        table.Define(id, ObjectTable.Library, at);
    }

    /// <summary>
    /// Checks the class description field by field in stream order: id, name, member count, member
    /// names, type codes, primitive types, library id. ReadMemberValues reads values by layout
    /// alone, so it relies on the exact match established here.
    /// </summary>
    private static void ReadClassRecord(ref NrbfInput input, ObjectTable table, int rootId, int recordAt)
    {
        var members = PlayerDataLayout.Members;
        var idAt = input.Position;
        var id = input.ReadInt32("the record's object id");
        if (id != rootId)
            throw new SaveFormatException($"the header names object {rootId} as the root, but the record has id {id}", idAt);

        var at = input.Position;
        var name = input.ReadStringBytes("the record's class name");
        if (!name.SequenceEqual(ClassNameUtf8))
            throw new SaveFormatException($"the record's class is \"{Quote(name)}\", not \"{PlayerDataLayout.ClassName}\"", at);

        at = input.Position;
        var count = input.ReadInt32("the record's member count");
        if (count != members.Length)
            throw new SaveFormatException($"the record has {count} members, not {members.Length}", at);

        // Names must match by position as well as by text, because the values that follow carry no
        // names. The message counts from 1, so index 0 is reported as member 1.
        for (var i = 0; i < members.Length; i++)
        {
            at = input.Position;
            var memberName = input.ReadStringBytes("a member name");
            if (!memberName.SequenceEqual(MemberNamesUtf8[i]))
                throw new SaveFormatException($"member {i + 1} is named \"{Quote(memberName)}\", not \"{members[i].name}\"", at);
        }
        // The type codes of the whole class come before the first primitive type, so this loop and
        // the next can't be merged. For members bool, string, int the bytes are Primitive, String,
        // Primitive, then Boolean, Int32.
        foreach (var m in members)
        {
            at = input.Position;
            var code = (BinaryTypeCode)input.ReadByte("a member type code");
            if (code != m.binaryType)
                throw new SaveFormatException($"member '{m.name}' has type code {Describe(code)}, not {m.binaryType}", at);
        }
        foreach (var m in members)
        {
            // Strings and string arrays have no byte in this list; reading one for them would
            // shift the rest of the stream.
            if (!m.HasPrimitiveInfo)
                continue;
            at = input.Position;
            var code = (PrimitiveTypeCode)input.ReadByte("a member's primitive type");
            if (code != m.primitiveType)
                throw new SaveFormatException($"member '{m.name}' has primitive type {Describe(code)}, not {m.primitiveType}", at);
        }

        at = input.Position;
        var libraryId = input.ReadInt32("the record's library id");
        if (!table.IsLibrary(libraryId))
            throw new SaveFormatException($"the record names library id {libraryId}, which no earlier library record defines", at);
        // Defined before the member values are read, so that an object inside them which reuses
        // the record's id is refused. A zero or negative root id is refused here too.
        table.Define(id, ObjectTable.Record, recordAt);
    }

    /// <summary>
    /// Reads the values in layout order, which is the only thing that says which value belongs to
    /// which member. Primitives are stored at once; the other kinds are kept in values until
    /// references can be resolved.
    /// </summary>
    private static void ReadMemberValues(ref NrbfInput input, ObjectTable table, PlayerData record, object?[] values)
    {
        var members = PlayerDataLayout.Members;
        for (var i = 0; i < members.Length; i++)
        {
            var m = members[i];
            var what = m.valueDescription;
            switch (m.kind)
            {
                case MemberKind.Boolean:
                    ((PlayerDataMember<bool>)m).set(record, input.ReadBoolean(what));
                    break;
                case MemberKind.Int32:
                    ((PlayerDataMember<int>)m).set(record, input.ReadInt32(what));
                    break;
                case MemberKind.Single:
                    ((PlayerDataMember<float>)m).set(record, input.ReadSingle(what));
                    break;
                // Any 64-bit number is a valid TimeSpan tick count, negative ones included, so
                // this needs no range check, unlike a timestamp.
                case MemberKind.TimeSpan:
                    ((PlayerDataMember<TimeSpan>)m).set(record, new TimeSpan(input.ReadInt64(what)));
                    break;
                case MemberKind.DateTime:
                    ((PlayerDataMember<DateTime>)m).set(record, ReadTimestamp(ref input, what));
                    break;
                default:
                    values[i] = ReadReferenceValue(ref input, table, i);
                    break;
            }
        }
    }

    /// <summary>Low 62 bits are the ticks of the local time; the two kind bits above are ignored.</summary>
    private static DateTime ReadTimestamp(ref NrbfInput input, string what)
    {
        var at = input.Position;
        // Masking also clears the sign bit, so ticks can't be negative and only the upper bound is
        // left to test. The result is marked Local whatever the kind bits held, with no time zone
        // conversion.
        var ticks = input.ReadInt64(what) & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks)
            throw new SaveFormatException($"{what} has {ticks} ticks, past the last representable date", at);
        return new DateTime(ticks, DateTimeKind.Local);
    }

    /// <summary>A string or array member: null, a reference, a string, or (as the format allows) an array written in place.</summary>
    private static object? ReadReferenceValue(ref NrbfInput input, ObjectTable table, int memberIndex)
    {
        var m = PlayerDataLayout.Members[memberIndex];
        var at = input.Position;
        var type = input.ReadRecordType(m.valueDescription);
        switch (type)
        {
            case NrbfRecordType.ObjectNull:
                return null;
            // The null returned here is a placeholder. ResolvePending overwrites the slot, or
            // throws if the id can't be used.
            case NrbfRecordType.MemberReference:
                table.AddPending(PendingReference.ForMember(input.ReadInt32(m.valueDescription), at, memberIndex));
                return null;
            case NrbfRecordType.BinaryObjectString:
            case NrbfRecordType.ArraySinglePrimitive:
            case NrbfRecordType.ArraySingleString:
                var value = ReadObject(ref input, table, type, at);
                // The record type alone doesn't settle the fit: a string array may stand where a
                // string belongs, or an Int32 array where a Single array does. The same check runs
                // on referenced values in ResolvePending.
                CheckFits(m, value, at);
                return value;
            default:
                throw new SaveFormatException($"{m.valueDescription} is a record of type {Describe(type)}", at);
        }
    }

    private static void ReadObjectsToEnd(ref NrbfInput input, ObjectTable table)
    {
        while (true)
        {
            var at = input.Position;
            var type = input.ReadRecordType("the record type after the PlayerData record (the end record is missing)");
            switch (type)
            {
                case NrbfRecordType.MessageEnd:
                    CheckTail(ref input);
                    return;
                case NrbfRecordType.BinaryLibrary:
                    ReadLibrary(ref input, table, at);
                    break;
                case NrbfRecordType.BinaryObjectString:
                case NrbfRecordType.ArraySinglePrimitive:
                case NrbfRecordType.ArraySingleString:
                    // The result isn't needed here, because ReadObject has entered it in the
                    // table, where ResolvePending finds it by id. An object that nothing refers to
                    // is simply left there.
                    ReadObject(ref input, table, type, at);
                    break;
                default:
                    throw new SaveFormatException($"record type {Describe(type)} is not expected after the PlayerData record", at);
            }
        }
    }

    private static void CheckTail(ref NrbfInput input)
    {
        var rest = input.Rest;
        // The index counts from the current position: with the position at 501 and the first
        // non-zero byte at index 3, the error names offset 504.
        var bad = rest.IndexOfAnyExcept((byte)0);
        if (bad >= 0)
            throw new SaveFormatException("a non-zero byte follows the end record", input.Position + bad);
    }

    /// <summary>A string, a primitive array or a string array record, defined under its id.</summary>
    private static object ReadObject(ref NrbfInput input, ObjectTable table, NrbfRecordType type, int at)
    {
        var id = input.ReadInt32("an object id");
        // Callers pass only the three types that stand for a string or an array, so the default
        // arm means ArraySingleString.
        object value = type switch
        {
            NrbfRecordType.BinaryObjectString => input.ReadString("a string"),
            NrbfRecordType.ArraySinglePrimitive => ReadPrimitiveArray(ref input, table),
            _ => ReadStringArray(ref input, table),
        };
        // Defined after its contents are read, so strings inside an array enter the table before
        // the array does. An element may still refer to the array's own id, since that look-up
        // waits; it then fails for not being a string.
        table.Define(id, value, at);
        return value;
    }

    private static Array ReadPrimitiveArray(ref NrbfInput input, ObjectTable table)
    {
        var at = input.Position;
        var length = input.ReadInt32("an array length");
        // The length comes before the element type in the stream, so the budget is charged first.
        // This also rules out a negative length before it is multiplied or used to allocate.
        table.ChargeArray(length, at);
        var typeAt = input.Position;
        var elementType = (PrimitiveTypeCode)input.ReadByte("an array's element type");
        var size = elementType switch
        {
            PrimitiveTypeCode.Boolean => 1,
            PrimitiveTypeCode.Int32 or PrimitiveTypeCode.Single => 4,
            _ => throw new SaveFormatException($"arrays of {Describe(elementType)} are not part of a save", typeAt),
        };
        // Multiplied as long, so a large length can't wrap round to a small byte count. An Int32
        // array of 1000 elements needs 4000 bytes; with 3999 left it is refused before any memory
        // is taken for it.
        if ((long)length * size > input.Remaining)
            throw new SaveFormatException($"an array of {length} elements needs {(long)length * size} bytes but only {input.Remaining} remain", at);
        const string Element = "an array element";
        switch (elementType)
        {
            // Booleans go one at a time through ReadBoolean, whereas the 4-byte types are filled
            // as one block.
            case PrimitiveTypeCode.Boolean:
                var bools = new bool[length];
                for (var i = 0; i < length; i++)
                    bools[i] = input.ReadBoolean(Element);
                return bools;
            case PrimitiveTypeCode.Int32:
                var ints = new int[length];
                input.ReadInt32s(ints, Element);
                return ints;
            // Only Single gets here, as the size switch has thrown for other types.
            default:
                var floats = new float[length];
                // Views the floats as ints to reuse the block read. The bits are copied, not
                // converted, so 1.0f arrives as 0x3F800000.
                input.ReadInt32s(MemoryMarshal.Cast<float, int>(floats.AsSpan()), Element);
                return floats;
        }
    }

    /// <summary>
    /// The length isn't compared with the bytes left, because a null run covers many elements in a
    /// few bytes; ChargeArray's limits are what bound the allocation. Elements start out null, so
    /// null records only move the index on.
    /// </summary>
    private static string[] ReadStringArray(ref NrbfInput input, ObjectTable table)
    {
        var at = input.Position;
        var length = input.ReadInt32("an array length");
        table.ChargeArray(length, at);
        var strings = new string[length];
        const string Element = "a string array element";
        var i = 0;
        while (i < length)
        {
            var elementAt = input.Position;
            var type = input.ReadRecordType(Element);
            switch (type)
            {
                case NrbfRecordType.BinaryObjectString:
                    strings[i++] = (string)ReadObject(ref input, table, type, elementAt);
                    break;
                case NrbfRecordType.MemberReference:
                    // The old index goes into the pending entry before i moves on. ResolvePending
                    // later writes into this same array instance, so it doesn't matter that the
                    // array has been returned by then.
                    table.AddPending(PendingReference.ForElement(input.ReadInt32(Element), elementAt, strings, i++));
                    break;
                case NrbfRecordType.ObjectNull:
                    i++;
                    break;
                case NrbfRecordType.ObjectNullMultiple256:
                    // With length 10 and i at 3, seven elements are left: a run of 7 ends the loop
                    // exactly, while a run of 8 throws.
                    i += NullRun(input.ReadByte("a null run"), length - i, elementAt);
                    break;
                case NrbfRecordType.ObjectNullMultiple:
                    i += NullRun(input.ReadInt32("a null run"), length - i, elementAt);
                    break;
                default:
                    throw new SaveFormatException($"a string array element is a record of type {Describe(type)}", elementAt);
            }
        }
        return strings;
    }

    /// <summary>
    /// Keeps i within the array and moving forward: a negative run would step back over elements
    /// already read, and one past the end would claim elements the array doesn't have.
    /// </summary>
    private static int NullRun(int count, int left, int at)
    {
        if (count < 1 || count > left)
            throw new SaveFormatException($"a run of {count} nulls does not fit the {left} elements left in its array", at);
        return count;
    }

    /// <summary>
    /// Fills the gaps left by references, for members in values and for elements in their arrays.
    /// Entries are independent, so their order doesn't matter. Two members naming the same id
    /// receive the same array instance, not copies.
    /// </summary>
    private static void ResolvePending(ObjectTable table, object?[] values)
    {
        foreach (var p in table.Pending)
        {
            if (p.Array is null)
            {
                var m = PlayerDataLayout.Members[p.MemberIndex];
                var value = table.Resolve(p.Id, $"member '{m.name}'", p.Offset);
                CheckFits(m, value, p.Offset);
                values[p.MemberIndex] = value;
            }
            else
            {
                var value = table.Resolve(p.Id, "a string array element", p.Offset);
                // A string array's elements must be strings, so a reference to an array fails
                // here. Nothing needs following further, which keeps resolution to a single
                // look-up.
                p.Array[p.Element] = value as string
                    ?? throw new SaveFormatException($"a string array element refers to object id {p.Id}, which is {Describe(value)}, not a string", p.Offset);
            }
        }
    }

    /// <summary>
    /// Guards the casts in ApplyReferenceValues. Only string and array members come here, so the
    /// default arm stands for SingleArray; a primitive kind would wrongly be tested as one.
    /// </summary>
    private static void CheckFits(PlayerDataMember m, object value, int at)
    {
        var fits = m.kind switch
        {
            MemberKind.String => value is string,
            MemberKind.StringArray => value is string[],
            MemberKind.BooleanArray => value is bool[],
            MemberKind.Int32Array => value is int[],
            _ => value is float[],
        };
        if (!fits)
            throw new SaveFormatException($"member '{m.name}' holds {Describe(value)}, not {ExpectedOf(m.kind)}", at);
    }

    /// <summary>
    /// Runs last, so a bad reference throws before these members are set. A null slot is assigned
    /// as well, replacing whatever value the new PlayerData began with. Primitive kinds match no
    /// case, as ReadMemberValues has already set them.
    /// </summary>
    private static void ApplyReferenceValues(PlayerData record, object?[] values)
    {
        var members = PlayerDataLayout.Members;
        for (var i = 0; i < members.Length; i++)
        {
            var m = members[i];
            switch (m.kind)
            {
                case MemberKind.String:
                    ((PlayerDataMember<string?>)m).set(record, (string?)values[i]);
                    break;
                case MemberKind.StringArray:
                    ((PlayerDataMember<string[]?>)m).set(record, (string[]?)values[i]);
                    break;
                case MemberKind.BooleanArray:
                    ((PlayerDataMember<bool[]?>)m).set(record, (bool[]?)values[i]);
                    break;
                case MemberKind.Int32Array:
                    ((PlayerDataMember<int[]?>)m).set(record, (int[]?)values[i]);
                    break;
                case MemberKind.SingleArray:
                    ((PlayerDataMember<float[]?>)m).set(record, (float[]?)values[i]);
                    break;
            }
        }
    }

    private static string ExpectedOf(MemberKind kind) => kind switch
    {
        MemberKind.String => "a string",
        MemberKind.StringArray => "a string array",
        MemberKind.BooleanArray => "a Boolean array",
        MemberKind.Int32Array => "an Int32 array",
        _ => "a Single array",
    };

    /// <summary>
    /// Handles only what ReadObject produces. Resolve refuses the library and record markers before
    /// a value can reach this, so the last arm is always a float array.
    /// </summary>
    private static string Describe(object value) => value switch
    {
        string => "a string",
        string[] => "a string array",
        bool[] => "a Boolean array",
        int[] => "an Int32 array",
        _ => "a Single array",
    };

    /// <summary>
    /// Chosen over the object overload for enum arguments, since it needs no boxing conversion to
    /// match. A code read from the data may have no name: a defined one prints as number and name,
    /// an undefined 200 just as "200".
    /// </summary>
    private static string Describe<T>(T code) where T : struct, Enum
    {
        var number = Convert.ToInt32(code, CultureInfo.InvariantCulture);
        return Enum.IsDefined(code) ? $"{number} ({code})" : $"{number}";
    }

    /// <summary>A name found in the data, shortened and made printable for a message.</summary>
    private static string Quote(ReadOnlySpan<byte> bytes)
    {
        // The cut is by bytes and may split a multi-byte character; decoding then puts in a
        // replacement character instead of throwing. A name of exactly 64 bytes is shown without
        // the ellipsis, one of 65 gets it.
        var text = Encoding.UTF8.GetString(bytes[..Math.Min(bytes.Length, 64)]);
        var printable = new StringBuilder(text.Length);
        foreach (var c in text)
            printable.Append(char.IsControl(c) ? '?' : c);
        if (bytes.Length > 64)
            printable.Append('…');
        return printable.ToString();
    }
}
