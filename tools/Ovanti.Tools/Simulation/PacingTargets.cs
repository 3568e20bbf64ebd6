namespace Ovanti.Tools.Simulation;

/// <summary>
/// What the shipped balance must give, each checked against a run. The opening and the waits are the
/// active player's, all eleven stores on day 1 the casual player's; a target the run was too short to
/// reach, or a player it does not apply to, is not judged.
/// </summary>
public static class PacingTargets
{
    public const double SecondStoreSeconds = 60;
    public const double FirstManagerSeconds = 5 * 60;
    public const double SixStoresSeconds = 30 * 60;
    public const double AllStoresSeconds = 3 * 3600;
    public const double CasualAllStoresSeconds = 24 * 3600;

    /// <summary>No wait for a purchase adding 1 % to the income longer than this, in the first <see cref="WaitSpanSeconds"/> of play.</summary>
    public const double LongestOnePercentWaitSeconds = 10 * 60;

    /// <summary>No stretch of play without any purchase longer than this, in the same span.</summary>
    public const double LongestNoPurchaseSeconds = 15 * 60;

    public const double WaitSpanSeconds = 8 * 3600;

    /// <summary>The active player's first home comes between these two times.</summary>
    public const double FirstHomeEarliestSeconds = 2 * 3600, FirstHomeLatestSeconds = 3 * 3600;

    /// <summary>The casual player's first home comes by the end of day 2.</summary>
    public const double CasualFirstHomeSeconds = 2 * 24 * 3600;

    /// <summary>The least growth of the active player's best income on day 2, in decades per hour of play.</summary>
    public const double DayTwoDecadesPerHour = 0.3;

    /// <summary>The end of the game and the last home come within these weeks of daily play.</summary>
    public const double EarliestEndDays = 21, LatestEndDays = 42;

    /// <summary>One verdict: the target's name, what the run measured, and pass, fail or not judged (null).</summary>
    public sealed record Verdict(string Target, string Measured, bool? Passed);

    public static List<Verdict> Judge(PacingRun run)
    {
        var verdicts = new List<Verdict>();
        bool active = run.Strategy == Strategy.Active;
        void ByTime(string target, string eventName, double limit, bool judged)
        {
            var e = run.Events.FirstOrDefault(x => x.Name == eventName);
            string measured = e is null ? "not reached" : PacingText.Time(e.Seconds);
            bool? passed = !judged ? null : e is not null ? e.Seconds <= limit : run.Seconds >= limit ? false : null;
            verdicts.Add(new Verdict(target, measured, passed));
        }
        ByTime("store 1 bought within 1 minute", "store 1 bought", SecondStoreSeconds, active);
        ByTime("first manager within 5 minutes", "first manager", FirstManagerSeconds, active);
        ByTime("six stores within 30 minutes", "six stores", SixStoresSeconds, active);
        ByTime("all eleven stores within 3 hours", "store 10 bought", AllStoresSeconds, active);
        ByTime("all eleven stores on day 1", "store 10 bought", CasualAllStoresSeconds, run.Strategy == Strategy.Casual);
        double span = Math.Min(WaitSpanSeconds, run.PlaySeconds);
        bool spanDone = run.PlaySeconds >= WaitSpanSeconds;
        var wait = PacingMeasures.LongestWait(run.Log.Purchases, PacingMeasures.OnePercent, 0, span);
        verdicts.Add(new Verdict("longest wait for a +1 % purchase, first 8 h of play, at most 10 min",
            $"{PacingText.Time(wait.Seconds)} (ending at {PacingText.Time(wait.EndedAt)} of play)",
            !active ? null : wait.Seconds > LongestOnePercentWaitSeconds ? false : spanDone ? true : null));
        var none = PacingMeasures.LongestWait(run.Log.Purchases, 0, 0, span);
        verdicts.Add(new Verdict("longest stretch with no purchase, first 8 h of play, at most 15 min",
            $"{PacingText.Time(none.Seconds)} (ending at {PacingText.Time(none.EndedAt)} of play)",
            !active ? null : none.Seconds > LongestNoPurchaseSeconds ? false : spanDone ? true : null));
        verdicts.Add(new Verdict("the last milestone", EndEstimate(run), null));
        var firstHome = run.Events.FirstOrDefault(e => e.Name.StartsWith("home ", StringComparison.Ordinal) && e.Name.EndsWith(" bought", StringComparison.Ordinal));
        bool? Between(double? seconds, double earliest, double latest, bool judged) =>
            !judged ? null : seconds is { } t ? t >= earliest && t <= latest : run.Seconds >= latest ? false : null;
        verdicts.Add(new Verdict("first home within 2 to 3 hours", firstHome is null ? "not reached" : PacingText.Time(firstHome.Seconds),
            Between(firstHome?.Seconds, FirstHomeEarliestSeconds, FirstHomeLatestSeconds, active)));
        verdicts.Add(new Verdict("a home by the end of day 2", firstHome is null ? "not reached" : PacingText.Time(firstHome.Seconds),
            Between(firstHome?.Seconds, 0, CasualFirstHomeSeconds, run.Strategy == Strategy.Casual)));
        var byDay = RunResult.DecadesByDay(run);
        bool dayTwoDone = run.Seconds >= 2 * Habits.Day;
        verdicts.Add(new Verdict("best income growing at least 0.3 decades an hour of play on day 2",
            byDay.Length >= 2 && dayTwoDone ? $"{byDay[1]:0.00} decades an hour" : "run too short",
            !active || !dayTwoDone || byDay.Length < 2 ? null : byDay[1] >= DayTwoDecadesPerHour));
        double endDays = EndDays(run);
        bool endJudged = active && (run.Events.Any(e => e.Name == PacingRun.EndEvent) || run.Seconds >= EarliestEndDays * Habits.Day);
        verdicts.Add(new Verdict("the end of the game (594 milestones) in 3 to 6 weeks", double.IsFinite(endDays) && endDays < 1e6 ? $"day {endDays:0.#}" : "out of reach",
            !endJudged ? null : endDays >= EarliestEndDays && endDays <= LatestEndDays));
        var mansion = run.Events.FirstOrDefault(e => e.Name == $"home {Progression.Homes.HomeBalance.LastHome} bought");
        verdicts.Add(new Verdict("the last home in 3 to 6 weeks", mansion is null ? "not reached" : $"day {mansion.Seconds / Habits.Day:0.#}",
            Between(mansion?.Seconds / Habits.Day, EarliestEndDays, LatestEndDays, active && (mansion is not null || run.Seconds >= LatestEndDays * Habits.Day))));
        return verdicts;
    }

    /// <summary>Income growth over the run's last quarter, in decades per hour of run time (away included).</summary>
    public static double LastQuarterDecadesPerHour(PacingRun run)
    {
        var s = run.Samples;
        if (s.Count < 8)
            return 0;
        var last = s[^1];
        var quarter = s[s.Count * 3 / 4];
        return PacingMeasures.Decades(quarter.Income, last.Income) / Math.Max((last.Seconds - quarter.Seconds) / 3600, 1e-9);
    }

    /// <summary>Days from the start to the last milestone on the measured curve (infinite when the income does not grow).</summary>
    public static double EndDays(PacingRun run)
    {
        if (run.Events.FirstOrDefault(e => e.Name == PacingRun.EndEvent) is { } end)
            return end.Seconds / Habits.Day;
        if (run.Remaining is not { } left || run.Samples.Count < 8)
            return double.NaN;
        if (left.Milestones <= 0)
            return run.Seconds / Habits.Day;
        return (run.Seconds / 3600 + EndOfGame.HoursToEarn(left.Log10Cost, run.Samples[^1].Income, LastQuarterDecadesPerHour(run))) / 24;
    }

    public static string EndEstimate(PacingRun run)
    {
        if (run.Events.FirstOrDefault(e => e.Name == PacingRun.EndEvent) is { } end)
            return $"reached in the run, day {end.Seconds / Habits.Day + 1:0} ({PacingText.Time(end.PlaySeconds)} of play)";
        if (run.Remaining is not { } left || run.Samples.Count < 8)
            return "run too short to estimate";
        if (left.Milestones <= 0)
            return "all reached in the run";
        double days = EndDays(run);
        return $"{left.Milestones} milestones left, costing 1e{left.Log10Cost:0}; at {LastQuarterDecadesPerHour(run):0.###} decades an hour (last quarter) "
            + (days > 1e6 || double.IsInfinity(days) ? "out of reach" : $"{days:0.#} days from the start");
    }
}
