/*
 * Tests that a save interrupted by a killed process leaves a loadable record behind. Several
 * folders are worked on in parallel, each by its own run of KillRepeatedly, which starts the
 * save-loop tool through RunAndKill, kills it and then loads the folder in this process. The tool
 * prints a number after each save, and the counter inside the loaded record is compared with the
 * last number printed. The record found after one kill is where the next child starts.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Ovanti.Core;
using Ovanti.Tools;
using Xunit.Abstractions;

namespace Ovanti.Tests.Persistence;

/// <summary>
/// A child process saves in a loop and is killed at random moments; after every kill the folder
/// must load to a whole record: the last one saved before the kill, or the one being written.
/// </summary>
public sealed partial class CrashSafetyTests(ITestOutputHelper output)
{
    /// <summary>
    /// Six folders of 50 kills make the 300 kills that the test expects.
    /// </summary>
    private const int Folders = 6;
    private const int KillsPerFolder = 50;

    [Fact]
    public async Task Killing_a_save_loop_at_random_never_loses_the_save()
    {
        // The seeds 1000 to 1005 give each folder its own starting state and its own sequence of
        // delays.
        var results = await Task.WhenAll(Enumerable.Range(0, Folders).Select(i => Task.Run(() => KillRepeatedly(seed: 1000 + i))));

        var kills = results.Sum(r => r.Kills);
        var interrupted = results.Sum(r => r.Interrupted);
        output.WriteLine($"{kills} kills, {interrupted} with a temporary file left, {results.Sum(r => r.Saves)} saves in all");
        Assert.Equal(Folders * KillsPerFolder, kills);
        // Without a single temporary file left behind, the kills would all have missed the moment
        // of writing and the test would prove little.
        Assert.True(interrupted > 0, "no kill landed inside a save");
    }

    private sealed record FolderResult(int Kills, int Interrupted, long Saves);

    private static FolderResult KillRepeatedly(int seed)
    {
        using var host = new SaveTestHost();
        var random = new Random(seed);
        var start = SampleStates.Playable(SampleStates.Small(seed), seed);
        SaveLoopState.Reset(start);
        host.DataCenterWith(start).SaveLocal();
        // The counter of the record last found in the folder, or the last one the child reported
        // since.
        var known = 0;
        var interrupted = 0;
        long saves = 0;

        for (var kill = 0; kill < KillsPerFolder; kill++)
        {
            var lastSaved = RunAndKill(host.Folder, random, out var stderr);
            if (lastSaved is { } n)
            {
                // The child counts on from the record it loaded, so the difference is the number
                // of saves this run reported. A child killed before its first save reports none
                // and leaves known as it was.
                saves += n - known;
                known = n;
            }
            // Looked for before the load, so that it shows what the kill itself left.
            if (File.Exists(host.TemporaryPath))
                interrupted++;

            var d = host.NewDataCenter();
            d.LoadLocal();
            d.LoadUpPlayerData();
            var record = d.saveState;
            var where = $"folder {seed}, kill {kill} (stderr: {stderr})";
            Assert.True(d.saveKeptAsideNotice is null, $"{where}: the save was unreadable");
            Assert.DoesNotContain(host.Files(), f => f.Contains(".corrupt-", StringComparison.Ordinal));
            Assert.True(SaveLoopState.Problem(record) is null, $"{where}: {SaveLoopState.Problem(record)}");
            var counter = SaveLoopState.Counter(record);
            // A kill can land after the save is in place but before its line is printed. With 41
            // as the last number printed, both 41 and 42 are whole records; 40 would be a lost
            // save.
            Assert.True(counter == known || counter == known + 1, $"{where}: counter {counter}, last saved {known}");
            // Fields beside the counter must still match the starting state, so a record with the
            // right number but damaged contents fails.
            Assert.Equal(start.upcomingPrestigeUpgradeNameArray, record.upcomingPrestigeUpgradeNameArray);
            Assert.Equal(start.tutorialZarnCurrentAnimTrigger, record.tutorialZarnCurrentAnimTrigger);
            // The next child loads this record, which may be one ahead of the last number printed.
            known = counter;
        }
        return new FolderResult(KillsPerFolder, interrupted, saves);
    }

    /// <summary>Starts the loop and kills it: mostly while it saves, sometimes while it is still loading.</summary>
    private static int? RunAndKill(string folder, Random random, out string stderr)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Ovanti.Tools.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(tool);
        info.ArgumentList.Add("save-loop");
        info.ArgumentList.Add(folder);

        using var process = Process.Start(info)!;
        var loaded = new ManualResetEventSlim();
        int? lastSaved = null;
        // A lambda cannot capture an out parameter, so the error text is gathered here and copied
        // to stderr at the end.
        var errors = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            var m = SavedLine().Match(e.Data);
            if (m.Success)
                lastSaved = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            else if (e.Data.StartsWith("loaded ", StringComparison.Ordinal))
                loaded.Set();
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (errors)
                    errors.AppendLine(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // About one run in five is killed within 150 ms of its start, whether or not it has
        // loaded. The others wait for the loaded line and are killed within 30 ms of it, among the
        // saves.
        if (random.Next(5) == 0)
            Thread.Sleep(random.Next(0, 150));
        else
        {
            // A child that has already exited passes here, so that the next check can report it
            // along with its error output.
            Assert.True(loaded.Wait(TimeSpan.FromSeconds(30)) || process.HasExited, "the save loop did not start");
            Thread.Sleep(random.Next(0, 30));
        }
        Assert.False(process.HasExited, $"the save loop stopped by itself: {errors}");
        process.Kill(entireProcessTree: true);
        // Without a timeout this also waits until the redirected output has been read to its end,
        // so lastSaved holds the last line the child got out.
        process.WaitForExit();
        lock (errors)
            stderr = errors.ToString();
        return lastSaved;
    }

    [GeneratedRegex(@"^saved (\d+)$")]
    private static partial Regex SavedLine();
}
