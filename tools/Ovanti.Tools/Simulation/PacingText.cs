/*
 * Turns a run into a readable summary and a CSV of its samples. The summary takes its verdicts
 * from PacingTargets.Judge, which calls back into Time for its measured texts.
 */
using System.Globalization;

namespace Ovanti.Tools.Simulation;

/// <summary>The simulator's texts: times, the summary table and the CSV.</summary>
public static class PacingText
{
    /// <summary>
    /// Infinity is tested first because it has no meaningful integer value. Fractions are cut, not
    /// rounded: 125.9 gives 2:05 and 5400 gives 1h30m.
    /// </summary>
    public static string Time(double seconds) =>
        double.IsInfinity(seconds) ? "never"
        : seconds < 3600 ? $"{(int)seconds / 60}:{(int)seconds % 60:00}"
        : $"{(int)(seconds / 3600)}h{(int)(seconds % 3600) / 60:00}m";

    /// <summary>The summary as a Markdown table of events and one of targets.</summary>
    public static string Summary(PacingRun run)
    {
        var w = new StringWriter(CultureInfo.InvariantCulture);
        w.WriteLine($"{run.Strategy.ToString().ToLowerInvariant()} player, seed {run.Seed}, {Time(run.Seconds)} of play in {run.WallTime.TotalSeconds:0.0} s");
        w.WriteLine();
        w.WriteLine("| event | time |");
        w.WriteLine("|---|---|");
        foreach (var e in run.Events)
            w.WriteLine($"| {e.Name} | {Time(e.Seconds)} |");
        w.WriteLine();
        w.WriteLine("| target | measured | verdict |");
        w.WriteLine("|---|---|---|");
        // A null verdict means the target was not judged, so it prints a dash instead of FAIL.
        foreach (var v in PacingTargets.Judge(run))
            w.WriteLine($"| {v.Target} | {v.Measured} | {(v.Passed is bool p ? p ? "pass" : "FAIL" : "-")} |");
        return w.ToString();
    }

    public static void WriteCsv(PacingRun run, string path)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("seconds,cash,cash_per_second,earned_per_second,stores_owned,raises,milestones,managers,events");
        // The invariant culture keeps a decimal comma from splitting a number into two columns,
        // and the quotes hold the joined events in one field.
        foreach (var s in run.Samples)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{s.Seconds:0},{s.Cash:G6},{s.CashPerSecond:G6},{s.EarnedPerSecond:G6},{s.StoresOwned},{s.Raises},{s.Milestones},{s.Managers},\"{s.Events}\""));
    }
}
