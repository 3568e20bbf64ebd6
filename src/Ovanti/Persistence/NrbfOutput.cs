using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Ovanti.Persistence;

/// <summary>
/// A growable little-endian byte buffer for writing one stream. It keeps its working memory between
/// streams, so that writing a save again allocates only the result.
/// </summary>
internal sealed class NrbfOutput
{
    private byte[] buffer = [];
    private int length;

    public int Length => length;

    public void Reset() => length = 0;

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteRecordType(NrbfRecordType type) => WriteByte((byte)type);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    /// <summary>32-bit values in one block, little-endian whatever the machine's own order.</summary>
    public void WriteInt32s(ReadOnlySpan<int> values)
    {
        var target = MemoryMarshal.Cast<byte, int>(Reserve(values.Length * sizeof(int)));
        if (BitConverter.IsLittleEndian)
            values.CopyTo(target);
        else
            BinaryPrimitives.ReverseEndianness(values, target);
    }

    /// <summary>A length-prefixed string: the UTF-8 byte count in 7-bit groups, low groups first, then the bytes.</summary>
    public void WriteString(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        var rest = (uint)count;
        while (rest >= 0x80)
        {
            WriteByte((byte)(rest | 0x80));
            rest >>= 7;
        }
        WriteByte((byte)rest);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    /// <summary>The bytes written so far, as a new array of exactly that length.</summary>
    public byte[] ToArray() => buffer.AsSpan(0, length).ToArray();

    private Span<byte> Reserve(int count)
    {
        if (buffer.Length - length < count)
            Grow(count);
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }

    private void Grow(int count)
    {
        var wanted = Math.Max(checked(length + count), Math.Max(buffer.Length * 2, 4096));
        Array.Resize(ref buffer, wanted);
    }
}
