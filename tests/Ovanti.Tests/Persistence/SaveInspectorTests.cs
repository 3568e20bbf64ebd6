/*
 * Runs the save inspector as a command line would and checks its exit code, standard output and
 * standard error. Each test leaves a file in the host's temporary folder, usually through
 * WriteSave, which encodes a record with the game's own writer, and then calls Run, which captures
 * both outputs in memory. The expected codes are 0 for success, 1 for a file that cannot be used
 * and 2 for wrong arguments. The host is made per test and its folder is deleted on Dispose.
 */
using System.Text.Json;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Tools;

namespace Ovanti.Tests.Persistence;

public sealed class SaveInspectorTests : IDisposable
{
    private readonly SaveTestHost host = new();

    public void Dispose() => host.Dispose();

    private (int code, string stdout, string stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = SaveInspector.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    private string WriteSave(PlayerData record)
    {
        File.WriteAllBytes(host.SavePath, StreamBuilder.Written(record));
        return host.SavePath;
    }

    [Fact]
    public void Inspect_prints_the_record_as_one_json_object_keyed_by_member()
    {
        var record = SampleStates.Small(3);
        // JSON has no number literal for NaN or the infinities, so these two must come out as
        // strings.
        record.playerCash = float.NaN;
        record.cashPerSecond = float.NegativeInfinity;
        // This literal rounds to the smallest float above zero, so it survives only if the printer
        // neither flushes it to zero nor drops its exponent.
        record.raiseCashSpent = 1.5e-45f;
        record.mostRecentlySavedDateAndTime = new DateTime(2026, 12, 22, 23, 15, 0, 250, DateTimeKind.Local);
        // A second has 10,000,000 ticks, so this is -3600.0000001 seconds: one tick past an hour,
        // and negative. Reading it back as a decimal compares it exactly, so losing that one tick
        // fails the test.
        record.totalTimePlayed = TimeSpan.FromTicks(-36_000_000_001);
        record.tutorialZarnCurrentAnimTrigger = null;
        record.currentManagerNamesList = ["Ali", null, "علی"];

        var (code, stdout, stderr) = Run("inspect", WriteSave(record));

        Assert.Equal(0, code);
        Assert.Empty(stderr);
        using var json = JsonDocument.Parse(stdout);
        var root = json.RootElement;
        // Comparing sequences checks order and count as well as names, so the output must follow
        // the layout's member order.
        Assert.Equal(PlayerDataLayout.Members.Select(m => m.name), root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("NaN", root.GetProperty("playerCash").GetString());
        Assert.Equal("-Infinity", root.GetProperty("cashPerSecond").GetString());
        Assert.Equal(1.5e-45f, root.GetProperty("raiseCashSpent").GetSingle());
        Assert.Equal("2026-12-22T23:15:00.25", root.GetProperty("mostRecentlySavedDateAndTime").GetString());
        Assert.Equal(-3600.0000001m, root.GetProperty("totalTimePlayed").GetDecimal());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("tutorialZarnCurrentAnimTrigger").ValueKind);
        Assert.Equal(["Ali", null, "علی"], root.GetProperty("currentManagerNamesList").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(record.fillTimes, root.GetProperty("fillTimes").EnumerateArray().Select(SingleOf));
        Assert.Equal(record.playerPastCloudPopUp, root.GetProperty("playerPastCloudPopUp").GetBoolean());
        Assert.Equal(record.playerCashTier, root.GetProperty("playerCashTier").GetInt32());
    }

    /// <summary>
    /// Accepts both forms a float can take in the output: a JSON number, or a string such as "NaN".
    /// The invariant culture keeps the parse independent of the machine's settings.
    /// </summary>
    private static float SingleOf(JsonElement e) => e.ValueKind == JsonValueKind.Number
        ? e.GetSingle()
        : float.Parse(e.GetString()!, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Direction_controls_are_escaped_so_the_printed_json_cannot_be_reordered_on_screen()
    {
        var record = SampleStates.Small(3);
        // The first three entries hold characters that change text direction. The last holds a
        // zero-width non-joiner, which Persian spelling needs and which must therefore stay
        // unescaped.
        string[] tricky = ["evil\u202Egnp.exe", "\u202A\u202B\u202C\u202D", "\u2066\u2067\u2068\u2069", "علی\u200Cرضا"];
        record.currentManagerNamesList = tricky;

        var (_, stdout, _) = Run("inspect", WriteSave(record));

        Assert.DoesNotContain(stdout, c => c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069');
        // The doubled backslash looks for the six typed characters of the escape, while the next
        // check looks for the real U+200C character.
        Assert.Contains("evil\\u202Egnp.exe", stdout);
        Assert.Contains("علی\u200Cرضا", stdout);
        using var json = JsonDocument.Parse(stdout);
        Assert.Equal(tricky, json.RootElement.GetProperty("currentManagerNamesList").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void Validate_says_ok_for_a_readable_save_and_gives_the_readers_error_otherwise()
    {
        var path = WriteSave(SampleStates.Playable(SampleStates.Small(4)));
        Assert.Equal((0, "ok" + Environment.NewLine, ""), Run("validate", path));

        // Cutting the stream to 100 bytes makes the reader run out at offset 100, the position the
        // message must name.
        File.WriteAllBytes(path, StreamBuilder.Written(SampleStates.Small(4))[..100]);
        var (code, stdout, stderr) = Run("validate", path);
        Assert.Equal(1, code);
        Assert.Empty(stdout);
        Assert.Contains("Unreadable save data at byte 100: the data ends inside", stderr);

        var shortLists = SampleStates.Playable(SampleStates.Small(4));
        // This stream is well formed; just the length of one list is wrong, so validation has to
        // look beyond the format.
        shortLists.fillTimes = [1, 2, 3];
        (code, stdout, stderr) = Run("validate", WriteSave(shortLists));
        Assert.Equal(1, code);
        Assert.Contains("fillTimes has 3 entries instead of 11", stderr);
    }

    [Theory]
    [InlineData("inspect")]
    [InlineData("validate")]
    public async Task A_named_pipe_is_refused_at_once_instead_of_waiting_for_a_writer(string command)
    {
        var pipe = Path.Combine(host.Folder, "pipe.dat");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe))
            mkfifo.WaitForExit();

        // Opening a pipe that has no writer normally blocks. The call runs on another thread with
        // a ten-second limit, so a regression fails with a timeout instead of hanging the test
        // run.
        var (code, _, stderr) = await Task.Run(() => Run(command, pipe)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(1, code);
        Assert.Contains("is not a plain file", stderr);
    }

    [Theory]
    [InlineData("inspect")]
    [InlineData("validate")]
    public void A_missing_file_is_said_plainly(string command)
    {
        var missing = Path.Combine(host.Folder, "nothing.dat");
        Assert.Equal((1, "", $"{missing}: no such file{Environment.NewLine}"), Run(command, missing));
    }

    /// <summary>
    /// The cases are no arguments, a command without a file, an unknown command and one file too
    /// many.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("inspect")]
    [InlineData("show", "file.dat")]
    [InlineData("inspect", "a.dat", "b.dat")]
    public void Wrong_usage_prints_the_usage(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Empty(stdout);
        Assert.StartsWith("usage: save inspect FILE", stderr);
    }
}
