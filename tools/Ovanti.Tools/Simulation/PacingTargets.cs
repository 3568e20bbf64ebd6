namespace Ovanti.Tools.Simulation;

/// <summary>
/// What the shipped balance must give an active player, and the simulator's own speed, each checked
/// against a run. A target the run was too short to reach (or a bot it does not apply to) is not judged.
/// </summary>
public static class PacingTargets
{
    public const double SecondStoreSeconds = 60;
    public const double FirstManagerSeconds = 5 * 60;
    public const double SixStoresSeconds = 30 * 60;
    public const double AllStoresSeconds = 3 * 3600;

    /// <summary>The cheapest purchase on offer is never more than this many seconds of earnings away.</summary>
    public const double LongestWaitSeconds = 10 * 60;

    /// <summary>The wait is judged over a run of at least this long.</summary>
    public const double WaitRunSeconds = 8 * 3600;

    public const double MinimumFramesPerSecond = 50_000;

    /// <summary>One verdict: the target's name, what the run measured, and pass, fail or not judged (null).</summary>
    public sealed record Verdict(string Target, string Measured, bool? Passed);

    public static List<Verdict> Judge(PacingRun run)
    {
        var verdicts = new List<Verdict>();
        bool active = run.Strategy == Strategy.Active;
        void ByTime(string target, string eventName, double limit)
        {
            var e = run.Events.FirstOrDefault(x => x.Name == eventName);
            string measured = e is null ? "not reached" : PacingText.Time(e.Seconds);
            bool? passed = !active ? null : e is not null ? e.Seconds <= limit : run.Seconds >= limit ? false : null;
            verdicts.Add(new Verdict(target, measured, passed));
        }
        ByTime("store 1 bought within 1 minute", "store 1 bought", SecondStoreSeconds);
        ByTime("first manager within 5 minutes", "first manager", FirstManagerSeconds);
        ByTime("six stores within 30 minutes", "six stores", SixStoresSeconds);
        ByTime($"all eleven stores within 3 hours", "store 10 bought", AllStoresSeconds);
        verdicts.Add(new Verdict("no purchase more than 10 minutes of earnings away",
            $"longest {PacingText.Time(run.LongestWait)} (at {PacingText.Time(run.LongestWaitAt)})",
            active && run.Seconds >= WaitRunSeconds ? run.LongestWait <= LongestWaitSeconds : active && run.LongestWait > LongestWaitSeconds ? false : null));
        verdicts.Add(new Verdict("594 milestones reachable", EndEstimate(run), null));
        // The casual player's hours away are paid in one step, not in frames, so its few frames are
        // outweighed by the start-up and say nothing about the simulator's speed.
        verdicts.Add(new Verdict("at least 50,000 frames per second", $"{run.FramesPerSecond:N0} frames per second",
            run.Strategy == Strategy.Casual ? null : run.FramesPerSecond >= MinimumFramesPerSecond));
        return verdicts;
    }

    /// <summary>
    /// When the run would reach the last milestone, going on at the pace of milestones over its last
    /// quarter (a milestone pace that only slows makes this a lower bound).
    /// </summary>
    public static string EndEstimate(PacingRun run)
    {
        var samples = run.Samples;
        if (samples.Count < 8)
            return "run too short to estimate";
        var last = samples[^1];
        var quarter = samples[samples.Count * 3 / 4];
        double rate = (last.Milestones - quarter.Milestones) / (last.Seconds - quarter.Seconds);
        if (last.Milestones >= Progression.Ledger.LedgerBalance.TotalMilestones)
            return "all 594 reached in the run";
        if (rate <= 0)
            return $"{last.Milestones} milestones, none in the last quarter: no estimate";
        double seconds = last.Seconds + (Progression.Ledger.LedgerBalance.TotalMilestones - last.Milestones) / rate;
        return $"{last.Milestones} milestones now; all 594 in about {seconds / 86400:0.#} days of play at the last quarter's pace";
    }
}
