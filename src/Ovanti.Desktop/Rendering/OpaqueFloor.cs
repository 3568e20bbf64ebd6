using System.Numerics;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// How far up from the bottom of an area a frame's upright opaque sprites cover it from edge to edge,
/// and the first of those sprites in drawing order. Whatever is drawn before that sprite only shows
/// above the line, so it is clipped there: the sky and skyline behind the road are not rasterised
/// just to be covered, which is a good part of a frame for a software rasteriser. The covered band
/// is grown upwards from the bottom edge, one row of sprites at a time, so a road and its verge
/// stacked one above the other count together. A box that covers the whole area by itself is a
/// backdrop (the sky): it is what the floor saves drawing, so the floor is made of the boxes drawn
/// after the last backdrop. Once its lists have grown, it allocates nothing.
/// </summary>
public sealed class OpaqueFloor
{
    /// <summary>Sprites closer than this many pixels side by side count as touching (their edges come from separate sums).</summary>
    public const float Seam = 0.01f;

    private Vector2[] min = new Vector2[16];
    private Vector2[] max = new Vector2[16];
    private int[] order = new int[16];
    private int[] row = new int[16];
    private int count;

    public void Clear() => count = 0;

    /// <summary>An upright opaque box, in target pixels, drawn at place <paramref name="index"/> in the frame's order.</summary>
    public void Add(int index, Vector2 corner, Vector2 opposite)
    {
        if (count == min.Length)
        {
            Array.Resize(ref min, count * 2);
            Array.Resize(ref max, count * 2);
            Array.Resize(ref order, count * 2);
            Array.Resize(ref row, count * 2);
        }
        min[count] = Vector2.Min(corner, opposite);
        max[count] = Vector2.Max(corner, opposite);
        order[count] = index;
        count++;
    }

    /// <summary>
    /// The line (in target pixels, downwards) from which the boxes cover the area to its bottom, and
    /// the place in order of the first box that covering needs; the area's bottom and
    /// <see cref="int.MaxValue"/> when they do not cover its bottom edge.
    /// </summary>
    public (float Top, int First) Find(PixelRect area)
    {
        float line = area.Y + area.Height;
        int first = int.MaxValue;
        int backdrop = int.MinValue;
        for (int i = 0; i < count; i++)
            if (min[i].X <= area.X && min[i].Y <= area.Y && max[i].X >= area.X + area.Width && max[i].Y >= line)
                backdrop = Math.Max(backdrop, order[i]);
        while (line > area.Y)
        {
            int across = 0;
            for (int i = 0; i < count; i++)
                if (order[i] > backdrop && min[i].Y < line && max[i].Y >= line)
                    row[across++] = i;
            if (across == 0 || !CoversAcross(across, area.X, area.X + area.Width))
                break;
            float top = float.MinValue;
            for (int k = 0; k < across; k++)
            {
                top = Math.Max(top, min[row[k]].Y);
                first = Math.Min(first, order[row[k]]);
            }
            line = top;
        }
        return (Math.Max(line, area.Y), first);
    }

    /// <summary>Whether the boxes of the row cover the span from left to right without a gap (sorting the row by their left edges).</summary>
    private bool CoversAcross(int across, float left, float right)
    {
        for (int k = 1; k < across; k++)
        {
            int box = row[k], j = k - 1;
            while (j >= 0 && min[row[j]].X > min[box].X)
            {
                row[j + 1] = row[j];
                j--;
            }
            row[j + 1] = box;
        }
        float reach = left;
        for (int k = 0; k < across && reach < right; k++)
        {
            if (min[row[k]].X > reach + Seam)
                return false;
            reach = Math.Max(reach, max[row[k]].X);
        }
        return reach >= right;
    }
}
