using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Ovanti.Persistence;

/// <summary>
/// Reads little-endian values from the save data, checking every length against the bytes left:
/// running out of data is a <see cref="SaveFormatException"/> that names what was being read.
/// </summary>
internal ref struct NrbfInput(ReadOnlySpan<byte> data)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ReadOnlySpan<byte> data = data;
    private int position;

    public readonly int Position => position;

    public readonly int Remaining => data.Length - position;

    public readonly ReadOnlySpan<byte> Rest => data[position..];

    public byte ReadByte(string what) => Take(1, what)[0];

    public NrbfRecordType ReadRecordType(string what) => (NrbfRecordType)ReadByte(what);

    public bool ReadBoolean(string what)
    {
        var at = position;
        var value = ReadByte(what);
        return value switch
        {
            0 => false,
            1 => true,
            _ => throw new SaveFormatException($"{what} is the byte {value}, which is neither 0 (false) nor 1 (true)", at),
        };
    }

    public int ReadInt32(string what) => BinaryPrimitives.ReadInt32LittleEndian(Take(4, what));

    public long ReadInt64(string what) => BinaryPrimitives.ReadInt64LittleEndian(Take(8, what));

    public float ReadSingle(string what) => BinaryPrimitives.ReadSingleLittleEndian(Take(4, what));

    /// <summary>
    /// Fills <paramref name="values"/> with 32-bit little-endian values read as one block. The caller
    /// has checked that the bytes are there, so that nothing is allocated for a length the data lacks.
    /// </summary>
    public void ReadInt32s(Span<int> values, string what)
    {
        var source = MemoryMarshal.Cast<byte, int>(Take(values.Length * sizeof(int), what));
        if (BitConverter.IsLittleEndian)
            source.CopyTo(values);
        else
            BinaryPrimitives.ReverseEndianness(source, values);
    }

    /// <summary>The raw UTF-8 bytes of a length-prefixed string, without decoding them.</summary>
    public ReadOnlySpan<byte> ReadStringBytes(string what)
    {
        var at = position;
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (position >= data.Length)
                throw new SaveFormatException($"the data ends inside the length of {what}", position);
            var b = data[position++];
            if (shift == 28 && b > 0x07)
                throw new SaveFormatException($"the length of {what} does not fit a 32-bit count", at);
            length |= (b & 0x7F) << shift;
            if (b < 0x80)
                break;
        }
        if (length > Remaining)
            throw new SaveFormatException($"{what} claims {length} bytes but only {Remaining} remain", at);
        return Take(length, what);
    }

    /// <summary>A length-prefixed string, which must be valid UTF-8.</summary>
    public string ReadString(string what)
    {
        var at = position;
        var bytes = ReadStringBytes(what);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new SaveFormatException($"{what} is not valid UTF-8", at);
        }
    }

    private ReadOnlySpan<byte> Take(int count, string what)
    {
        if (count > Remaining)
            throw new SaveFormatException($"the data ends inside {what}", position);
        var span = data.Slice(position, count);
        position += count;
        return span;
    }
}
