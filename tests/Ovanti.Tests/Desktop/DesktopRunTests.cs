using Ovanti.Core;

namespace Ovanti.Tests.Desktop;

/// <summary>The desktop game run as a player runs it: its own process, its exit code and what it prints.</summary>
public sealed class DesktopRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the home
    /// folder or data of another.
    /// </summary>
    private readonly DesktopProcess game = new();

    public void Dispose() => game.Dispose();

    private string DataFolder(string name = "data") => Path.Combine(game.Home, name);

    [Fact]
    public void A_quit_save_that_fails_is_said_and_ends_with_an_error()
    {
        var data = DataFolder();
        // A directory already holds the name of a save file, so a file of that name cannot be
        // written there and the save on quitting fails.
        Directory.CreateDirectory(Path.Combine(data, DataCenter.SAVE_NAME2));

        var (code, _, stderr) = game.Run("--headless", "--frames", "600", "--data-dir", data);

        Assert.Equal(1, code);
        Assert.Contains($"ovanti: the game could not be saved in {data}", stderr);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    [InlineData("USR1")]
    [InlineData("USR2")]
    public async Task A_signal_that_ends_the_game_lets_it_save_first(string signal)
    {
        var data = DataFolder();
        var save = Path.Combine(data, DataCenter.SAVE_NAME);
        Ovanti.Tools.StreetFixtures.Write("new-street", data, new Ovanti.Platform.ManualClock(DateTime.Now));
        using var process = game.Start(null, "--headless", "--data-dir", data);
        var stderr = process.StandardError.ReadToEndAsync();
        WaitForStreetCopiedToCloud(data);

        var signalled = DateTime.Now;
        Signal(process, signal);
        Assert.True(Stopped(process), "the game did not stop");

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {await stderr}");
        var lastSave = Ovanti.Persistence.PlayerDataReader.Read(File.ReadAllBytes(save)).mostRecentlySavedDateAndTime;
        Assert.True(lastSave >= signalled, "no save was made on the way out");
    }

    /// <summary>
    /// Before the load-game choice there is nothing of the player's to keep: a signal ends the game
    /// cleanly, and the next start opens with the welcome again.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_signal_before_the_load_game_choice_ends_the_game_cleanly(string signal)
    {
        var data = DataFolder();
        using var process = game.Start(null, "--headless", "--data-dir", data);
        var stderr = process.StandardError.ReadToEndAsync();
        WaitForSave(Path.Combine(data, DataCenter.SAVE_NAME));

        Signal(process, signal);
        Assert.True(Stopped(process), "the game did not stop");

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {await stderr}");
        var save = Path.Combine(data, DataCenter.SAVE_NAME);
        Assert.True(!File.Exists(save) || !Ovanti.Persistence.PlayerDataReader.Read(File.ReadAllBytes(save)).playerPastCloudPopUp);
    }

    /// <summary>
    /// Goes through the kill command because Process.Kill cannot choose a signal. It returns when
    /// the command has ended, not the game, so callers must still wait for the game's exit.
    /// </summary>
    private static void Signal(System.Diagnostics.Process process, string signal)
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>
    /// How long a game may take to reach a point or to stop: on a machine busy with other builds a
    /// start or a frame can take many times its usual second, and the tests wait for what the game
    /// does, never for a fixed time.
    /// </summary>
    private static readonly TimeSpan Ceiling = TimeSpan.FromMinutes(3);

    /// <summary>A returning player's street is copied to the cloud slot once it is built: the game is then running.</summary>
    private static void WaitForStreetCopiedToCloud(string data)
    {
        var cloud = Path.Combine(data, Ovanti.Platform.Services.LocalGameServices.CloudFolderName);
        WaitUntil(() => Directory.Exists(cloud) && Directory.EnumerateFiles(cloud).Any(), "the street was never copied to the cloud");
    }

    private static void WaitForSave(string save) => WaitUntil(() => File.Exists(save), "the game never saved");

    /// <summary>Whether the game ended by itself within the ceiling; one that did not is ended, so no test leaves it running.</summary>
    private static bool Stopped(System.Diagnostics.Process process)
    {
        if (process.WaitForExit(Ceiling))
            return true;
        process.Kill(entireProcessTree: true);
        return false;
    }

    private static void WaitUntil(Func<bool> condition, string never)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Ceiling)
                throw new TimeoutException(never);
            Thread.Sleep(50);
        }
    }

    public static TheoryData<string> BadFolders => new()
    {
        "a file",
        "under a file",
        "too long",
        "cannot be made",
    };

    private string BadFolder(string kind)
    {
        // The file is written for all kinds, but just the first two use it: as the folder itself
        // and as a parent, which a file cannot be. A name of 300 letters exceeds the 255 bytes
        // that common Linux file systems allow, and /proc takes no new directories.
        var file = Path.Combine(game.Home, "a-file");
        File.WriteAllText(file, "not a folder");
        return kind switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "saves"),
            "too long" => Path.Combine(game.Home, new string('n', 300)),
            _ => "/proc/ovanti-saves",
        };
    }

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_data_folder_that_cannot_be_used_gets_one_clear_line_and_an_error(string kind)
    {
        var (code, _, stderr) = game.Run("--headless", "--frames", "10", "--data-dir", BadFolder(kind));

        Assert.Equal(1, code);
        // Empty entries are dropped so that the closing newline does not count as a second line. A
        // stack trace after the message would fail here.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ovanti: cannot use ", line);
        Assert.Contains(" as the data folder: ", line);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(":2999", null)]
    [InlineData(null, "wayland-0")]
    public void Without_a_display_the_game_says_so_in_one_line(string? display, string? wayland)
    {
        var environment = new Dictionary<string, string>();
        if (display is not null)
            environment["DISPLAY"] = display;
        if (wayland is not null)
            environment["WAYLAND_DISPLAY"] = wayland;

        var (code, _, stderr) = game.RunWith(environment, "--frames", "10", "--data-dir", DataFolder());

        Assert.Equal(1, code);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ovanti: no display", line);
        Assert.EndsWith("--headless runs without one", line);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("KILL")]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_has_ended_however_it_ended(string end)
    {
        var data = DataFolder();
        using var first = game.Start(null, "--headless", "--data-dir", data);
        WaitForSave(Path.Combine(data, DataCenter.SAVE_NAME));

        var (code, _, stderr) = game.Run("--headless", "--frames", "10", "--data-dir", data);
        Assert.Equal(1, code);
        Assert.Equal($"ovanti: the game is already running on the data folder {data}", stderr.Trim());

        using (var kill = System.Diagnostics.Process.Start("kill", ["-" + end, first.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.True(Stopped(first), "the first game did not stop");
        Assert.Equal(0, game.Run("--headless", "--frames", "10", "--data-dir", data).code);
    }

    /// <summary>Runs where a virtual display can be had (the CI installs one); elsewhere there is no window to open, and it reports as skipped.</summary>
    [VirtualDisplayFact]
    public void A_window_run_with_its_own_folder_writes_nothing_home_and_says_one_line_about_missing_sound()
    {
        var data = DataFolder("elsewhere");

        var (code, stdout, stderr) = game.RunOn(true, null, "--frames", "3", "--data-dir", data);

        Assert.Equal(0, code);
        Assert.Equal([], game.FilesInHome().Where(f => !f.StartsWith("elsewhere", StringComparison.Ordinal)));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(data, "cache"), "*", SearchOption.AllDirectories));
        Assert.DoesNotContain("ALSA", stderr);
        Assert.DoesNotContain("AUDIO", stdout);
        Assert.True(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 1, stderr);
    }
}
