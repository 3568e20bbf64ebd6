/*
 * Exercises the file-backed game services: saved slots, conflicts between two writers, refused
 * input and leaderboards. Requests answer through callbacks that arrive only when DeliverCallbacks
 * runs, so the helpers wrap each request in Await, which steps the host and delivers to every
 * instance in the running list until the answer comes. A second instance on the same data folder
 * plays a later launch or another window. Slots are stored one file each in the cloud folder, and
 * several tests inspect or prepare those files directly.
 */
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Platform.Services;

/// <summary>The desktop's stand-in, answering after the frames of a running game.</summary>
public sealed class LocalGameServicesTests : IDisposable
{
    private const string Slot = "Ovanti_playerSaveData.dat";

    /// <summary>The largest slot these stand-ins read, small so that a slot past it is quick to make.</summary>
    private const int SlotLimit = 1 << 20;

    private readonly HeadlessHost host = new();
    private readonly List<LocalGameServices> running = [];
    private readonly LocalGameServices services;

    public LocalGameServicesTests()
    {
        // Signing in already steps the host and walks the running list, which works because field
        // initialisers run before this body.
        services = SignedIn(new LocalGameServices(host.DataDirectory, SlotLimit, PlayTimeOf));
    }

    public void Dispose() => host.Dispose();

    /// <summary>The test saves carry their play time, in minutes, in their first byte.</summary>
    private static TimeSpan? PlayTimeOf(byte[] data) => data.Length > 0 ? TimeSpan.FromMinutes(data[0]) : null;

    /// <summary>Runs a frame, then hands over every stand-in's answers, as the game's host does with its own.</summary>
    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            foreach (var local in running)
                local.DeliverCallbacks();
        }
    }

    /// <summary>
    /// The instance joins the running list before anything is awaited. Step delivers only to listed
    /// instances, so in the other order the sign-in would get no answer within four frames.
    /// </summary>
    private LocalGameServices SignedIn(LocalGameServices local)
    {
        running.Add(local);
        local.Activate(new GameServicesConfiguration(SavedGamesEnabled: true));
        Assert.True(Await<bool>(local.Authenticate));
        return local;
    }

    /// <summary>Makes a request and runs frames until its answer arrives, which must not be at once.</summary>
    private T Await<T>(Action<Action<T>> request)
    {
        // A flag of its own is needed because false or null can be a real answer and would look
        // like none.
        bool arrived = false;
        T answer = default!;
        request(value =>
        {
            arrived = true;
            answer = value;
        });
        Assert.False(arrived, "the answer came inline");
        for (int frame = 0; frame < 4 && !arrived; frame++)
            Step();
        Assert.True(arrived, "no answer within four frames");
        return answer;
    }

    private SavedGame Open(LocalGameServices local, string name, ConflictPolicy policy = ConflictPolicy.LongestPlayTime)
    {
        // Await takes callbacks with one value, so the two values of this one are packed into a
        // tuple, as in the helpers below.
        var (status, game) = Await<(GameServicesStatus, SavedGame?)>(done => local.OpenSavedGame(name, policy, (s, g) => done((s, g))));
        Assert.Equal(GameServicesStatus.Success, status);
        return game!;
    }

    /// <summary>
    /// Returns the status unchecked, since several tests expect a commit to fail. The game may then
    /// be null.
    /// </summary>
    private (GameServicesStatus status, SavedGame? game) Commit(LocalGameServices local, SavedGame game, byte[] data) =>
        Await<(GameServicesStatus, SavedGame?)>(done => local.CommitUpdate(game, SavedGameUpdate.Empty, data, (s, g) => done((s, g))));

    /// <summary>
    /// Opens a new handle each time, so it shows what is stored now and not what an older handle
    /// saw.
    /// </summary>
    private byte[] Read(LocalGameServices local, string name)
    {
        var game = Open(local, name);
        var (status, data) = Await<(GameServicesStatus, byte[])>(done => local.ReadSavedGameData(game, (s, d) => done((s, d))));
        Assert.Equal(GameServicesStatus.Success, status);
        return data;
    }

    [Fact]
    public void A_slot_never_written_reads_empty_and_a_written_one_reads_back_its_bytes()
    {
        var game = Open(services, Slot);
        Assert.Equal(TimeSpan.Zero, game.PlayedTime);
        Assert.Empty(Read(services, Slot));

        byte[] data = [42, 0, 7, 255, 1];
        var (status, written) = Commit(services, game, data);
        Assert.Equal(GameServicesStatus.Success, status);
        // The first byte, 42, is the play time in minutes, read by PlayTimeOf.
        Assert.Equal(TimeSpan.FromMinutes(42), written!.PlayedTime);

        Assert.Equal(data, Read(services, Slot));
        // A fresh instance on the same folder has nothing in memory, so these bytes must come from
        // disk.
        var nextLaunch = SignedIn(new LocalGameServices(host.DataDirectory, SlotLimit, PlayTimeOf));
        Assert.Equal(data, Read(nextLaunch, Slot));
        // Exactly one file is left, so a commit leaves no temporary file behind.
        Assert.Equal([Path.Combine(services.CloudFolder, Slot + ".slot")], Directory.GetFiles(services.CloudFolder));
    }

    [Fact]
    public void The_data_given_to_a_commit_is_taken_when_it_is_asked_for()
    {
        byte[] data = [1, 2, 3];
        var game = Open(services, Slot);
        bool done = false;
        services.CommitUpdate(game, SavedGameUpdate.Empty, data, (_, _) => done = true);
        // Changed after the request but before any frame, so the old bytes survive only if the
        // call itself took a copy.
        data[1] = 99;
        Step(3);
        Assert.True(done);
        Assert.Equal([1, 2, 3], Read(services, Slot));
    }

    [Fact]
    public void Slot_names_stay_inside_the_cloud_folder_and_never_share_a_file()
    {
        // The names climb out of the folder, are absolute, are reserved on Windows, or match the
        // service's own leaderboard file. "a/b" and "a%2Fb" would collide if slashes were escaped
        // but percent signs were not.
        string[] names =
        [
            "../escape", "..", ".", "/tmp/ovanti-absolute", "a/b", "a%2Fb", "a\\b", "C:\\escape", "..\\..\\escape",
            "CON", "con.txt", "leaderboards.json", ".hidden", "a b", "Spielstand ü", "名前",
        ];
        string[] FilesOfTheGame() => Directory.GetFiles(host.DataDirectory, "*", SearchOption.AllDirectories);
        // The host may have files of its own, so only those added after this point are counted.
        var before = FilesOfTheGame();
        for (int i = 0; i < names.Length; i++)
            Assert.Equal(GameServicesStatus.Success, Commit(services, Open(services, names[i]), [(byte)i, 1]).status);

        // Reads back only after all names are written, so a name that overwrote an earlier one
        // shows up by its differing first byte.
        for (int i = 0; i < names.Length; i++)
            Assert.Equal([(byte)i, 1], Read(services, names[i]));
        var files = FilesOfTheGame().Except(before).ToArray();
        Assert.Equal(names.Length, files.Length);
        Assert.All(files, f => Assert.Equal(services.CloudFolder, Path.GetDirectoryName(f)));
        Assert.All(files, f => Assert.EndsWith(".slot", f));
        Assert.False(File.Exists(Path.Combine(host.DataDirectory, "..", "escape.slot")));
        Assert.False(File.Exists("/tmp/ovanti-absolute.slot"));
    }

    /// <summary>
    /// In order: an empty name, half of a surrogate pair, which is not valid text, a name that is
    /// too long, and forty accented letters. Single non-ASCII letters are accepted in the test
    /// above, so the last row is about their number.
    /// </summary>
    [Theory]
    [InlineData('a', 0)]
    [InlineData(0xD800, 1)]
    [InlineData('a', 201)]
    [InlineData('é', 40)]
    public void Names_no_file_can_hold_are_refused(int codeUnit, int times)
    {
        string name = new((char)codeUnit, times);
        var (status, game) = Await<(GameServicesStatus, SavedGame?)>(done => services.OpenSavedGame(name, ConflictPolicy.LongestPlayTime, (s, g) => done((s, g))));
        Assert.Equal(GameServicesStatus.BadInputError, status);
        Assert.Null(game);
        // Neither signing in nor a refused request creates the folder.
        Assert.False(Directory.Exists(services.CloudFolder));
    }

    /// <summary>
    /// Under the longest play time, 50 pending beats 30 stored, 30 loses to 50, and a tie at 40
    /// goes to the pending save. Under the most recent save the pending 30 wins although 50 is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(ConflictPolicy.LongestPlayTime, 30, 50, true)]
    [InlineData(ConflictPolicy.LongestPlayTime, 50, 30, false)]
    [InlineData(ConflictPolicy.LongestPlayTime, 40, 40, true)]
    [InlineData(ConflictPolicy.MostRecentSave, 50, 30, true)]
    public void A_slot_written_by_another_window_since_it_was_opened_keeps_the_version_the_policy_chooses(
        ConflictPolicy policy, byte storedMinutes, byte pendingMinutes, bool pendingKept)
    {
        var otherWindow = SignedIn(new LocalGameServices(host.DataDirectory, SlotLimit, PlayTimeOf));
        // This order creates the conflict: the handle is opened first and the other window writes
        // afterwards, so the handle is out of date when it commits.
        var game = Open(services, Slot, policy);
        Commit(otherWindow, Open(otherWindow, Slot), [storedMinutes, 2]);

        var (status, kept) = Commit(services, game, [pendingMinutes, 1]);

        // Losing the conflict is reported as an error, yet the answer still carries the version
        // that was kept, unlike a failed write, which gives no game.
        Assert.Equal(pendingKept ? GameServicesStatus.Success : GameServicesStatus.ConflictError, status);
        Assert.Equal(TimeSpan.FromMinutes(pendingKept ? pendingMinutes : storedMinutes), kept!.PlayedTime);
        Assert.Equal(pendingKept ? [pendingMinutes, 1] : [storedMinutes, 2], Read(services, Slot));
    }

    [Fact]
    public void Two_saves_of_one_game_that_overlap_keep_the_later_one_at_equal_play_time()
    {
        // Both handles see the empty slot, so the first commit makes the second handle outdated.
        // Its save then wins the tie at 10 minutes.
        var first = Open(services, Slot);
        var second = Open(services, Slot);
        Assert.Equal(GameServicesStatus.Success, Commit(services, first, [10, 1]).status);
        Assert.Equal(GameServicesStatus.Success, Commit(services, second, [10, 2]).status);
        Assert.Equal([10, 2], Read(services, Slot));
    }

    [Fact]
    public void A_commit_on_the_version_it_opened_replaces_it_even_with_less_play_time()
    {
        Commit(services, Open(services, Slot), [50, 1]);
        // Opened after the 50 minute save was written, so there is no conflict and the policy is
        // not consulted: 5 minutes replace 50.
        var (status, _) = Commit(services, Open(services, Slot), [5, 2]);
        Assert.Equal(GameServicesStatus.Success, status);
        Assert.Equal([5, 2], Read(services, Slot));
    }

    [Fact]
    public void A_commit_that_cannot_be_written_keeps_the_stored_version()
    {
        Commit(services, Open(services, Slot), [5, 1]);
        // A folder with the temporary file's name blocks the write before the real slot file is
        // touched.
        Directory.CreateDirectory(Path.Combine(services.CloudFolder, Slot + ".slot.tmp"));
        var (status, game) = Commit(services, Open(services, Slot), [6, 2]);
        Assert.Equal(GameServicesStatus.InternalError, status);
        Assert.Null(game);
        Assert.Equal([5, 1], Read(services, Slot));
    }

    [Fact]
    public void A_handle_from_another_platform_is_refused()
    {
        var scripted = new ScriptedGameServices { IsSignedIn = true };
        SavedGame? foreign = null;
        scripted.OpenSavedGame(Slot, ConflictPolicy.LongestPlayTime, (_, g) => foreign = g);
        // The scripted platform is not in the running list, so its answers must be handed over
        // here, or the handle would still be null at the commit.
        scripted.DeliverCallbacks();
        scripted.DeliverCallbacks();
        Assert.Equal(GameServicesStatus.BadInputError, Commit(services, foreign!, [1]).status);
        Assert.False(Directory.Exists(services.CloudFolder));
    }

    [Fact]
    public void Leaderboards_keep_each_best_score_in_their_file_and_show_them()
    {
        Assert.True(Await<bool>(done => services.ReportScore(5, "raises", done)));
        // The lower score is accepted as reported but must not replace the 5, which the last check
        // confirms. A blank board name is refused.
        Assert.True(Await<bool>(done => services.ReportScore(3, "raises", done)));
        Assert.True(Await<bool>(done => services.ReportScore(7, "ads", done)));
        Assert.False(Await<bool>(done => services.ReportScore(7, " ", done)));
        Assert.True(File.Exists(Path.Combine(services.CloudFolder, "leaderboards.json")));

        var nextLaunch = SignedIn(new LocalGameServices(host.DataDirectory, SlotLimit));
        IReadOnlyList<LeaderboardScore>? shown = null;
        nextLaunch.LeaderboardsShown += scores => shown = scores;
        nextLaunch.ShowLeaderboards();
        // Showing answers through the event, and like the callbacks it must not do so inside the
        // call.
        Assert.Null(shown);
        Step(2);
        Assert.Equal([new("ads", 7), new("raises", 5)], shown!);
    }

    [Fact]
    public void An_unreadable_leaderboard_file_counts_as_no_scores_and_is_rewritten()
    {
        Directory.CreateDirectory(services.CloudFolder);
        // Broken JSON must neither fail the report nor stay in the way of it: the list shown
        // afterwards holds just the new score.
        File.WriteAllText(Path.Combine(services.CloudFolder, "leaderboards.json"), "{ not json");
        Assert.True(Await<bool>(done => services.ReportScore(2, "raises", done)));
        IReadOnlyList<LeaderboardScore>? shown = null;
        services.LeaderboardsShown += scores => shown = scores;
        services.ShowLeaderboards();
        Step(2);
        Assert.Equal([new("raises", 2)], shown!);
    }

    [Fact]
    public void A_slot_larger_than_the_limit_is_never_read_and_counts_as_holding_no_record()
    {
        var file = Path.Combine(services.CloudFolder, Slot + ".slot");
        Directory.CreateDirectory(services.CloudFolder);
        // Setting the length makes a file one byte over the limit without writing its contents.
        // The block closes it before the service opens it.
        using (var huge = File.Create(file))
            huge.SetLength(SlotLimit + 1);

        // Loading the slot even once would allocate more than the 1,048,576 bytes allowed below
        // for both opens and the read together. The counter covers this thread only, so tests
        // running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var game = Open(services, Slot);
        Assert.Empty(Read(services, Slot));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, SlotLimit);
        Assert.Equal(TimeSpan.Zero, game.PlayedTime);

        byte[] data = [5, 6, 7];
        // Too large to read does not mean locked: a commit replaces the file, and the check reads
        // it from disk without the service.
        Assert.Equal(GameServicesStatus.Success, Commit(services, game, data).status);
        Assert.Equal(data, File.ReadAllBytes(file));
    }
}
