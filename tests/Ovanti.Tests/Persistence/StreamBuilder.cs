using System.Buffers.Binary;
using System.Text;
using Ovanti.Core;
using Ovanti.Persistence;

namespace Ovanti.Tests.Persistence;

/// <summary>
/// Builds save streams record by record, for streams the writer would never make: references
/// forward, objects at the top level, and every kind of damage. <see cref="Offset"/> tells where
/// the next byte goes, so that a test can say where the reader must find a fault.
/// </summary>
public sealed class StreamBuilder
{
    private readonly List<byte> bytes = [];

    public int Offset => bytes.Count;

    /// <summary>Where <see cref="Mark"/> was last called, or where the class record first differs from the real one.</summary>
    public int? Marked { get; private set; }

    public StreamBuilder Mark()
    {
        Marked ??= Offset;
        return this;
    }

    public byte[] ToArray() => [.. bytes];

    public StreamBuilder Byte(int value)
    {
        bytes.Add((byte)value);
        return this;
    }

    public StreamBuilder Int32(int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        bytes.AddRange(b.ToArray());
        return this;
    }

    public StreamBuilder Int64(long value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(b, value);
        bytes.AddRange(b.ToArray());
        return this;
    }

    public StreamBuilder Raw(params byte[] raw)
    {
        bytes.AddRange(raw);
        return this;
    }

    public StreamBuilder String(string value) => LengthPrefixed(Encoding.UTF8.GetBytes(value));

    public StreamBuilder LengthPrefixed(byte[] utf8)
    {
        var rest = (uint)utf8.Length;
        while (rest >= 0x80)
        {
            Byte((int)(rest | 0x80));
            rest >>= 7;
        }
        Byte((int)rest);
        return Raw(utf8);
    }

    public StreamBuilder Header(int rootId = 1) => Byte(0).Int32(rootId).Int32(-1).Int32(1).Int32(0);

    public StreamBuilder Library(int id = 2) => Byte(12).Int32(id).String(typeof(Ovanti.Core.PlayerData).Assembly.FullName!);

    /// <summary>The record's class record, with one member's name or type codes changed if asked.</summary>
    public StreamBuilder ClassRecord(int id = 1, string className = "PlayerData", int libraryId = 2, Func<int, string, string>? rename = null,
        Func<int, (int binaryType, int primitiveType), (int, int)>? retype = null)
    {
        var members = PlayerDataLayout.Members;
        Byte(5).Int32(id).String(className).Int32(members.Length);
        for (var i = 0; i < members.Length; i++)
        {
            var name = rename?.Invoke(i, members[i].name) ?? members[i].name;
            if (name != members[i].name)
                Mark();
            String(name);
        }
        var real = members.Select(m => ((int)m.binaryType, (int)m.primitiveType)).ToArray();
        var codes = real.Select((c, i) => retype?.Invoke(i, c) ?? c).ToArray();
        for (var i = 0; i < codes.Length; i++)
        {
            if (codes[i].Item1 != real[i].Item1)
                Mark();
            Byte(codes[i].Item1);
        }
        for (var i = 0; i < codes.Length; i++)
        {
            if (codes[i].Item1 is not (0 or 7))
                continue;
            if (codes[i].Item2 != real[i].Item2)
                Mark();
            Byte(codes[i].Item2);
        }
        if (libraryId != 2)
            Mark();
        return Int32(libraryId);
    }

    /// <summary>
    /// The 139 member values: zero for primitives and null for strings and arrays, except members
    /// named in <paramref name="values"/>, which write their own bytes.
    /// </summary>
    public StreamBuilder Values(Dictionary<string, Action<StreamBuilder>>? values = null)
    {
        foreach (var m in PlayerDataLayout.Members)
        {
            if (values is not null && values.TryGetValue(m.name, out var write))
            {
                write(this);
                continue;
            }
            _ = m.kind switch
            {
                MemberKind.Boolean => Byte(0),
                MemberKind.Int32 or MemberKind.Single => Int32(0),
                MemberKind.TimeSpan or MemberKind.DateTime => Int64(0),
                _ => Byte(10),
            };
        }
        return this;
    }

    /// <summary>Header, library, class record and values: everything before the arrays.</summary>
    public static StreamBuilder Record(Dictionary<string, Action<StreamBuilder>>? values = null) =>
        new StreamBuilder().Header().Library().ClassRecord().Values(values);

    public StreamBuilder Reference(int id) => Byte(9).Int32(id);

    public StreamBuilder Null() => Byte(10);

    public StreamBuilder StringObject(int id, string value) => Byte(6).Int32(id).String(value);

    public StreamBuilder IntArray(int id, params int[] values)
    {
        Byte(15).Int32(id).Int32(values.Length).Byte(8);
        foreach (var v in values)
            Int32(v);
        return this;
    }

    public StreamBuilder StringArrayHeader(int id, int length) => Byte(17).Int32(id).Int32(length);

    public StreamBuilder End() => Byte(11);

    /// <summary>The stream of a record that the game's own writer makes.</summary>
    public static byte[] Written(PlayerData record) => new PlayerDataWriter().Write(record);
}
