using System.Text.Json;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// What one run leaves for the summary over seeds: its events, its verdicts, its waits, its growth
/// per day and its end estimate, written as DIR/result.json beside the run's CSVs.
/// </summary>
public sealed record RunResult(
    string Strategy,
    int Seed,
    double Seconds,
    double PlaySeconds,
    double WallSeconds,
    double FramesPerSecond,
    int Purchases,
    int AdsWatched,
    Dictionary<string, double> Events,
    List<PacingTargets.Verdict> Verdicts,
    double OnePercentWait,
    double NoPurchase,
    double[] DecadesPerPlayHourByDay,
    List<PacingText.HourRow> Hours,
    double EndDays)
{
    /// <summary>Hours of play kept hour by hour for the summary.</summary>
    public const int HoursKept = 12;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static RunResult Of(PacingRun run)
    {
        double span = Math.Min(PacingTargets.WaitSpanSeconds, run.PlaySeconds);
        var events = new Dictionary<string, double>();
        foreach (var e in run.Events)
            events.TryAdd(e.Name, e.Seconds);
        return new RunResult(run.Strategy.ToString().ToLowerInvariant(), run.Seed, run.Seconds, run.PlaySeconds, run.WallTime.TotalSeconds,
            run.FramesPerSecond, run.Log.Purchases.Count, run.Log.AdsWatched, events, PacingTargets.Judge(run),
            PacingMeasures.LongestWait(run.Log.Purchases, PacingMeasures.OnePercent, 0, span).Seconds,
            PacingMeasures.LongestWait(run.Log.Purchases, 0, 0, span).Seconds,
            DecadesByDay(run), [.. PacingText.HourRows(run).Take(HoursKept)], PacingTargets.EndDays(run));
    }

    /// <summary>
    /// Per day of the run: the growth, in decades over that day's hours of play, of the highest income
    /// reached so far (the day's best against the best before it), so a street just traded in for a home
    /// at the day's end does not read as income lost.
    /// </summary>
    public static double[] DecadesByDay(PacingRun run)
    {
        int days = (int)Math.Ceiling(run.Seconds / Habits.Day);
        var result = new double[days];
        var start = run.Samples.FirstOrDefault(s => s.Income > 0);
        double best = start?.Income ?? 0, play = start?.PlaySeconds ?? 0;
        for (int d = 0; d < days; d++)
        {
            var day = run.Samples.Where(s => s.Seconds < (d + 1) * Habits.Day && s.Seconds >= d * Habits.Day).ToList();
            if (day.Count == 0)
                continue;
            double dayBest = Math.Max(best, day.Max(s => s.Income));
            double hours = (day[^1].PlaySeconds - play) / 3600;
            result[d] = hours > 0 && best > 0 ? PacingMeasures.Decades(best, dayBest) / hours : 0;
            (best, play) = (dayBest, day[^1].PlaySeconds);
        }
        return result;
    }

    public void Write(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Options));

    public static RunResult Read(string path) => JsonSerializer.Deserialize<RunResult>(File.ReadAllText(path), Options)!;
}
