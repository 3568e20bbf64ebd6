using System.Buffers.Binary;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// A rasterised sprite: its size and its pixels, four bytes each (red, green, blue, alpha, colours not
/// premultiplied), rows from the top. On disk it is kept as it is in memory after a 16-byte header
/// ("OVRP", format version, width, height), so loading it is one read, with no decoding; a file that
/// is short, of another version or of an impossible size is no picture.
/// </summary>
public sealed record RasterPicture(int Width, int Height, byte[] Rgba)
{
    private const uint Magic = 0x5052564F;
    private const int Version = 1;
    private const int HeaderSize = 16;
    public const int MaximumSide = 16384;

    public byte[] ToBytes()
    {
        var bytes = new byte[HeaderSize + Rgba.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), Version);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), Width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), Height);
        Rgba.CopyTo(bytes, HeaderSize);
        return bytes;
    }

    public static RasterPicture? FromBytes(byte[] bytes)
    {
        if (bytes.Length < HeaderSize
            || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != Version)
            return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        int height = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        if (width is < 1 or > MaximumSide || height is < 1 or > MaximumSide || bytes.Length != HeaderSize + (long)width * height * 4)
            return null;
        return new RasterPicture(width, height, bytes[HeaderSize..]);
    }
}
