using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Tools;
using Ovanti.Ui;

namespace Ovanti.Tests.Persistence;

/// <summary>
/// A start that throws on a saved street gives that save up as unreadable and goes on from the
/// backup; a fault once the start is over, or on a first start, is the game's own and is not hidden.
/// </summary>
public sealed class StartUpGuardTests
{
    /// <summary>Throws from its first update: what a save the check wrongly let through would do.</summary>
    private sealed class Fault : Behaviour
    {
        public bool thrown;

        protected internal override void Update()
        {
            if (thrown)
                return;
            thrown = true;
            throw new IndexOutOfRangeException("a fault while the street starts");
        }
    }

    private static void SixStoresWithEightInTheBackup(string folder, IClock clock)
    {
        var backup = Path.Combine(folder, "backup");
        StreetFixtures.Write("ledger", backup, clock);
        StreetFixtures.Write("unlocked", folder, clock);
        File.Move(Path.Combine(backup, DataCenter.SAVE_NAME), Path.Combine(folder, DataCenter.SAVE_NAME + SaveFileStore.BackupSuffix));
        Directory.Delete(backup);
    }

    [Fact]
    public void A_start_that_throws_keeps_the_save_aside_and_goes_on_from_the_backup_saying_so()
    {
        using var host = new HeadlessHost(prepareDataDirectory: SixStoresWithEightInTheBackup);
        Assert.Equal(6, host.State.numberOfStoresCurrentlyOwned);
        host.Engine.CreateObject("fault").AddComponent<Fault>();

        host.StepUntilStreetReady();

        Assert.StartsWith("IndexOutOfRangeException", host.Host.StartUpFailure);
        Assert.Equal(8, host.State.numberOfStoresCurrentlyOwned);
        Assert.Equal(SaveSource.Backup, host.State.loadedFrom);
        var kept = Assert.Single(Directory.GetFiles(host.DataDirectory, DataCenter.SAVE_NAME + SaveFileStore.CorruptSuffix + "*"));
        Assert.Equal(6, PlayerDataReader.Read(File.ReadAllBytes(kept)).numberOfStoresCurrentlyOwned);
        var notice = host.Engine.Behaviours.OfType<SaveNotice>().Single();
        Assert.True(notice.notice!.ActiveInHierarchy);
        Assert.Contains(Path.GetFileName(kept), notice.noticeText!.text);
    }

    [Fact]
    public void A_fault_after_the_start_or_on_a_first_start_is_not_hidden()
    {
        using (var host = new HeadlessHost(prepareDataDirectory: SixStoresWithEightInTheBackup))
        {
            host.StepSeconds((float)StartUpGuard.WatchSeconds + 1);
            host.Engine.CreateObject("fault").AddComponent<Fault>();
            Assert.Throws<IndexOutOfRangeException>(() => host.Step());
        }
        using var first = new HeadlessHost(firstStart: true);
        first.Engine.CreateObject("fault").AddComponent<Fault>();
        Assert.Throws<IndexOutOfRangeException>(() => first.Step());
        Assert.Empty(Directory.GetFiles(first.DataDirectory, "*" + SaveFileStore.CorruptSuffix + "*"));
    }
}
