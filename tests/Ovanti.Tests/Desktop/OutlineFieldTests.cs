/*
 * Checks the distance field from which text outlines are drawn, and the edge values that go with
 * it. A synthetic ring, whose true distances follow from a formula, is turned into a field and
 * compared pixel by pixel. The nearest-seed search is compared with a brute-force search, and
 * EdgeFor is checked for keeping the outline's width within the reach of the field.
 */
using System.Numerics;
using Ovanti.Desktop.Text;

namespace Ovanti.Tests.Desktop;

public class OutlineFieldTests
{
    private const float OuterRadius = 24f;
    private const float InnerRadius = 9f;
    private static readonly Vector2 RingCentre = new(32.3f, 31.6f);

    /// <summary>How far a point of the atlas lies outside a ring glyph, in atlas pixels (negative inside).</summary>
    private static float RingDistance(Vector2 p)
    {
        float r = Vector2.Distance(p, RingCentre);
        // The larger value wins: at r = 30 the point is 6 outside the rim, at r = 5 it is 4 into
        // the hole, and at r = 16 the result is −7, inside the ring.
        return Math.Max(r - OuterRadius, InnerRadius - r);
    }

    /// <summary>A one-glyph atlas holding a ring, its coverage the share of 8 × 8 samples a pixel has inside.</summary>
    private static FontAtlas RingAtlas()
    {
        const int Side = 64, Samples = 8;
        var pixels = new byte[Side * Side * FontAtlas.BytesPerPixel];
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        if (RingDistance(new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)) < 0)
                            inside++;
                int i = (y * Side + x) * FontAtlas.BytesPerPixel;
                pixels[i] = 255;
                // The second byte of a pixel carries the coverage: all 64 samples inside give 255,
                // and 32 give 128.
                pixels[i + 1] = (byte)MathF.Round(inside * 255f / (Samples * Samples));
            }
        // The single glyph takes up the whole 64 × 64 atlas, so the ring's coordinates are atlas
        // coordinates as well.
        return new FontAtlas([new GlyphMetrics('o', 0, 0, Side, Side, 0, 0, Side)], 128, 4, 1, Side, Side, 1, pixels);
    }

    [Fact]
    public void The_field_tells_the_distance_out_of_a_glyph_s_edge_within_a_quarter_of_a_pixel_outside_and_in_its_holes()
    {
        var field = OutlineFieldAtlas.Build(RingAtlas(), threads: 2);
        var origin = field.Origins[0];
        float worst = 0;
        int measured = 0;
        for (int y = 0; y < field.Height; y++)
            for (int x = 0; x < field.Width; x++)
            {
                // Goes from the centre of a field pixel back to the atlas by taking off the
                // glyph's origin and then the scale. The true distance is multiplied by the scale
                // again, so that both values are in field pixels.
                var atlasPoint = (new Vector2(x + 0.5f, y + 0.5f) - origin) / OutlineFieldAtlas.Scale;
                float truth = RingDistance(atlasPoint) * OutlineFieldAtlas.Scale;
                float read = OutlineFieldAtlas.Decode(field.Pixels[y * field.Width + x]);
                // More than half a pixel inside the glyph only the sign has to be right. The exact
                // distance matters outside and at the edge.
                if (truth < -0.5f)
                {
                    Assert.True(read < 0, $"({x},{y}) lies {-truth} inside but reads {read}");
                    continue;
                }
                // The field cannot tell distances beyond Spread, so the truth is capped there
                // before comparing.
                worst = Math.Max(worst, Math.Abs(read - Math.Min(truth, OutlineFieldAtlas.Spread)));
                measured++;
            }
        // Without this count, a field that was empty or read as all inside would leave worst at 0
        // and pass.
        Assert.True(measured > 1000, "the ring's surroundings were not measured");
        Assert.True(worst < 0.25f, $"off by up to {worst} field pixels");
    }

    [Fact]
    public void The_nearest_seed_is_the_nearest_by_straight_line_distance_everywhere()
    {
        const int Width = 23, Height = 17;
        // The fixed seed gives the same layouts on each run.
        var random = new Random(5);
        foreach (int seedCount in (int[])[0, 1, 3, 40])
        {
            var isSeed = new bool[Width * Height];
            // Two draws may hit the same cell, so seedCount is the most seeds there can be.
            for (int s = 0; s < seedCount; s++)
                isSeed[random.Next(isSeed.Length)] = true;
            var nearest = new int[isSeed.Length];
            NearestSeed.Find(isSeed, Width, Height, nearest, new NearestSeed.Buffers(isSeed.Length, Width));
            for (int i = 0; i < isSeed.Length; i++)
            {
                int best = Enumerable.Range(0, isSeed.Length).Where(j => isSeed[j]).Select(j => SquaredDistance(i, j)).DefaultIfEmpty(-1).Min();
                // Distances are compared and not indices, because two seeds may be equally near
                // and either is a right answer. With no seeds, both sides give −1.
                Assert.Equal(best, nearest[i] == NearestSeed.None ? -1 : SquaredDistance(i, nearest[i]));
            }
        }

        // An index holds its column as the remainder by Width and its row as the quotient.
        static int SquaredDistance(int a, int b) =>
            (a % Width - b % Width) * (a % Width - b % Width) + (a / Width - b / Width) * (a / Width - b / Width);
    }

    /// <summary>The rows run from the smallest sizes outlined labels shrink to, to the largest counters.</summary>
    [Theory]
    [InlineData(5f, 17f, 0.5f)]
    [InlineData(5f, 17f, 1f)]
    [InlineData(6f, 22f, 0.5f)]
    [InlineData(6f, 36f, 1f)]
    [InlineData(6f, 120f, 0.5f)]
    [InlineData(6f, 120f, 2f)]
    public void An_outline_keeps_its_canvas_width_at_every_label_and_window_size_and_fits_the_field(float outlineWidth, float fontSize, float pixelsPerUnit)
    {
        float lineHeight = fontSize * FontLineHeightPerEm;
        var edge = OutlineField.EdgeFor(outlineWidth * pixelsPerUnit, lineHeight * pixelsPerUnit, 128);
        // Radius over softness gives the width in window pixels: 5 units at half a pixel each must
        // give 2.5.
        Assert.Equal(outlineWidth * pixelsPerUnit, edge.Radius / edge.Softness, 3);
        // Half of the soft edge lies beyond the radius, and it too must end within the distances
        // the field can hold.
        Assert.True(edge.Radius + edge.Softness / 2 <= OutlineFieldAtlas.Spread, $"the outline's edge reaches {edge.Radius + edge.Softness / 2}");
    }

    [Fact]
    public void An_outline_too_wide_for_the_field_ends_where_the_field_does()
    {
        // An outline of 6 on a line only 12 high asks for more than the field holds, so the outer
        // end must land exactly on Spread.
        var edge = OutlineField.EdgeFor(6, 12, 128);
        Assert.Equal(OutlineFieldAtlas.Spread, edge.Radius + edge.Softness / 2, 3);
    }

    private static float FontLineHeightPerEm => 3200f / 2048f;
}
