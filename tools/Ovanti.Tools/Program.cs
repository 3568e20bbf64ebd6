/*
 * Picks a command by matching the shape of the arguments, runs it and returns its result as the
 * process exit code. The soak, street and save fuzz commands read their options here as name and
 * value pairs, while the other commands hand the work to their own classes. A command line that
 * matches nothing, or an unknown option to those three, ends in the usage text and code 2; soak
 * and the save fuzz return 1 when they found problems. The save fuzz also runs a second thread,
 * which shares the current input and its start time with the fuzzing loop.
 */
using System.Diagnostics;
using System.Globalization;
using Ovanti.Tools;
using Ovanti.Tools.Replay;
using Ovanti.Tools.Simulation;

// The first matching arm wins, so "fuzz --game" stands ahead of plain "fuzz", whose open tail
// would match it too. The flag counts only directly after "fuzz".
return args switch
{
    ["fuzz", "--game", .. var rest] => GameFuzz(rest),
    ["fuzz", .. var rest] => Fuzz(rest),
    ["save-loop", var folder] => SaveLoop.Run(folder),
    ["fixture", var name, "--out", var folder] => Fixture(name, folder),
    ["soak", .. var rest] => RunSoak(rest),
    ["street", .. var rest] => Street(rest),
    ["simulate", .. var rest] => Simulate(rest),
    ["shrink", var from, var to] => ShrinkCommand.Run(from, to, Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Ovanti.Tools fuzz [--minutes N] [--seed S] [--out DIR]");
    Console.Error.WriteLine(GameFuzzCommand.Usage);
    Console.Error.WriteLine("       Ovanti.Tools save-loop DIR");
    Console.Error.WriteLine("       Ovanti.Tools fixture NAME --out DIR   write a saved street into DIR; names:");
    // The names come from the same table that Fixture checks against, so a new fixture shows up
    // here by itself.
    foreach (var (name, fixture) in StreetFixtures.All)
        Console.Error.WriteLine($"         {name,-12} {fixture.about}");
    Console.Error.WriteLine("       Ovanti.Tools soak [--hours H] [--seed S] [--dir DIR] [--record DIR]   (--record keeps the recording of a failing session)");
    Console.Error.WriteLine("       Ovanti.Tools street --out DIR [--owned N] [--lot L] [--cash V] [--cash-tier T]");
    Console.Error.WriteLine(SimulateCommand.Usage);
    Console.Error.WriteLine("       Ovanti.Tools shrink IN OUT   cut a recording whose replay throws down to a short one that still does");
    // Returned rather than exited with, so that a caller can write "return Usage()" wherever
    // parsing stops.
    return 2;
}

// Starts and plays changed saves through the real game: fields at their ends, or single-bit flips.
static int GameFuzz(string[] options)
{
    // A negative code is the command's way to ask for the usage text; it never becomes the exit
    // code itself.
    int code = GameFuzzCommand.Run(options, Console.Out);
    return code < 0 ? Usage() : code;
}

// Plays a bot through the real game for H hours of game time and checks the pacing targets.
static int Simulate(string[] options)
{
    int code = SimulateCommand.Run(options, Console.Out);
    return code < 0 ? Usage() : code;
}

// Writes a saved street for the game to open with --data-dir.
static int Fixture(string name, string folder)
{
    // Checked before anything is written, so a mistyped name leaves the folder untouched.
    if (!StreetFixtures.All.ContainsKey(name))
    {
        Console.Error.WriteLine($"there is no fixture named '{name}'");
        return Usage();
    }
    var full = Path.GetFullPath(folder);
    StreetFixtures.Write(name, full, new LocalClock());
    Console.WriteLine($"wrote the '{name}' street into {full}; open it with: dotnet run --project src/Ovanti.Desktop -- --data-dir {full}");
    return 0;
}

// Plays the game headless for H simulated hours on one data folder (a new temporary one unless given).
static int RunSoak(string[] options)
{
    var hours = 24.0 * 30;
    var seed = Environment.TickCount;
    string? dir = null, record = null;
    // Stops before a name that has no value: with three options the pair at 0 is read, 2 + 1 < 3
    // fails, and the odd length is caught below.
    for (var i = 0; i + 1 < options.Length; i += 2)
    {
        switch (options[i])
        {
            // The invariant culture makes "1.5" mean the same on a machine that writes decimals
            // with a comma.
            case "--hours": hours = double.Parse(options[i + 1], CultureInfo.InvariantCulture); break;
            case "--seed": seed = int.Parse(options[i + 1], CultureInfo.InvariantCulture); break;
            case "--dir": dir = options[i + 1]; break;
            case "--record": record = Path.GetFullPath(options[i + 1]); break;
            default: return Usage();
        }
    }
    if (options.Length % 2 != 0)
        return Usage();
    var folder = dir ?? Path.Combine(Path.GetTempPath(), "ovanti-soak-" + Guid.NewGuid().ToString("N"));
    // The seed is printed because the default one changes from run to run; passing it back with
    // --seed starts from the same seed.
    Console.WriteLine($"soaking for {hours} simulated hours with seed {seed} in {folder}");
    var clock = Stopwatch.StartNew();
    var soak = new Soak(seed, folder) { recordingsFolder = record };
    var report = soak.Run(hours, Console.Out);
    Console.WriteLine($"done in {clock.Elapsed:hh\\:mm\\:ss}: {report.Summary()}");
    foreach (var problem in report.problems)
        Console.WriteLine("PROBLEM: " + problem);
    if (record is not null && report.problems.Count > 0)
        Console.WriteLine($"the session the problem showed in is recorded in {soak.LastRecording}; replay it with --replay");
    // Only a temporary folder made here is removed, and only after a clean run. A folder given
    // with --dir stays, and so does the data behind a problem.
    if (dir is null && report.problems.Count == 0)
        Directory.Delete(folder, recursive: true);
    return report.problems.Count == 0 ? 0 : 1;
}

// Writes a saved street with the first stores owned and the camera at a lot, for the game's --data-dir.
static int Street(string[] options)
{
    string? outDir = null;
    int owned = 1, lot = 0, cashTier = 0;
    float cash = 0;
    for (var i = 0; i + 1 < options.Length; i += 2)
    {
        switch (options[i])
        {
            case "--out": outDir = options[i + 1]; break;
            case "--owned": owned = int.Parse(options[i + 1], CultureInfo.InvariantCulture); break;
            case "--lot": lot = int.Parse(options[i + 1], CultureInfo.InvariantCulture); break;
            case "--cash": cash = float.Parse(options[i + 1], CultureInfo.InvariantCulture); break;
            case "--cash-tier": cashTier = int.Parse(options[i + 1], CultureInfo.InvariantCulture); break;
            default: return Usage();
        }
    }
    // --out has no default, so its absence can be told only once all pairs are read.
    if (outDir is null || options.Length % 2 != 0)
        return Usage();
    StreetSave.Write(outDir, owned, lot, cash, cashTier, new LocalClock());
    Console.WriteLine($"wrote a street with {owned} stores owned, resting at lot {lot}, into {outDir}");
    return 0;
}

// Fuzzes the save reader for a while; each misbehaving input is written to the output folder.
static int Fuzz(string[] options)
{
    var minutes = 60.0;
    var seed = Environment.TickCount;
    var outDir = Path.Combine(Directory.GetCurrentDirectory(), "fuzz-failures");
    for (var i = 0; i + 1 < options.Length; i += 2)
    {
        switch (options[i])
        {
            case "--minutes": minutes = double.Parse(options[i + 1], CultureInfo.InvariantCulture); break;
            case "--seed": seed = int.Parse(options[i + 1], CultureInfo.InvariantCulture); break;
            case "--out": outDir = options[i + 1]; break;
            default: return Usage();
        }
    }
    Console.WriteLine($"fuzzing for {minutes} minutes with seed {seed}");
    var fuzzer = new SaveFuzzer(seed, SaveFuzzer.DefaultCorpus());
    var clock = Stopwatch.StartNew();
    var stop = TimeSpan.FromMinutes(minutes);
    var nextReport = TimeSpan.FromSeconds(10);
    long total = 0, accepted = 0, failures = 0;
    byte[] current = [];
    // Set to now before the watchdog starts, so that the time before the first case is not
    // measured from zero.
    var caseStarted = Stopwatch.GetTimestamp();

    // A case the reader never finishes shows up here, since the fuzzing thread is stuck inside it.
    var watchdog = new Thread(() =>
    {
        while (true)
        {
            Thread.Sleep(1000);
            // Looked at about once a second, so a stuck case is caught roughly 5 to 6 seconds
            // after it began.
            if (Stopwatch.GetElapsedTime(Volatile.Read(ref caseStarted)) > TimeSpan.FromSeconds(5))
            {
                Directory.CreateDirectory(outDir);
                var file = Path.Combine(outDir, $"hang-{seed}.dat");
                File.WriteAllBytes(file, Volatile.Read(ref current));
                Console.WriteLine($"a case has run for over 5 s; written to {file}");
                // The whole process has to end from this thread, as the fuzzing thread cannot
                // return while it is stuck.
                Environment.Exit(1);
            }
        }
    }) { IsBackground = true };
    // Being a background thread, its endless loop does not keep the process alive once the fuzzing
    // is done.
    watchdog.Start();

    while (clock.Elapsed < stop)
    {
        var report = fuzzer.Run(10_000, () => clock.Elapsed >= stop, (_, input) =>
        {
            // The input is stored before its start time, and the watchdog reads them the other way
            // round. The volatile calls keep that order visible across threads, so a start time it
            // sees never comes with an older input.
            Volatile.Write(ref current, input);
            Volatile.Write(ref caseStarted, Stopwatch.GetTimestamp());
        });
        total += report.Cases;
        accepted += report.Accepted;
        foreach (var f in report.Failures)
        {
            failures++;
            Directory.CreateDirectory(outDir);
            // The total already includes this batch: with seed 7, case 12 of a batch that brings
            // the total to 30000 goes to failure-7-30000-12.dat.
            var file = Path.Combine(outDir, $"failure-{seed}-{total}-{f.CaseNumber}.dat");
            File.WriteAllBytes(file, f.Input);
            Console.WriteLine($"FAILURE: {f.Problem} (input in {file})");
        }
        if (clock.Elapsed >= nextReport)
        {
            Console.WriteLine($"{clock.Elapsed:hh\\:mm\\:ss}  {total} cases, {accepted} accepted, {failures} failures");
            // Moves on from the last due time, not from now. If the first batch ends at 25 s, the
            // next report is due at 20 s, so the following batch reports as well.
            nextReport += TimeSpan.FromSeconds(10);
        }
    }
    Console.WriteLine($"done: {total} cases, {accepted} accepted, {failures} failures");
    return failures == 0 ? 0 : 1;
}
