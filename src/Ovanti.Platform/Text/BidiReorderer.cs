namespace Ovanti.Platform.Text;

/// <summary>
/// Puts one line of a right-to-left paragraph into the order a left-to-right renderer draws it.
/// The line's own direction is right-to-left; runs of Latin letters and of numbers (with the signs
/// and separators that belong to them) keep their reading order inside it, following the weak and
/// neutral type rules of the Unicode bidirectional algorithm (no explicit embeddings). Whitespace at
/// the end of the line stays at the line's end, that is at its left. A mark stays right after the
/// letter it sits on, so a renderer without mark positioning still draws it over that letter.
/// Brackets inside right-to-left text are mirrored. Invisible controls are left out.
/// </summary>
internal static class BidiReorderer
{
    private const int RightToLeftLevel = 1;
    private const int LeftToRightLevel = 2;

    public static List<TextUnit> Reorder(List<TextUnit> logical)
    {
        var units = logical.Where(u => u.bidiClass != BidiClass.BN).ToList();
        var types = units.Select(u => u.bidiClass).ToArray();
        ResolveWeakTypes(types);
        ResolveNeutralTypes(types);
        for (int i = 0; i < units.Count; i++)
            units[i].level = types[i] is BidiClass.R ? RightToLeftLevel : LeftToRightLevel;
        for (int i = units.Count - 1; i >= 0 && units[i].bidiClass is BidiClass.WS; i--)
            units[i].level = RightToLeftLevel;

        var clusters = GroupMarksWithTheirBase(units);
        ReverseLeftToRightRuns(clusters);
        clusters.Reverse();

        var visual = new List<TextUnit>(units.Count);
        foreach (var cluster in clusters)
        {
            foreach (var unit in cluster)
            {
                if (unit.IsInvisibleControl)
                    continue;
                if (unit.level == RightToLeftLevel && unit.Char != '\0')
                    unit.text = MirroredBrackets.Mirror(unit.Char).ToString();
                visual.Add(unit);
            }
        }
        return visual;
    }

    private static void ResolveWeakTypes(BidiClass[] t)
    {
        int n = t.Length;
        for (int i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.NSM)
                t[i] = i == 0 ? BidiClass.R : t[i - 1];
        }
        var lastStrong = BidiClass.R;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
                lastStrong = t[i];
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.AL)
                t[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.AL)
                t[i] = BidiClass.R;
        }
        for (int i = 1; i < n - 1; i++)
        {
            if (t[i - 1] == BidiClass.EN && t[i + 1] == BidiClass.EN && t[i] is BidiClass.ES or BidiClass.CS)
                t[i] = BidiClass.EN;
            else if (t[i - 1] == BidiClass.AN && t[i + 1] == BidiClass.AN && t[i] == BidiClass.CS)
                t[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++)
        {
            if (t[i] != BidiClass.ET)
                continue;
            int end = i;
            while (end < n && t[end] == BidiClass.ET)
                end++;
            bool touchesNumber = (i > 0 && t[i - 1] == BidiClass.EN) || (end < n && t[end] == BidiClass.EN);
            for (int k = i; k < end; k++)
                t[k] = touchesNumber ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.ES or BidiClass.CS)
                t[i] = BidiClass.ON;
        }
        lastStrong = BidiClass.R;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R)
                lastStrong = t[i];
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.L)
                t[i] = BidiClass.L;
        }
    }

    /// <summary>
    /// A run of neutrals takes the direction of the text on both its sides when they agree (numbers
    /// count as right-to-left here), and the line's right-to-left direction otherwise.
    /// </summary>
    private static void ResolveNeutralTypes(BidiClass[] t)
    {
        int n = t.Length;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is not (BidiClass.ON or BidiClass.WS))
                continue;
            int end = i;
            while (end < n && t[end] is BidiClass.ON or BidiClass.WS)
                end++;
            var before = i == 0 ? BidiClass.R : Strong(t[i - 1]);
            var after = end == n ? BidiClass.R : Strong(t[end]);
            var resolved = before == after ? before : BidiClass.R;
            for (int k = i; k < end; k++)
                t[k] = resolved;
            i = end - 1;
        }
    }

    private static BidiClass Strong(BidiClass t) => t == BidiClass.L ? BidiClass.L : BidiClass.R;

    private static List<List<TextUnit>> GroupMarksWithTheirBase(List<TextUnit> units)
    {
        var clusters = new List<List<TextUnit>>(units.Count);
        foreach (var unit in units)
        {
            if (unit.bidiClass == BidiClass.NSM && clusters.Count > 0)
                clusters[^1].Add(unit);
            else
                clusters.Add([unit]);
        }
        return clusters;
    }

    /// <summary>Reverses each run of left-to-right clusters, so that reversing the whole line restores their order.</summary>
    private static void ReverseLeftToRightRuns(List<List<TextUnit>> clusters)
    {
        int i = 0;
        while (i < clusters.Count)
        {
            if (clusters[i][0].level != LeftToRightLevel)
            {
                i++;
                continue;
            }
            int end = i;
            while (end < clusters.Count && clusters[end][0].level == LeftToRightLevel)
                end++;
            clusters.Reverse(i, end - i);
            i = end;
        }
    }
}
