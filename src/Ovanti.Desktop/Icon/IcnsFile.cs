using System.Buffers.Binary;
using System.Text;

namespace Ovanti.Desktop.Icon;

/// <summary>
/// Writes a macOS icon file: "icns" and the file's length, then one block per picture (its type,
/// the block's length, the PNG), all lengths big-endian. Each side is stored under the type that
/// names it at single density and under the one that names half its side at double density, so
/// the Finder and the Dock find every size they look for.
/// </summary>
public static class IcnsFile
{
    /// <summary>The sides the file holds: 16 to 1024 pixels, by powers of two.</summary>
    public static readonly int[] Sides = [16, 32, 64, 128, 256, 512, 1024];

    private static readonly (int Side, string Type)[] Types =
    [
        (16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10"),
        (32, "ic11"), (64, "ic12"), (256, "ic13"), (512, "ic14"),
    ];

    private const int BlockHeader = 8;

    /// <summary>The icon file, given a PNG of each of <see cref="Sides"/>.</summary>
    public static byte[] Write(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        var bySide = pictures.ToDictionary(p => p.Side, p => p.Png);
        var missing = Sides.Where(s => !bySide.ContainsKey(s)).ToList();
        if (missing.Count > 0)
            throw new ArgumentException($"the icon file needs pictures of {string.Join(", ", missing)} pixels", nameof(pictures));
        int length = BlockHeader + Types.Sum(t => BlockHeader + bySide[t.Side].Length);
        var file = new byte[length];
        Block(file, 0, "icns", length);
        int at = BlockHeader;
        foreach (var (side, type) in Types)
        {
            var png = bySide[side];
            Block(file, at, type, BlockHeader + png.Length);
            png.CopyTo(file, at + BlockHeader);
            at += BlockHeader + png.Length;
        }
        return file;
    }

    private static void Block(byte[] file, int at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
    }
}
