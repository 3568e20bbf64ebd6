using System.Numerics;

namespace Ovanti.Desktop.Text;

/// <summary>
/// Signed distances, in pixels, to the edge of a shape given as smooth (anti-aliased) coverage:
/// positive outside, negative inside, zero on the edge where coverage is one half. A pixel the edge
/// crosses knows from its coverage and the coverage's slope where the edge passes it (the edge taken
/// as straight across the pixel); every other pixel measures to the nearest such point among the
/// crossed pixels nearest it.
/// </summary>
public static class EdgeDistance
{
    private const float Diagonal = 1.41421356f;

    /// <summary>
    /// Fills <paramref name="distance"/> for a <paramref name="width"/> × <paramref name="height"/>
    /// coverage grid (0 empty, 1 full) whose outermost ring of pixels is empty; pixels beyond the
    /// shape's reach read <see cref="float.PositiveInfinity"/>. Inside, depth is told only across the
    /// edge's own pixels: an outline needs no more, and deeper pixels read half a pixel in.
    /// </summary>
    public static void Measure(ReadOnlySpan<float> coverage, int width, int height, Span<float> distance, Scratch scratch)
    {
        int count = width * height;
        var isSeed = scratch.isSeed.AsSpan(0, count);
        var edge = scratch.edge.AsSpan(0, count);
        for (int i = 0; i < count; i++)
            isSeed[i] = coverage[i] > 0;
        for (int y = 1; y < height - 1; y++)
        {
            for (int x = 1; x < width - 1; x++)
            {
                int i = y * width + x;
                if (!isSeed[i])
                    continue;
                var slope = Slope(coverage, width, i);
                float offset = CentreToEdge(slope, coverage[i]);
                distance[i] = offset;
                edge[i] = new Vector2(x, y) + slope * offset;
            }
        }
        var nearest = scratch.nearest.AsSpan(0, count);
        NearestSeed.Find(isSeed, width, height, nearest, scratch.seeds);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                if (isSeed[i])
                    continue;
                distance[i] = nearest[i] == NearestSeed.None ? float.PositiveInfinity : NearestEdge(new Vector2(x, y), nearest[i], isSeed, edge, width);
            }
        }
    }

    /// <summary>
    /// The distance to the nearest edge point among the seed nearest by centre and the seeds around
    /// it: the edge can pass a neighbour's pixel closer than the nearest centre's.
    /// </summary>
    private static float NearestEdge(Vector2 p, int seed, ReadOnlySpan<bool> isSeed, ReadOnlySpan<Vector2> edge, int width)
    {
        float best = float.PositiveInfinity;
        for (int dy = -width; dy <= width; dy += width)
            for (int dx = -1; dx <= 1; dx++)
                if (isSeed[seed + dy + dx])
                    best = Math.Min(best, Vector2.DistanceSquared(p, edge[seed + dy + dx]));
        return MathF.Sqrt(best);
    }

    /// <summary>The unit direction in which coverage grows most steeply at pixel <paramref name="i"/> (zero on a flat patch).</summary>
    private static Vector2 Slope(ReadOnlySpan<float> a, int width, int i)
    {
        int up = i - width, down = i + width;
        float gx = a[up + 1] - a[up - 1] + Diagonal * (a[i + 1] - a[i - 1]) + a[down + 1] - a[down - 1];
        float gy = a[down - 1] - a[up - 1] + Diagonal * (a[down] - a[up]) + a[down + 1] - a[up + 1];
        var g = new Vector2(gx, gy);
        float length = g.Length();
        return length > 1e-6f ? g / length : Vector2.Zero;
    }

    /// <summary>
    /// How far a pixel's centre lies outside a straight edge crossing it at unit normal
    /// <paramref name="slope"/> (towards the inside), given the share <paramref name="coverage"/> of
    /// the pixel it covers; a flat patch counts as an edge along a pixel side.
    /// </summary>
    public static float CentreToEdge(Vector2 slope, float coverage)
    {
        float gx = Math.Abs(slope.X), gy = Math.Abs(slope.Y);
        if (gx == 0 || gy == 0)
            return 0.5f - coverage;
        if (gx < gy)
            (gx, gy) = (gy, gx);
        float corner = 0.5f * gy / gx;
        if (coverage < corner)
            return 0.5f * (gx + gy) - MathF.Sqrt(2 * gx * gy * coverage);
        if (coverage < 1 - corner)
            return (0.5f - coverage) * gx;
        return -0.5f * (gx + gy) + MathF.Sqrt(2 * gx * gy * (1 - coverage));
    }

    /// <summary>Scratch space for grids up to a number of pixels and a side, reused from glyph to glyph.</summary>
    public sealed class Scratch(int maxPixels, int maxSide)
    {
        internal readonly bool[] isSeed = new bool[maxPixels];
        internal readonly Vector2[] edge = new Vector2[maxPixels];
        internal readonly int[] nearest = new int[maxPixels];
        internal readonly NearestSeed.Buffers seeds = new(maxPixels, maxSide);
    }
}
