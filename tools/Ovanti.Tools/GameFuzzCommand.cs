/*
 * Runs the game-level fuzz from the command line. Run parses the options, takes one mid-game save
 * as both the base of every change and the good backup, and builds a lazy sequence of cases from
 * GameFuzz. Parallel threads play the cases, each in its own folder under a shared work folder,
 * until the cases or the time run out. Counters and output are shared between the threads and
 * guarded by one lock.
 */
using System.Diagnostics;
using System.Globalization;
using Ovanti.Persistence;

namespace Ovanti.Tools;

/// <summary>
/// <c>fuzz --game</c>: starts and plays the mid-game save changed field by field (every field at the
/// ends of its range, then values drawn inside the ranges until the time is up), or with
/// <c>--flips</c> each single-bit flip of it in turn, on several threads; prints what stopped the
/// game or made it misbehave, and the counts.
/// </summary>
public static class GameFuzzCommand
{
    public const string Usage = "       Ovanti.Tools fuzz --game [--minutes N] [--seed S] [--threads T] [--play SECONDS] [--flips [--first BIT] [--count N]]";

    /// <summary>
    /// Returns 0 when every played case held, 1 when one stopped the game or misbehaved, and -1 for
    /// an unknown option or one missing its value. A value that is not a number throws from Parse.
    /// </summary>
    public static int Run(string[] options, TextWriter output)
    {
        double minutes = 10, play = 60;
        int seed = Environment.TickCount, threads = Math.Max(1, Environment.ProcessorCount / 2), first = 0, count = int.MaxValue;
        bool flips = false;
        for (int i = 0; i < options.Length; i++)
        {
            string? next = i + 1 < options.Length ? options[i + 1] : null;
            switch (options[i])
            {
                // A flag without a value, so continue skips the extra i++ that steps over the
                // other options' values.
                case "--flips": flips = true; continue;
                case "--minutes" when next is not null: minutes = double.Parse(next, CultureInfo.InvariantCulture); break;
                case "--seed" when next is not null: seed = int.Parse(next, CultureInfo.InvariantCulture); break;
                case "--threads" when next is not null: threads = int.Parse(next, CultureInfo.InvariantCulture); break;
                case "--play" when next is not null: play = double.Parse(next, CultureInfo.InvariantCulture); break;
                case "--first" when next is not null: first = int.Parse(next, CultureInfo.InvariantCulture); break;
                case "--count" when next is not null: count = int.Parse(next, CultureInfo.InvariantCulture); break;
                default: return -1;
            }
            i++;
        }
        var save = GameFuzz.MidGameSave();
        var work = Path.Combine(Path.GetTempPath(), "ovanti-game-fuzz-" + Guid.NewGuid().ToString("N"));
        var fuzz = new GameFuzz(work);
        var stopAt = Stopwatch.StartNew();
        var budget = TimeSpan.FromMinutes(minutes);
        // The count is cut to the bits left after first: a 1,000-byte save has 8,000 bits, so
        // first 7,990 with count 100 gives 10 cases.
        IEnumerable<(string name, byte[] bytes)> cases = flips
            ? Enumerable.Range(first, Math.Min(count, save.Length * 8 - first)).Select(bit => ($"bit {bit}", GameFuzz.WithBitFlipped(save, bit)))
            : GameFuzz.FieldCases(save, seed);
        output.WriteLine(flips
            ? $"playing single-bit flips of a {save.Length}-byte mid-game save from bit {first}, {play} s each, on {threads} threads, for at most {minutes} minutes"
            : $"playing every field at the ends of its range, then values drawn with seed {seed}, {play} s each, on {threads} threads, for {minutes} minutes");
        long played = 0, stopped = 0, faulty = 0;
        var gate = new object();
        var nextReport = TimeSpan.FromSeconds(10);
        try
        {
            Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = threads }, (c, loop) =>
            {
                // FieldCases never ends, so this check is what finishes a field run. It is made
                // before a case starts; cases already playing run to their end, so the total can
                // exceed the budget.
                if (stopAt.Elapsed > budget)
                {
                    loop.Stop();
                    return;
                }
                // Played outside the lock so that cases overlap. The seed comes from the run's
                // seed and the case's name, not from the order in which threads pick up cases.
                var result = fuzz.Play(c.bytes, save, seed ^ Stable(c.name), play);
                lock (gate)
                {
                    played++;
                    if (result.Outcome == GamePlayOutcome.Stopped)
                        stopped++;
                    else if (result.Outcome == GamePlayOutcome.Faulty)
                        faulty++;
                    if (result.Outcome != GamePlayOutcome.Held)
                        output.WriteLine($"{result.Outcome.ToString().ToUpperInvariant()} {c.name}: {result.Problem}");
                    if (stopAt.Elapsed >= nextReport)
                    {
                        output.WriteLine($"{stopAt.Elapsed:hh\\:mm\\:ss}  {played} played, {stopped} stopped the game, {faulty} misbehaved");
                        // Moves on from the planned time, not from now, so after a long gap the
                        // next few finished cases each print a report until it catches up.
                        nextReport += TimeSpan.FromSeconds(10);
                    }
                }
            });
        }
        finally
        {
            // Play creates the case folders, and the work folder with them, so it does not exist
            // if no case was played.
            if (Directory.Exists(work))
                Directory.Delete(work, recursive: true);
        }
        output.WriteLine($"done in {stopAt.Elapsed:hh\\:mm\\:ss}: {played} played, {stopped} stopped the game, {faulty} misbehaved");
        return stopped + faulty == 0 ? 0 : 1;
    }

    /// <summary>A hash of the case's name that is the same in every run, so a case replays with its seed.</summary>
    private static int Stable(string name)
    {
        // Written out because string.GetHashCode is randomized per process in .NET. For "a" the
        // result is 17 * 31 + 97 = 624.
        int h = 17;
        foreach (char ch in name)
            h = h * 31 + ch;
        return h;
    }
}
