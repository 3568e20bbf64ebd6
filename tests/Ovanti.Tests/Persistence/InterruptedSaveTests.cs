using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Persistence;

/// <summary>
/// A save killed at each step of replacing the save file leaves the folder as that step left it; the
/// next start loads the newest save that is whole (the one being written once its temporary file is
/// complete), finishes the replace, and loses and keeps aside nothing.
/// </summary>
public sealed class InterruptedSaveTests : IDisposable
{
    private readonly SaveTestHost host = new();

    public void Dispose() => host.Dispose();

    private static byte[] Half(byte[] bytes) => bytes[..(bytes.Length / 2)];

    /// <summary>The steps of a save of "new" over a folder holding the save "old" and the backup "older".</summary>
    public static TheoryData<string, string> Steps => new()
    {
        { "not begun", "old" },
        { "temporary file made, nothing written", "old" },
        { "temporary file half written", "old" },
        { "temporary file whole", "new" },
        { "backup's twin half written", "new" },
        { "backup's twin whole", "new" },
        { "backup replaced", "new" },
        { "save file replaced", "new" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_kill_at_each_step_of_the_replace_loads_the_newest_whole_save(string step, string expected)
    {
        var records = new Dictionary<string, byte[]>
        {
            ["older"] = Saved(gems: 100, minutes: 0),
            ["old"] = Saved(gems: 200, minutes: 1),
            ["new"] = Saved(gems: 300, minutes: 2),
        };
        var backupTwin = AtomicFile.TemporaryPath(host.BackupPath);
        bool replaced = step == "save file replaced";
        File.WriteAllBytes(host.SavePath, records[replaced ? "new" : "old"]);
        File.WriteAllBytes(host.BackupPath, records[step is "backup replaced" or "save file replaced" ? "old" : "older"]);
        switch (step)
        {
            case "temporary file made, nothing written": File.WriteAllBytes(host.TemporaryPath, []); break;
            case "temporary file half written": File.WriteAllBytes(host.TemporaryPath, Half(records["new"])); break;
            case "not begun" or "save file replaced": break;
            default: File.WriteAllBytes(host.TemporaryPath, records["new"]); break;
        }
        if (step == "backup's twin half written")
            File.WriteAllBytes(backupTwin, Half(records["old"]));
        if (step == "backup's twin whole")
            File.WriteAllBytes(backupTwin, records["old"]);

        var d = host.NewDataCenter();
        d.LoadLocal();

        Assert.Equal(Gems(records[expected]), d.playerGems);
        Assert.Null(d.saveKeptAsideNotice);
        Assert.DoesNotContain(host.Files(), f => f.Contains(SaveFileStore.CorruptSuffix, StringComparison.Ordinal));
        Assert.Equal(records[expected], File.ReadAllBytes(host.SavePath));
        if (expected == "new")
            Assert.Equal(Gems(records["old"]), Gems(File.ReadAllBytes(host.BackupPath)));
        d.playerGems = 400;
        d.SaveLocal();
        Assert.Equal([DataCenter.SAVE_NAME, DataCenter.SAVE_NAME + SaveFileStore.BackupSuffix], host.Files());
        Assert.Equal(Gems(records[expected]), Gems(File.ReadAllBytes(host.BackupPath)));
    }

    private byte[] Saved(int gems, int minutes)
    {
        var record = host.NewGameRecord();
        record.playerGems = gems;
        record.mostRecentlySavedDateAndTime = host.Clock.Now + TimeSpan.FromMinutes(minutes);
        return StreamBuilder.Written(record);
    }

    private static int Gems(byte[] save) => PlayerDataReader.Read(save).playerGems;
}
