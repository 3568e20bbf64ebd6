/*
 * Turns the results of several seeds of one player into a Markdown report, built up table by table
 * in one string writer. The first run sets the frame: its targets, days and hours of play decide
 * which rows appear, and the other runs are looked up against them. Figures over the seeds are
 * sorted and shown as lowest, median and highest, by Spread for whole rows and by the local Range
 * for cells of the hourly table.
 */
using System.Globalization;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The summary over several seeds of one player: each target with every seed's figure and the
/// spread (lowest, median, highest), and the events' times the same way.
/// </summary>
public static class SeedSummary
{
    /// <summary>
    /// Needs at least one run, since the heading and row choices come from runs[0]. Strategy and
    /// run length are also read from that run alone, so the list should hold one player's runs of
    /// equal length.
    /// </summary>
    public static string Write(IReadOnlyList<RunResult> runs)
    {
        var w = new StringWriter(CultureInfo.InvariantCulture);
        var first = runs[0];
        w.WriteLine($"{first.Strategy} player, seeds {string.Join(", ", runs.Select(r => r.Seed))}: {PacingText.Time(first.Seconds)} of run each, "
            + $"{PacingText.Time(runs.Average(r => r.PlaySeconds))} of it played on average, {runs.Sum(r => r.WallSeconds):0} s of computing in all");
        w.WriteLine();
        w.WriteLine($"| target | {string.Join(" | ", runs.Select(r => $"seed {r.Seed}"))} | verdicts |");
        w.WriteLine($"|---|{string.Concat(runs.Select(_ => "---|"))}---|");
        foreach (var target in first.Verdicts.Select(v => v.Target))
        {
            // Matches by target name, not position; a run without this target makes First throw.
            var verdicts = runs.Select(r => r.Verdicts.First(v => v.Target == target)).ToList();
            int passed = verdicts.Count(v => v.Passed == true), failed = verdicts.Count(v => v.Passed == false);
            // Unjudged verdicts (null) count on neither side: three passes, one failure and one
            // null give "FAIL 1 of 4", and nulls alone give "-".
            string verdict = passed + failed == 0 ? "-" : failed == 0 ? "pass" : $"FAIL {failed} of {passed + failed}";
            w.WriteLine($"| {target} | {string.Join(" | ", verdicts.Select(v => v.Measured))} | {verdict} |");
        }
        w.WriteLine();
        w.WriteLine("| measure | lowest | median | highest |");
        w.WriteLine("|---|---|---|---|");
        Spread(w, "longest +1 % wait, first 8 h of play", runs.Select(r => r.OnePercentWait), PacingText.Time);
        Spread(w, "longest with no purchase, first 8 h of play", runs.Select(r => r.NoPurchase), PacingText.Time);
        foreach (int d in ShownDays.Select(day => day - 1).Where(d => d < first.DecadesPerPlayHourByDay.Length))
        {
            int day = d;
            // A run too short to have this day enters as 0, which can pull down the lowest and the
            // median.
            Spread(w, $"decades per hour of play, day {day + 1}", runs.Select(r => day < r.DecadesPerPlayHourByDay.Length ? r.DecadesPerPlayHourByDay[day] : 0), x => x.ToString("0.00", CultureInfo.InvariantCulture));
        }
        Spread(w, "last milestone, days from the start (measured curve)", runs.Select(r => r.EndDays), x => x > 1e6 || double.IsNaN(x) ? "out of reach" : x.ToString("0.#", CultureInfo.InvariantCulture));
        w.WriteLine();
        w.WriteLine("| hour of play | decades (lowest, median, highest) | longest +1 % wait | longest with no purchase | purchases |");
        w.WriteLine("|---|---|---|---|---|");
        for (int h = 0; h < first.Hours.Count; h++)
        {
            // Runs without this hour are left out rather than counted as 0. The first run always
            // has it, so Range never indexes an empty array.
            var rows = runs.Where(r => h < r.Hours.Count).Select(r => r.Hours[h]).ToList();
            string Range(Func<PacingText.HourRow, double> f, Func<double, string> text)
            {
                var v = rows.Select(f).Order().ToArray();
                return $"{text(v[0])}, {text(v[v.Length / 2])}, {text(v[^1])}";
            }
            w.WriteLine($"| {h + 1} | {Range(r => r.Decades, x => x.ToString("0.00", CultureInfo.InvariantCulture))} | {Range(r => r.OnePercentWait, PacingText.Time)} "
                + $"| {Range(r => r.NoPurchase, PacingText.Time)} | {Range(r => r.Purchases, x => x.ToString("0", CultureInfo.InvariantCulture))} |");
        }
        w.WriteLine();
        w.WriteLine("| event (run time) | lowest | median | highest |");
        w.WriteLine("|---|---|---|---|");
        // A seed that never reached the event counts as infinity and sorts last: if three of five
        // seeds miss it, the median is infinite too.
        foreach (var name in runs.SelectMany(r => r.Events.Keys).Distinct().Where(n => !n.Contains("renovated", StringComparison.Ordinal)))
            Spread(w, name, runs.Select(r => r.Events.TryGetValue(name, out double t) ? t : double.PositiveInfinity), PacingText.Time);
        return w.ToString();
    }

    /// <summary>The days whose growth the summary shows.</summary>
    private static readonly int[] ShownDays = [1, 2, 3, 7, 14, 21, 30];

    /// <summary>
    /// Values must not be empty. With an even count the median is the upper of the middle two, not
    /// their mean: four seeds give sorted[2], the third lowest.
    /// </summary>
    private static void Spread(StringWriter w, string name, IEnumerable<double> values, Func<double, string> text)
    {
        var sorted = values.Order().ToArray();
        w.WriteLine($"| {name} | {text(sorted[0])} | {text(sorted[sorted.Length / 2])} | {text(sorted[^1])} |");
    }
}
