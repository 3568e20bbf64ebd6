using System.Buffers.Binary;

namespace Ovanti.Desktop.Icon;

/// <summary>
/// Writes a Windows icon file: a header, one directory entry per picture and the pictures
/// themselves as PNG, which Windows reads in icon files and program icons since Vista.
/// </summary>
public static class IcoFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    /// <summary>The largest side an entry can hold: its one-byte size field stands 0 for 256.</summary>
    public const int MaximumSide = 256;

    public static byte[] Write(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        if (pictures.Count == 0 || pictures.Any(p => p.Side is < 1 or > MaximumSide))
            throw new ArgumentException($"an icon file holds one or more pictures of 1 to {MaximumSide} pixels", nameof(pictures));
        int offset = HeaderSize + EntrySize * pictures.Count;
        var file = new byte[offset + pictures.Sum(p => p.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            var (side, png) = pictures[i];
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = (byte)(side % MaximumSide);
            entry[1] = (byte)(side % MaximumSide);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
