using System.Numerics;

namespace Ovanti.Ui.Focus;

/// <summary>
/// The order Tab moves in: the tutorial's target first, while a step points at one; then the screen
/// read in rows from the top, each row in the reading direction. Boxes whose tops lie within
/// <see cref="RowTolerance"/> of each other share a row.
/// </summary>
public static class FocusOrder
{
    public const float RowTolerance = 40f;

    /// <summary>The boxes' indices in focus order.</summary>
    public static int[] Of(IReadOnlyList<(Vector2 min, Vector2 max)> boxes, int first = -1, bool rightToLeft = false)
    {
        var rest = Enumerable.Range(0, boxes.Count).Where(i => i != first).OrderByDescending(i => boxes[i].max.Y).ToList();
        var row = new int[boxes.Count];
        float rowTop = float.NaN;
        int rowNumber = -1;
        foreach (int i in rest)
        {
            if (!(MathF.Abs(boxes[i].max.Y - rowTop) <= RowTolerance))
                (rowTop, rowNumber) = (boxes[i].max.Y, rowNumber + 1);
            row[i] = rowNumber;
        }
        var ordered = rest.OrderBy(i => row[i]).ThenBy(i => rightToLeft ? -boxes[i].min.X : boxes[i].min.X);
        return first >= 0 && first < boxes.Count ? [first, .. ordered] : [.. ordered];
    }

    /// <summary>The index after (or before) <paramref name="current"/> in a list of <paramref name="count"/>, round the ends.</summary>
    public static int Step(int current, int count, bool backwards)
    {
        if (count == 0)
            return -1;
        if (current < 0)
            return backwards ? count - 1 : 0;
        return ((backwards ? current - 1 : current + 1) % count + count) % count;
    }
}
