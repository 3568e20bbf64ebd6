namespace Ovanti.Tools.Simulation;

/// <summary>
/// The measures that cannot hide a wall, as pure functions of a run's purchases and samples, all
/// counted in seconds of play (time away is no wait the player sits through):
/// <list type="bullet">
/// <item>the longest wait for a purchase that adds at least a share of the income: the longest stretch
/// of play between two such purchases (or from the start, or up to the end of the span);</item>
/// <item>the longest stretch of play with no purchase at all;</item>
/// <item>income growth in decades (powers of ten) per hour.</item>
/// </list>
/// </summary>
public static class PacingMeasures
{
    public const double OnePercent = 0.01;

    /// <summary>A stretch of play: how long, and the play second at which it ended.</summary>
    public readonly record struct Stretch(double Seconds, double EndedAt);

    /// <summary>The longest stretch of play in [from, to) with no purchase adding at least <paramref name="share"/>.</summary>
    public static Stretch LongestWait(IEnumerable<PurchaseRecord> purchases, double share, double from, double to)
    {
        var best = new Stretch(0, from);
        double last = from;
        foreach (var p in purchases)
        {
            if (p.PlaySeconds < from || p.GainShare < share)
                continue;
            if (p.PlaySeconds >= to)
                break;
            if (p.PlaySeconds - last > best.Seconds)
                best = new Stretch(p.PlaySeconds - last, p.PlaySeconds);
            last = p.PlaySeconds;
        }
        return to - last > best.Seconds ? new Stretch(to - last, to) : best;
    }

    /// <summary>Decades the income grew from one sample to another an hour or more later (0 for an income that was 0).</summary>
    public static double Decades(double incomeBefore, double incomeAfter) =>
        incomeBefore > 0 && incomeAfter > 0 ? Math.Log10(incomeAfter / incomeBefore) : 0;
}
