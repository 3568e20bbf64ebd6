/*
 * Draws the icon from its SVG and reads the results back without the game's own code: pixels for
 * the window icon, and header fields and embedded PNGs for the Windows and macOS files. The
 * container tests walk the bytes by offset and decode each picture, so a wrong length, order or
 * size shows up. The last test writes all the build icons to a temporary folder.
 */
using System.Buffers.Binary;
using System.Text;
using Ovanti.Desktop;
using Ovanti.Desktop.Icon;
using SkiaSharp;

namespace Ovanti.Tests.Desktop.Icon;

/// <summary>The game's icon as the window, Windows and macOS read it, parsed back from the bytes written.</summary>
public class IconFilesTests
{
    private static readonly byte[] Svg = File.ReadAllBytes(AppIcon.SvgPath(GameFiles.AssetFolder));

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        using var bitmap = SKBitmap.Decode(png.ToArray());
        Assert.NotNull(bitmap);
        return (bitmap.Width, bitmap.Height);
    }

    [Fact]
    public void The_icon_draws_at_every_window_side_as_a_rounded_tile()
    {
        foreach (int side in AppIcon.WindowSides)
        {
            var picture = AppIcon.Draw(Svg, side);
            Assert.NotNull(picture);
            // Pixels lie row by row, four bytes each with alpha last. At side 16 the point (8, 8)
            // is byte (8 * 16 + 8) * 4 + 3 = 547.
            byte Alpha(int x, int y) => picture.Rgba[(y * side + x) * 4 + 3];
            Assert.True(Alpha(0, 0) == 0 && Alpha(side - 1, side - 1) == 0, $"the corners of the {side} px icon are not clear");
            Assert.Equal(255, Alpha(side / 2, side / 2));
            // A point just below the middle of the top edge, y = 5 at side 48, must be solid, so
            // the tile has to fill nearly the whole picture.
            Assert.Equal(255, Alpha(side / 2, side / 10 + 1));
        }
    }

    [Fact]
    public void The_windows_icon_file_lists_each_picture_where_it_lies()
    {
        var pngs = AppIcon.Pngs(Svg, BuildIcons.IcoSides)!;
        var ico = IcoFile.Write(pngs);

        Assert.Equal((0, 1, pngs.Count), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        // Pictures start after the 6-byte header and one 16-byte entry each; with three pictures
        // that is 6 + 48 = 54.
        int end = 6 + 16 * pngs.Count;
        for (int i = 0; i < pngs.Count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The side is stored in one byte, where 0 stands for 256.
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal((BuildIcons.IcoSides[i], entry[0], 32), (side, entry[1], (int)BinaryPrimitives.ReadUInt16LittleEndian(entry[6..])));
            Assert.Equal((side, side), PngSize(ico.AsSpan(offset, length)));
            // Each picture must begin where the one before ended, and the last must end with the
            // file, so there are no gaps, overlaps or stray bytes.
            Assert.Equal(end, offset);
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
    }

    /// <summary>
    /// These lie just outside 1 to 256: a stored 0 would be read as 256, and 257 does not fit in a
    /// byte.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(257)]
    public void A_windows_icon_picture_of_a_side_it_cannot_name_is_refused(int side) =>
        Assert.Throws<ArgumentException>(() => IcoFile.Write([(side, [1, 2, 3])]));

    [Fact]
    public void The_mac_icon_file_holds_every_size_under_its_own_and_its_double_density_type()
    {
        var icns = IcnsFile.Write(AppIcon.Pngs(Svg, IcnsFile.Sides)!);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // Unlike the Windows file, numbers here are big-endian, and this length counts the whole
        // file, its own 8-byte header included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new Dictionary<string, int>();
        for (int at = 8; at < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            // A block's length includes its 8 bytes of type and length, so the PNG takes length -
            // 8 and adding length reaches the next block.
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            found[type] = PngSize(icns.AsSpan(at + 8, length - 8)).Width;
            at += length;
        }
        // Double-density types hold twice their nominal side: ic11 is 16 at double density, so 32
        // pixels. That is why 32, 64, 256 and 512 each appear under two types.
        Assert.Equal(new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024,
            ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512,
        }, found);
    }

    /// <summary>
    /// The list leaves out 1024, which ic10 needs.
    /// </summary>
    [Fact]
    public void A_mac_icon_file_without_a_size_is_refused() =>
        Assert.Throws<ArgumentException>(() => IcnsFile.Write(AppIcon.Pngs(Svg, [16, 32, 64, 128, 256, 512])!));

    [Fact]
    public void The_build_icons_are_written_from_the_svg_and_only_from_a_square_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ovanti-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = BuildIcons.Write(Svg, folder);

            Assert.Equal(["ovanti.png", "ovanti.ico", "ovanti.icns"], written!.Select(Path.GetFileName));
            Assert.Equal((256, 256), PngSize(File.ReadAllBytes(Path.Combine(folder, "ovanti.png"))));
            // At 20 by 10 this drawing is valid SVG but not square, so null comes from its shape
            // and not from a parsing failure.
            var wide = "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#3A2E4F'/></svg>";
            Assert.Null(BuildIcons.Write(Encoding.ASCII.GetBytes(wide), folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
