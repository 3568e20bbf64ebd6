using System.Diagnostics;
using System.Globalization;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// <c>simulate --hours H --strategy active|casual|idle|all --seeds A-B (or --seed N) --out DIR [--record DIR]</c>.
/// One run plays in this process, shows a progress bar and writes DIR/pacing.csv, purchases.csv,
/// pacing.png, summary.md and result.json. Several runs (seeds, players) play in child processes of
/// this tool, a few at a time, each into DIR/PLAYER/seed-N; then DIR/PLAYER/summary.md gives each
/// target per seed with the spread, DIR/PLAYER/pacing.png every seed's curves, DIR/players.png the
/// players side by side, and DIR/summary.md all of it. With <c>--record DIR</c> every run's session is
/// recorded into DIR/PLAYER/seed-N.ovrec (a new file), to replay with the desktop's
/// <c>--replay FILE --headless</c>, which ends with the digest the run printed. Exits with 1 when a
/// judged target fails, with 2 when a recording's file is already there.
/// </summary>
public static class SimulateCommand
{
    public const string Usage = "       Ovanti.Tools simulate [--hours H] [--strategy active|casual|idle|all] [--seed N | --seeds A-B] [--out DIR] [--record DIR]";

    public static int Run(string[] options, TextWriter output)
    {
        double hours = 8;
        var strategies = new List<Strategy> { Strategy.Active };
        var seeds = new List<int> { 1 };
        string outDir = "simulation";
        string? recordDir = null;
        if (options.Length % 2 != 0)
            return -1;
        for (int i = 0; i + 1 < options.Length; i += 2)
        {
            string value = options[i + 1];
            switch (options[i])
            {
                case "--hours": hours = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--seed": seeds = [int.Parse(value, CultureInfo.InvariantCulture)]; break;
                case "--seeds" when SeedRange(value) is { } range: seeds = range; break;
                case "--out": outDir = value; break;
                case "--record": recordDir = value; break;
                case "--strategy" when value == "all": strategies = [.. Enum.GetValues<Strategy>()]; break;
                case "--strategy" when Enum.TryParse(value, ignoreCase: true, out Strategy one): strategies = [one]; break;
                default: return -1;
            }
        }
        if (recordDir is not null)
        {
            var taken = strategies.SelectMany(s => seeds.Select(seed => RecordingFile(recordDir, s, seed))).FirstOrDefault(File.Exists);
            if (taken is not null)
            {
                output.WriteLine($"{taken} already exists; give a new folder to record into");
                return 2;
            }
        }
        Directory.CreateDirectory(outDir);
        if (strategies.Count == 1 && seeds.Count == 1)
            return RunOne(strategies[0], seeds[0], hours, outDir, recordDir, output);
        return RunMany(strategies, seeds, hours, outDir, recordDir, output);
    }

    /// <summary>Where the session of a player's seed is recorded under the folder given to <c>--record</c>.</summary>
    public static string RecordingFile(string recordDir, Strategy strategy, int seed) =>
        Path.Combine(recordDir, Name(strategy), $"seed-{seed.ToString(CultureInfo.InvariantCulture)}.ovrec");

    /// <summary>"3" or "1-5".</summary>
    public static List<int>? SeedRange(string text)
    {
        var parts = text.Split('-');
        if (parts.Length is < 1 or > 2 || !parts.All(p => int.TryParse(p, CultureInfo.InvariantCulture, out _)))
            return null;
        int from = int.Parse(parts[0], CultureInfo.InvariantCulture), to = int.Parse(parts[^1], CultureInfo.InvariantCulture);
        return to < from ? null : [.. Enumerable.Range(from, to - from + 1)];
    }

    private static int RunOne(Strategy strategy, int seed, double hours, string outDir, string? recordDir, TextWriter output)
    {
        string? recording = recordDir is null ? null : RecordingFile(recordDir, strategy, seed);
        if (recording is not null)
            Directory.CreateDirectory(Path.GetDirectoryName(recording)!);
        var run = new PacingRun(strategy, seed, recording).Play(hours, ProgressBar(output));
        output.WriteLine();
        if (recording is not null)
            output.WriteLine($"{RecordedLine}{run.RecordedFrames} frames into {recording}; final state {Ovanti.Replay.StateDigest.Text(run.FinalDigest)}");
        PacingText.WriteCsv(run, Path.Combine(outDir, "pacing.csv"));
        PacingText.WritePurchasesCsv(run, Path.Combine(outDir, "purchases.csv"));
        PacingPlot.WritePlayer($"Ovanti pacing: {Name(strategy)} player, seed {seed}", [(seed, PacingPlot.Read(Path.Combine(outDir, "pacing.csv")))],
            Path.Combine(outDir, "pacing.png"));
        string summary = PacingText.Summary(run);
        File.WriteAllText(Path.Combine(outDir, "summary.md"), summary);
        var result = RunResult.Of(run);
        result.Write(Path.Combine(outDir, "result.json"));
        output.Write(summary);
        output.WriteLine($"wrote {Path.Combine(outDir, "pacing.csv")}, purchases.csv, pacing.png, summary.md and result.json");
        return result.Verdicts.Any(v => v.Passed == false) ? 1 : 0;
    }

    private static int RunMany(List<Strategy> strategies, List<int> seeds, double hours, string outDir, string? recordDir, TextWriter output)
    {
        var jobs = strategies.SelectMany(s => seeds.Select(seed => (strategy: s, seed, dir: Path.Combine(outDir, Name(s), $"seed-{seed}")))).ToList();
        int parallel = Math.Max(1, Math.Min(jobs.Count, Environment.ProcessorCount / 2));
        output.WriteLine($"{jobs.Count} runs of {hours} hours, {parallel} at a time");
        var watch = Stopwatch.StartNew();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = parallel }, job =>
        {
            Directory.CreateDirectory(job.dir);
            string? recorded = RunChild(job.strategy, job.seed, hours, job.dir, recordDir);
            lock (output)
            {
                output.WriteLine($"  {Name(job.strategy)} seed {job.seed} done after {watch.Elapsed.TotalSeconds:0} s");
                if (recorded is not null)
                    output.WriteLine("    " + recorded);
            }
        });
        var all = new System.Text.StringBuilder();
        var players = new List<(string, List<PacingPlot.Row>)>();
        bool failed = false;
        foreach (var strategy in strategies)
        {
            string dir = Path.Combine(outDir, Name(strategy));
            var results = seeds.Select(seed => RunResult.Read(Path.Combine(dir, $"seed-{seed}", "result.json"))).ToList();
            failed |= results.Any(r => r.Verdicts.Any(v => v.Passed == false));
            string summary = SeedSummary.Write(results);
            File.WriteAllText(Path.Combine(dir, "summary.md"), summary);
            all.AppendLine($"## The {Name(strategy)} player").AppendLine().Append(summary).AppendLine();
            var rows = seeds.Select(seed => (seed, PacingPlot.Read(Path.Combine(dir, $"seed-{seed}", "pacing.csv")))).ToList();
            PacingPlot.WritePlayer($"Ovanti pacing: {Name(strategy)} player, seeds {seeds[0]}-{seeds[^1]}, {hours:0} hours", rows, Path.Combine(dir, "pacing.png"));
            players.Add((Name(strategy), rows[0].Item2));
        }
        if (strategies.Count > 1)
            PacingPlot.WriteStrategies($"Ovanti pacing: the players' income, seed {seeds[0]}, {hours:0} hours", players, Path.Combine(outDir, "players.png"));
        File.WriteAllText(Path.Combine(outDir, "summary.md"), all.ToString());
        output.Write(all.ToString());
        output.WriteLine($"wrote {Path.Combine(outDir, "summary.md")}, each player's summary.md and pacing.png, and every run's CSVs, in {watch.Elapsed.TotalSeconds:0} s");
        return failed ? 1 : 0;
    }

    /// <summary>
    /// One run in a child process of this very tool, so that runs play side by side (the game keeps one
    /// instance per process); the child's line naming its recording and final digest, if it recorded.
    /// </summary>
    private static string? RunChild(Strategy strategy, int seed, double hours, string dir, string? recordDir)
    {
        string self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(SimulateCommand).Assembly.Location);
        foreach (var a in new[] { "simulate", "--hours", hours.ToString(CultureInfo.InvariantCulture), "--strategy", Name(strategy), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--out", dir })
            start.ArgumentList.Add(a);
        if (recordDir is not null)
        {
            start.ArgumentList.Add("--record");
            start.ArgumentList.Add(recordDir);
        }
        using var child = Process.Start(start)!;
        var said = child.StandardOutput.ReadToEndAsync();
        string errors = child.StandardError.ReadToEnd();
        child.WaitForExit();
        if (!File.Exists(Path.Combine(dir, "result.json")))
            throw new InvalidOperationException($"the {Name(strategy)} run of seed {seed} ended without a result: {errors}");
        return said.Result.Split('\n').Select(line => line.Trim('\r', ' ')).FirstOrDefault(line => line.StartsWith(RecordedLine, StringComparison.Ordinal));
    }

    private const string RecordedLine = "recorded ";

    private static string Name(Strategy s) => s.ToString().ToLowerInvariant();

    /// <summary>A bar of forty cells redrawn in place on the console's line.</summary>
    private static Action<double> ProgressBar(TextWriter output)
    {
        int shown = -1;
        return share =>
        {
            int cells = (int)(share * 40);
            if (cells == shown)
                return;
            shown = cells;
            output.Write($"\r[{new string('#', cells)}{new string('.', 40 - cells)}] {share * 100,3:0}%");
        };
    }
}
