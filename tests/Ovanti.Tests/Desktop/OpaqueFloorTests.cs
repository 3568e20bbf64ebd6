/*
 * Checks how OpaqueFloor finds the band at the bottom of an area that opaque boxes cover without a
 * gap. Boxes go in through Add, and Find returns the band's top edge with the lowest order among
 * the boxes forming it.
 */
using System.Numerics;
using Ovanti.Desktop.Rendering;

namespace Ovanti.Tests.Desktop;

public class OpaqueFloorTests
{
    /// <summary>
    /// Here y runs down, so the bottom edge is 200. A result of 200 with int.MaxValue means that no
    /// floor was found.
    /// </summary>
    private static readonly PixelRect Area = new(0, 0, 100, 200);

    /// <summary>Boxes as "order left top right bottom", in target pixels.</summary>
    [Theory]
    [InlineData(new[] { "3 0 150 100 200" }, 150f, 3)]
    [InlineData(new[] { "3 0 150 50 200", "4 50 150 100 200" }, 150f, 3)]
    [InlineData(new[] { "3 0 150 50 200", "4 49.995 150 100 200" }, 150f, 3)]
    [InlineData(new[] { "3 0 150 50 200", "4 51 150 100 200" }, 200f, int.MaxValue)]
    [InlineData(new[] { "3 0 120 100 170", "4 0 170 100 200" }, 120f, 3)]
    [InlineData(new[] { "5 0 120 100 170", "4 0 170 100 200" }, 120f, 4)]
    [InlineData(new[] { "3 0 120 100 160", "4 0 170 100 200" }, 170f, 4)]
    [InlineData(new[] { "3 0 120 100 180" }, 200f, int.MaxValue)]
    [InlineData(new[] { "3 -20 150 60 210", "4 40 100 120 210" }, 150f, 3)]
    [InlineData(new[] { "0 -50 -50 150 250", "3 0 150 100 200" }, 150f, 3)]
    [InlineData(new[] { "0 -50 -50 150 250" }, 200f, int.MaxValue)]
    [InlineData(new[] { "0 -50 -50 150 250", "2 0 -10 100 200", "3 0 150 100 200" }, 150f, 3)]
    [InlineData(new string[0], 200f, int.MaxValue)]
    public void The_floor_is_the_band_the_boxes_after_the_backdrop_cover_from_edge_to_edge_up_from_the_bottom(string[] boxes, float top, int first)
    {
        var floor = new OpaqueFloor();
        foreach (var box in boxes)
        {
            var n = box.Split(' ').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            // The right bottom corner goes in first here, while the next test passes the left top
            // one first, so Add must take the corners either way round.
            floor.Add((int)n[0], new Vector2(n[3], n[4]), new Vector2(n[1], n[2]));
        }
        Assert.Equal((top, first), floor.Find(Area));
    }

    [Fact]
    public void A_floor_found_again_after_clearing_knows_only_the_new_boxes()
    {
        var floor = new OpaqueFloor();
        // Forty strips of 2.5 pixels add up to the full width of 100, and no single one reaches
        // from edge to edge.
        for (int i = 0; i < 40; i++)
            floor.Add(i, new Vector2(i * 2.5f, 150), new Vector2(i * 2.5f + 2.5f, 200));
        Assert.Equal((150f, 0), floor.Find(Area));
        floor.Clear();
        floor.Add(7, new Vector2(0, 190), new Vector2(100, 200));
        Assert.Equal((190f, 7), floor.Find(Area));
    }
}
