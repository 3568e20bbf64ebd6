namespace Ovanti.Desktop.Text;

/// <summary>
/// For every pixel of a grid, the seed pixel nearest to it by straight-line distance, found exactly
/// in two sweeps: down each column the nearest seed of that column, then along each row the lower
/// envelope of the parabolas those column distances make (the separable distance transform of
/// Felzenszwalb and Huttenlocher). Linear in the number of pixels.
/// </summary>
public static class NearestSeed
{
    public const int None = -1;

    /// <summary>Scratch space for grids up to a size, reused from glyph to glyph.</summary>
    public sealed class Buffers(int maxPixels, int maxSide)
    {
        internal readonly int[] seedRow = new int[maxPixels];
        internal readonly float[] rowCost = new float[maxSide];
        internal readonly int[] hull = new int[maxSide];
        internal readonly float[] bounds = new float[maxSide + 1];

        public bool Fits(int width, int height) => width * height <= seedRow.Length && Math.Max(width, height) <= rowCost.Length;
    }

    /// <summary>
    /// Fills <paramref name="nearest"/> (row-major, <paramref name="width"/> a row) with the index of the
    /// nearest pixel for which <paramref name="isSeed"/> holds, or <see cref="None"/> where there is none.
    /// </summary>
    public static void Find(ReadOnlySpan<bool> isSeed, int width, int height, Span<int> nearest, Buffers buffers)
    {
        var seedRow = buffers.seedRow;
        for (int x = 0; x < width; x++)
            NearestInColumn(isSeed, width, height, x, seedRow);
        var cost = buffers.rowCost.AsSpan(0, width);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int r = seedRow[y * width + x];
                cost[x] = r == None ? float.PositiveInfinity : (r - y) * (r - y);
            }
            var row = nearest.Slice(y * width, width);
            NearestInRow(cost, row, buffers);
            for (int x = 0; x < width; x++)
                if (row[x] != None)
                    row[x] = seedRow[y * width + row[x]] * width + row[x];
        }
    }

    /// <summary>Two sweeps down and up a column: the row of the closest seed in it.</summary>
    private static void NearestInColumn(ReadOnlySpan<bool> isSeed, int width, int height, int x, int[] seedRow)
    {
        int last = None;
        for (int y = 0; y < height; y++)
        {
            if (isSeed[y * width + x])
                last = y;
            seedRow[y * width + x] = last;
        }
        last = None;
        for (int y = height - 1; y >= 0; y--)
        {
            int i = y * width + x;
            if (isSeed[i])
                last = y;
            if (last != None && (seedRow[i] == None || last - y < y - seedRow[i]))
                seedRow[i] = last;
        }
    }

    /// <summary>
    /// For each place x of a row, the place p minimising (x − p)² + cost[p], from the lower envelope
    /// of those parabolas; places of infinite cost take no part.
    /// </summary>
    private static void NearestInRow(ReadOnlySpan<float> cost, Span<int> result, Buffers buffers)
    {
        var hull = buffers.hull;
        var bounds = buffers.bounds;
        int k = -1;
        for (int q = 0; q < cost.Length; q++)
        {
            if (float.IsPositiveInfinity(cost[q]))
                continue;
            if (k < 0)
            {
                k = 0;
                hull[0] = q;
                bounds[0] = float.NegativeInfinity;
                bounds[1] = float.PositiveInfinity;
                continue;
            }
            float s;
            while (true)
            {
                int p = hull[k];
                s = (cost[q] + q * q - (cost[p] + p * p)) / (2 * (q - p));
                if (s > bounds[k])
                    break;
                k--;
            }
            k++;
            hull[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }
        if (k < 0)
        {
            result.Fill(None);
            return;
        }
        int j = 0;
        for (int x = 0; x < result.Length; x++)
        {
            while (bounds[j + 1] < x)
                j++;
            result[x] = hull[j];
        }
    }
}
