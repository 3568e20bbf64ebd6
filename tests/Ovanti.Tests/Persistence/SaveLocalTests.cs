/*
 * Exercises saving and loading on real files, through DataCenter's SaveLocal and LoadLocal and
 * once through SaveFileStore directly. The tests place good, cut or junk bytes under the save,
 * temporary and backup names, then check which record is loaded and which files remain. LoadLocal
 * fills the live fields of a DataCenter, so a test calls LoadUpPlayerData to gather them into
 * saveState before it compares whole records. Disk failures are staged with a folder standing
 * where a file should go, or with a MoveFile that throws.
 */
using System.Globalization;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Tools;

namespace Ovanti.Tests.Persistence;

public sealed class SaveLocalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own folder and clock
    /// and no files carry over.
    /// </summary>
    private readonly SaveTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rebuilds the name the store gives a file it sets aside. The time goes to UTC, so the text
    /// can vary with the machine's time zone and is computed rather than written out; the invariant
    /// culture keeps other calendars out of it. It matches only while the clock stands still
    /// between the load and this call.
    /// </summary>
    private string KeptAsideName(string file) =>
        file + ".corrupt-" + host.Clock.Now.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    /// <summary>
    /// Loads with a new DataCenter, so nothing can come from the memory of the one that saved.
    /// </summary>
    private PlayerData LoadedRecord()
    {
        var d = host.NewDataCenter();
        d.LoadLocal();
        d.LoadUpPlayerData();
        return d.saveState;
    }

    [Fact]
    public void A_first_start_sets_the_first_values_and_leaves_just_the_save_file()
    {
        var d = host.NewDataCenter();
        d.LoadLocal();

        Assert.Equal("ZarnTutorialAnimation1", d.tutorialZarnCurrentAnimTrigger);
        Assert.Equal(7.5f, d.mainCameraCurrentOrthographicSize);
        Assert.Null(d.saveKeptAsideNotice);
        Assert.False(d.lastSaveFailed);
        // No temporary file is left over, and there is no backup because no earlier save existed
        // to become one.
        Assert.Equal([DataCenter.SAVE_NAME], host.Files());
        Assert.Equal("ZarnTutorialAnimation1", PlayerDataReader.Read(File.ReadAllBytes(host.SavePath)).tutorialZarnCurrentAnimTrigger);
    }

    [Fact]
    public void A_save_then_a_load_restores_every_field()
    {
        var state = SampleStates.Playable(SampleStates.Full());
        host.DataCenterWith(state).SaveLocal();

        var loaded = host.NewDataCenter();
        loaded.LoadLocal();

        // Looks at the live vector itself. If saving and loading both swapped two axes, the swaps
        // would cancel out and the comparison of records below would still pass.
        Assert.Equal(new System.Numerics.Vector3(state.tutorialHandPositonX, state.tutorialHandPositonY, state.tutorialHandPositonZ), loaded.tutorialHandPositon);
        loaded.LoadUpPlayerData();
        RecordAssert.Equal(state, loaded.saveState);
    }

    /// <summary>
    /// The state of the folder when a save stops after the temporary file is written and before it
    /// takes the save's name.
    /// </summary>
    [Fact]
    public void A_lone_temporary_file_is_loaded_and_moved_into_place()
    {
        var state = SampleStates.Playable(SampleStates.Small(5), 5);
        File.WriteAllBytes(host.TemporaryPath, StreamBuilder.Written(state));

        RecordAssert.Equal(state, LoadedRecord());
        Assert.Equal([DataCenter.SAVE_NAME], host.Files());
    }

    [Fact]
    public void With_both_files_and_an_older_temporary_file_the_save_file_wins_and_the_temporary_file_waits_for_the_next_save()
    {
        var saved = SampleStates.Playable(SampleStates.Small(6), 6);
        var older = SampleStates.Playable(SampleStates.Small(7), 7);
        // The stamp inside the record, one minute earlier, is what makes this file the older one.
        older.mostRecentlySavedDateAndTime = saved.mostRecentlySavedDateAndTime - TimeSpan.FromMinutes(1);
        File.WriteAllBytes(host.SavePath, StreamBuilder.Written(saved));
        File.WriteAllBytes(host.TemporaryPath, StreamBuilder.Written(older));

        var d = host.NewDataCenter();
        d.LoadLocal();
        d.LoadUpPlayerData();

        RecordAssert.Equal(saved, d.saveState);
        // Loading leaves the temporary file alone. The save that follows uses up that name and
        // turns the previous save into the backup.
        Assert.True(File.Exists(host.TemporaryPath));
        d.SaveLocal();
        Assert.Equal([DataCenter.SAVE_NAME, DataCenter.SAVE_NAME + ".bak"], host.Files());
    }

    [Fact]
    public void Each_save_keeps_the_previous_one_as_the_backup()
    {
        var first = host.DataCenterWith(SampleStates.Playable(SampleStates.Small(8), 8));
        first.SaveLocal();
        var firstBytes = File.ReadAllBytes(host.SavePath);
        first.playerGems = 4242;
        first.SaveLocal();

        // Compared byte by byte: the backup is the earlier save file as it was, not a new writing
        // of the same state.
        Assert.Equal(firstBytes, File.ReadAllBytes(host.BackupPath));
        Assert.Equal(4242, PlayerDataReader.Read(File.ReadAllBytes(host.SavePath)).playerGems);
    }

    [Fact]
    public void A_backup_that_cannot_be_written_never_fails_the_save()
    {
        var d = host.DataCenterWith(SampleStates.Playable(SampleStates.Small(16), 16));
        d.SaveLocal();
        // A folder takes the backup's name, and the file inside keeps it from being removed as an
        // empty folder, so the backup step has no way to succeed.
        Directory.CreateDirectory(host.BackupPath);
        File.WriteAllBytes(Path.Combine(host.BackupPath, "in-the-way"), [1]);

        d.playerGems = 777;
        d.SaveLocal();

        Assert.False(d.lastSaveFailed);
        Assert.Equal(777, PlayerDataReader.Read(File.ReadAllBytes(host.SavePath)).playerGems);
        // Files lists files and not folders, so the blocking folder does not appear; the single
        // name also shows that no temporary file stayed behind.
        Assert.Equal([DataCenter.SAVE_NAME], host.Files());
    }

    [Fact]
    public void A_damaged_save_file_never_replaces_the_backup()
    {
        var d = host.DataCenterWith(SampleStates.Playable(SampleStates.Small(9), 9));
        // Two saves are needed: the first finds no earlier file to back up, the second turns the
        // first into the backup.
        d.SaveLocal();
        d.SaveLocal();
        var goodBackup = File.ReadAllBytes(host.BackupPath);
        File.WriteAllBytes(host.SavePath, [1, 2, 3]);

        // This save would normally push the current file into the backup's place. With three junk
        // bytes there, doing so would destroy the last good copy.
        d.SaveLocal();

        Assert.Equal(goodBackup, File.ReadAllBytes(host.BackupPath));
    }

    [Fact]
    public void A_damaged_save_file_gives_way_to_a_readable_temporary_file_and_is_kept_aside()
    {
        var newer = SampleStates.Playable(SampleStates.Small(10), 10);
        File.WriteAllBytes(host.SavePath, [0, 1, 2]);
        File.WriteAllBytes(host.TemporaryPath, StreamBuilder.Written(newer));

        var d = host.NewDataCenter();
        d.LoadLocal();
        d.LoadUpPlayerData();

        RecordAssert.Equal(newer, d.saveState);
        // No notice is due when the temporary file stands in for the damaged save; compare the
        // next test, where falling back to the backup does raise one.
        Assert.Null(d.saveKeptAsideNotice);
        // The save's name is the beginning of the kept-aside name, so it sorts first.
        Assert.Equal([DataCenter.SAVE_NAME, Path.GetFileName(KeptAsideName(host.SavePath))], host.Files());
        Assert.Equal([0, 1, 2], File.ReadAllBytes(KeptAsideName(host.SavePath)));
    }

    [Fact]
    public void A_damaged_save_file_gives_way_to_the_backup_and_the_player_is_told()
    {
        var older = SampleStates.Playable(SampleStates.Small(11), 11);
        File.WriteAllBytes(host.BackupPath, StreamBuilder.Written(older));
        // The first 500 bytes of a good stream, as after a write that was cut short. The length is
        // checked again below to show the piece was kept unchanged.
        File.WriteAllBytes(host.SavePath, StreamBuilder.Written(older)[..500]);

        var d = host.NewDataCenter();
        d.LoadLocal();
        d.LoadUpPlayerData();

        RecordAssert.Equal(older, d.saveState);
        Assert.Equal(KeptAsideName(host.SavePath), d.saveKeptAsideNotice);
        Assert.Equal(500, new FileInfo(KeptAsideName(host.SavePath)).Length);
        // The backup's record is also written under the save's name, so the next start finds a
        // good save file.
        RecordAssert.Equal(older, PlayerDataReader.Read(File.ReadAllBytes(host.SavePath)));
    }

    [Fact]
    public void A_save_whose_lists_the_game_cannot_run_on_gives_way_to_the_backup()
    {
        var older = SampleStates.Playable(SampleStates.Small(14), 14);
        var misshapen = SampleStates.Playable(SampleStates.Small(15), 15);
        // One entry where the game expects one for each building. The stream still reads, so the
        // refusal has to come from the check on list lengths.
        misshapen.buildingHasBeenPurchased = [true];
        File.WriteAllBytes(host.BackupPath, StreamBuilder.Written(older));
        File.WriteAllBytes(host.SavePath, StreamBuilder.Written(misshapen));

        var d = host.NewDataCenter();
        d.LoadLocal();
        d.LoadUpPlayerData();

        RecordAssert.Equal(older, d.saveState);
        Assert.Equal(KeptAsideName(host.SavePath), d.saveKeptAsideNotice);
    }

    [Fact]
    public void With_no_readable_file_a_first_game_starts_the_damaged_save_is_kept_aside_and_a_cut_off_temporary_file_replaced()
    {
        File.WriteAllBytes(host.SavePath, [9, 9, 9]);
        File.WriteAllBytes(host.TemporaryPath, [8, 8]);
        // The kept-aside name is already taken, so the store must choose another, here with "-2"
        // at the end, and must not overwrite the earlier file.
        File.WriteAllBytes(KeptAsideName(host.SavePath), [7]);

        var d = host.NewDataCenter();
        d.LoadLocal();

        Assert.Equal("ZarnTutorialAnimation1", d.tutorialZarnCurrentAnimTrigger);
        Assert.Equal(KeptAsideName(host.SavePath) + "-2", d.saveKeptAsideNotice);
        Assert.Equal([9, 9, 9], File.ReadAllBytes(d.saveKeptAsideNotice!));
        // Only the damaged save is kept aside; the cut-off temporary file is not preserved under
        // such a name.
        Assert.False(File.Exists(KeptAsideName(host.TemporaryPath)));
        Assert.False(File.Exists(host.TemporaryPath));
        Assert.Equal("ZarnTutorialAnimation1", PlayerDataReader.Read(File.ReadAllBytes(host.SavePath)).tutorialZarnCurrentAnimTrigger);
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_moved_is_said_to_stay_under_its_own_name_and_is_never_saved_over()
    {
        File.WriteAllBytes(host.SavePath, [9, 9, 9]);
        // Stands in for a folder that allows no renaming. The test uses the store directly because
        // MoveFile is set on it.
        var store = new SaveFileStore(host.Folder, host.Clock) { MoveFile = (_, _) => throw new UnauthorizedAccessException("read-only") };

        var result = store.Load();

        Assert.Null(result.Record);
        Assert.Equal(host.SavePath, result.KeptAsidePath);
        Assert.False(result.MovedAside);
        // Uses the same store that failed to move the file. Saving now would overwrite the only
        // copy, so Save answers false and the three bytes stay.
        Assert.False(store.Save(StreamBuilder.Written(host.NewGameRecord())));
        Assert.Equal([9, 9, 9], File.ReadAllBytes(host.SavePath));
    }

    [Fact]
    public void A_failing_disk_is_reported_and_leaves_the_save_file_as_it_was()
    {
        var d = host.DataCenterWith(SampleStates.Playable(SampleStates.Small(12), 12));
        d.SaveLocal();
        var before = File.ReadAllBytes(host.SavePath);
        // A folder under the temporary name makes writing that file fail, before the save file has
        // been touched.
        Directory.CreateDirectory(host.TemporaryPath);

        d.playerGems = 1;
        d.SaveLocal();

        Assert.True(d.lastSaveFailed);
        Assert.Equal(before, File.ReadAllBytes(host.SavePath));

        Directory.Delete(host.TemporaryPath);
        // Once the obstacle is gone the same DataCenter saves again, clears its failure flag and
        // writes the change that was lost before.
        d.SaveLocal();
        Assert.False(d.lastSaveFailed);
        Assert.Equal(1, PlayerDataReader.Read(File.ReadAllBytes(host.SavePath)).playerGems);
    }

    [Fact]
    public void Serialized_state_is_the_record_as_it_stands_and_reads_back_with_a_padded_tail()
    {
        var d = host.DataCenterWith(SampleStates.Playable(SampleStates.Small(13), 13));
        d.LoadUpPlayerData();
        // Changes the live field after the record was gathered. SerializeState writes saveState
        // and does not gather again, so -5 must not turn up in the bytes.
        d.playerGems = -5;

        var bytes = d.SerializeState();

        // Zero bytes after the end of the record are ignored, while a stream that is one byte
        // short is refused.
        var read = d.DeserializeState([.. bytes, .. new byte[1024]]);
        RecordAssert.Equal(d.saveState, read);
        Assert.NotEqual(-5, read.playerGems);
        Assert.Throws<SaveFormatException>(() => d.DeserializeState(bytes[..^1]));
    }
}
