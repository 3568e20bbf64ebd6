/*
 * Turns a finished PacingRun into text for people and for spreadsheets. Summary builds markdown
 * tables in memory from the run's events, the verdicts of PacingTargets.Judge and the rows of
 * HourRows, while the two CSV writers put samples and purchases straight into files. All of it
 * only reads the run, so the methods can be called in any order. Time is also used by
 * PacingTargets for its measured texts, so changing its format changes the verdict table too.
 */
using System.Globalization;

namespace Ovanti.Tools.Simulation;

/// <summary>The simulator's texts: times, the summary tables (events, targets, hour by hour) and the CSV.</summary>
public static class PacingText
{
    /// <summary>
    /// Fractions are cut off, not rounded: 59.9 gives "0:59", and 3725 gives 1 hour with 125
    /// seconds over, so "1h02m".
    /// </summary>
    public static string Time(double seconds) =>
        double.IsInfinity(seconds) ? "never"
        : seconds < 3600 ? $"{(int)seconds / 60}:{(int)seconds % 60:00}"
        : $"{(int)(seconds / 3600)}h{(int)(seconds % 3600) / 60:00}m";

    /// <summary>The summary: events, targets and the first hours of play hour by hour.</summary>
    public static string Summary(PacingRun run, int hourRows = 12)
    {
        var w = new StringWriter(CultureInfo.InvariantCulture);
        w.WriteLine($"{run.Strategy.ToString().ToLowerInvariant()} player, seed {run.Seed}: {Time(run.Seconds)} of run, {Time(run.PlaySeconds)} of it played, "
            + $"in {run.WallTime.TotalSeconds:0.0} s ({run.FramesPerSecond:N0} frames a second); {run.Log.Purchases.Count} purchases, "
            + $"{run.Log.AdsWatched} radio ads, {run.Log.WelcomeBackOffersTaken} welcome-back offers taken");
        w.WriteLine();
        w.WriteLine("| event | run time | play time |");
        w.WriteLine("|---|---|---|");
        foreach (var e in run.Events)
            w.WriteLine($"| {e.Name} | {Time(e.Seconds)} | {Time(e.PlaySeconds)} |");
        w.WriteLine();
        w.WriteLine("| target | measured | verdict |");
        w.WriteLine("|---|---|---|");
        // A null verdict means not judged and prints as "-", so it can't be mistaken for a
        // failure.
        foreach (var v in PacingTargets.Judge(run))
            w.WriteLine($"| {v.Target} | {v.Measured} | {(v.Passed is bool p ? p ? "pass" : "FAIL" : "-")} |");
        w.WriteLine();
        w.WriteLine("| hour of play | income at its end | decades | purchases | longest +1 % wait | longest with no purchase |");
        w.WriteLine("|---|---|---|---|---|---|");
        // HourRows is lazy, so Take also stops the log scans for later hours; Hour counts from 0,
        // hence the + 1.
        foreach (var h in HourRows(run).Take(hourRows))
            w.WriteLine($"| {h.Hour + 1} | {h.Income:G3} | {h.Decades:0.00} | {h.Purchases} | {Time(h.OnePercentWait)} | {Time(h.NoPurchase)} |");
        return w.ToString();
    }

    /// <summary>One hour of play: the income at its end, its growth, its purchases and its longest waits.</summary>
    public readonly record struct HourRow(int Hour, double Income, double Decades, int Purchases, double OnePercentWait, double NoPurchase);

    public static IEnumerable<HourRow> HourRows(PacingRun run)
    {
        double before = 0;
        // A remainder of one second or less gets no row: 7200.5 s of play gives two rows, 9000 s
        // gives a third covering 7200 to 9000.
        for (int h = 0; h * 3600 < run.PlaySeconds - 1; h++)
        {
            double from = h * 3600, to = Math.Min(run.PlaySeconds, from + 3600);
            // Falls back to the last sample when none is early enough, so the run needs at least
            // one sample.
            var end = run.Samples.LastOrDefault(s => s.PlaySeconds <= to) ?? run.Samples[^1];
            // The start is included and the end is not, so a purchase at exactly 3600 s counts in
            // the second hour only.
            int count = run.Log.Purchases.Count(p => p.PlaySeconds >= from && p.PlaySeconds < to);
            yield return new HourRow(h, end.Income, PacingMeasures.Decades(before, end.Income), count,
                PacingMeasures.LongestWait(run.Log.Purchases, PacingMeasures.OnePercent, from, to).Seconds,
                PacingMeasures.LongestWait(run.Log.Purchases, 0, from, to).Seconds);
            // The next row's growth is measured from this hour's closing income.
            before = end.Income;
        }
    }

    public static void WriteCsv(PacingRun run, string path)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("seconds,play_seconds,cash,income,earned_per_second,stores_owned,raises,milestones,managers,homes,radio_level,events");
        // The invariant culture keeps the decimal point, as a decimal comma would split a column.
        // Values must stay in the header's order.
        foreach (var s in run.Samples)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{s.Seconds:0},{s.PlaySeconds:0},{s.Cash:G6},{s.Income:G6},{s.EarnedPerSecond:G6},{s.StoresOwned},{s.Raises},{s.Milestones},{s.Managers},{s.Homes},{s.RadioLevel},\"{s.Events}\""));
    }

    public static void WritePurchasesCsv(PacingRun run, string path)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("seconds,play_seconds,kind,store,cost,income_before,income_after,gain_share");
        foreach (var p in run.Log.Purchases)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{p.Seconds:0.0},{p.PlaySeconds:0.0},{p.Kind},{p.Store},{p.Cost:G6},{p.IncomeBefore:G6},{p.IncomeAfter:G6},{p.GainShare:G4}"));
    }
}
