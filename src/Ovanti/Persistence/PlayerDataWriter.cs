using System.Runtime.InteropServices;
using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// Writes a <see cref="PlayerData"/> record as a binary remoting stream: header, library, the class
/// record with its 139 members and their values, then every array once in the order it was first
/// referenced, then the end record. Each string and array object is written the first time it is
/// met and referenced by id after that, so sharing survives a save. Object ids: 1 the record, 2 the
/// library, 3 upwards in the order objects are met. Timestamps carry the kind bits of local time.
/// An instance keeps its buffers between saves; it is not for use from two threads at once.
/// </summary>
public sealed class PlayerDataWriter
{
    internal const int RecordId = 1;
    internal const int LibraryId = 2;
    private const long LocalKindBits = 2L << 62;
    private const long TicksMask = (1L << 62) - 1;

    /// <summary>Header, library and class record up to the first member value: the same for every save.</summary>
    private static readonly byte[] Prelude = BuildPrelude();

    private readonly NrbfOutput output = new();
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Array array, int id)> pendingArrays = [];
    private int nextId;

    /// <summary>The stream for <paramref name="record"/>, exactly as long as its records.</summary>
    public byte[] Write(PlayerData record)
    {
        output.Reset();
        ids.Clear();
        pendingArrays.Clear();
        nextId = LibraryId + 1;

        output.WriteBytes(Prelude);
        foreach (var member in PlayerDataLayout.Members)
            WriteMemberValue(member, record);
        foreach (var (array, id) in pendingArrays)
            WriteArray(array, id);
        output.WriteRecordType(NrbfRecordType.MessageEnd);
        return output.ToArray();
    }

    private void WriteMemberValue(PlayerDataMember member, PlayerData record)
    {
        switch (member.kind)
        {
            case MemberKind.Boolean:
                output.WriteByte(((PlayerDataMember<bool>)member).get(record) ? (byte)1 : (byte)0);
                break;
            case MemberKind.Int32:
                output.WriteInt32(((PlayerDataMember<int>)member).get(record));
                break;
            case MemberKind.Single:
                output.WriteSingle(((PlayerDataMember<float>)member).get(record));
                break;
            case MemberKind.TimeSpan:
                output.WriteInt64(((PlayerDataMember<TimeSpan>)member).get(record).Ticks);
                break;
            case MemberKind.DateTime:
                output.WriteInt64((((PlayerDataMember<DateTime>)member).get(record).Ticks & TicksMask) | LocalKindBits);
                break;
            case MemberKind.String:
                WriteStringValue(((PlayerDataMember<string>)member).get(record));
                break;
            case MemberKind.StringArray:
                WriteArrayReference(((PlayerDataMember<string[]>)member).get(record));
                break;
            case MemberKind.BooleanArray:
                WriteArrayReference(((PlayerDataMember<bool[]>)member).get(record));
                break;
            case MemberKind.Int32Array:
                WriteArrayReference(((PlayerDataMember<int[]>)member).get(record));
                break;
            case MemberKind.SingleArray:
                WriteArrayReference(((PlayerDataMember<float[]>)member).get(record));
                break;
        }
    }

    private void WriteStringValue(string? value)
    {
        if (value is null)
        {
            output.WriteRecordType(NrbfRecordType.ObjectNull);
            return;
        }
        if (ids.TryGetValue(value, out var known))
        {
            output.WriteRecordType(NrbfRecordType.MemberReference);
            output.WriteInt32(known);
            return;
        }
        var id = nextId++;
        ids.Add(value, id);
        output.WriteRecordType(NrbfRecordType.BinaryObjectString);
        output.WriteInt32(id);
        output.WriteString(value);
    }

    private void WriteArrayReference(Array? array)
    {
        if (array is null)
        {
            output.WriteRecordType(NrbfRecordType.ObjectNull);
            return;
        }
        if (!ids.TryGetValue(array, out var id))
        {
            id = nextId++;
            ids.Add(array, id);
            pendingArrays.Add((array, id));
        }
        output.WriteRecordType(NrbfRecordType.MemberReference);
        output.WriteInt32(id);
    }

    private void WriteArray(Array array, int id)
    {
        switch (array)
        {
            case string[] strings:
                output.WriteRecordType(NrbfRecordType.ArraySingleString);
                output.WriteInt32(id);
                output.WriteInt32(strings.Length);
                WriteStringElements(strings);
                break;
            case bool[] bools:
                WritePrimitiveArrayHeader(id, bools.Length, PrimitiveTypeCode.Boolean);
                foreach (var b in bools)
                    output.WriteByte(b ? (byte)1 : (byte)0);
                break;
            case int[] ints:
                WritePrimitiveArrayHeader(id, ints.Length, PrimitiveTypeCode.Int32);
                output.WriteInt32s(ints);
                break;
            case float[] floats:
                WritePrimitiveArrayHeader(id, floats.Length, PrimitiveTypeCode.Single);
                output.WriteInt32s(MemoryMarshal.Cast<float, int>(floats));
                break;
        }
    }

    private void WritePrimitiveArrayHeader(int id, int length, PrimitiveTypeCode elementType)
    {
        output.WriteRecordType(NrbfRecordType.ArraySinglePrimitive);
        output.WriteInt32(id);
        output.WriteInt32(length);
        output.WriteByte((byte)elementType);
    }

    /// <summary>Strings one by one; a run of nulls as one record: single null, up to 255, or longer.</summary>
    private void WriteStringElements(string[] strings)
    {
        var i = 0;
        while (i < strings.Length)
        {
            if (strings[i] is not null)
            {
                WriteStringValue(strings[i]);
                i++;
                continue;
            }
            var run = 1;
            while (i + run < strings.Length && strings[i + run] is null)
                run++;
            if (run == 1)
            {
                output.WriteRecordType(NrbfRecordType.ObjectNull);
            }
            else if (run <= byte.MaxValue)
            {
                output.WriteRecordType(NrbfRecordType.ObjectNullMultiple256);
                output.WriteByte((byte)run);
            }
            else
            {
                output.WriteRecordType(NrbfRecordType.ObjectNullMultiple);
                output.WriteInt32(run);
            }
            i += run;
        }
    }

    private static byte[] BuildPrelude()
    {
        var o = new NrbfOutput();
        o.WriteRecordType(NrbfRecordType.SerializedStreamHeader);
        o.WriteInt32(RecordId);
        o.WriteInt32(-1);
        o.WriteInt32(1);
        o.WriteInt32(0);

        o.WriteRecordType(NrbfRecordType.BinaryLibrary);
        o.WriteInt32(LibraryId);
        o.WriteString(typeof(PlayerData).Assembly.FullName!);

        var members = PlayerDataLayout.Members;
        o.WriteRecordType(NrbfRecordType.ClassWithMembersAndTypes);
        o.WriteInt32(RecordId);
        o.WriteString(PlayerDataLayout.ClassName);
        o.WriteInt32(members.Length);
        foreach (var m in members)
            o.WriteString(m.name);
        foreach (var m in members)
            o.WriteByte((byte)m.binaryType);
        foreach (var m in members)
        {
            if (m.HasPrimitiveInfo)
                o.WriteByte((byte)m.primitiveType);
        }
        o.WriteInt32(LibraryId);
        return o.ToArray();
    }
}
