using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform.Services;
using Ovanti.Tools;

namespace Ovanti.Tests.Persistence;

/// <summary>
/// A symbolic link under any name the game writes in the data folder, pointing at a file outside
/// it: the game plays, saves, copies the save to the cloud slot and reports its scores, and the
/// file outside is never written, emptied or touched. A link under a file's own name is replaced by
/// the game's file; one under a temporary name is left alone, and that one write does not happen.
/// </summary>
public sealed class LinkSafetyTests : IDisposable
{
    private static readonly byte[] DecoyBytes = "the player's own file, not the game's"u8.ToArray();

    private readonly string decoys = Path.Combine(Path.GetTempPath(), "ovanti-decoys-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(decoys))
            Directory.Delete(decoys, recursive: true);
    }

    private static string Slot => SlotFileName.TryGet(DataCenter.SAVE_NAME, out var file) ? file : throw new InvalidOperationException();

    public static TheoryData<string> Names => new()
    {
        DataCenter.SAVE_NAME,
        DataCenter.SAVE_NAME2,
        DataCenter.SAVE_NAME + SaveFileStore.BackupSuffix,
        AtomicFile.TemporaryPath(DataCenter.SAVE_NAME + SaveFileStore.BackupSuffix),
        Path.Combine(LocalGameServices.CloudFolderName, Slot),
        Path.Combine(LocalGameServices.CloudFolderName, AtomicFile.TemporaryPath(Slot)),
        Path.Combine(LocalGameServices.CloudFolderName, LocalGameServices.LeaderboardFileName),
        Path.Combine(LocalGameServices.CloudFolderName, AtomicFile.TemporaryPath(LocalGameServices.LeaderboardFileName)),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_link_under_a_name_the_game_writes_leaves_the_file_it_points_at_untouched(string name)
    {
        Directory.CreateDirectory(decoys);
        var decoy = Path.Combine(decoys, "decoy");
        File.WriteAllBytes(decoy, DecoyBytes);
        var stamp = File.GetLastWriteTimeUtc(decoy);
        using var host = new HeadlessHost(startAtLoadingScene: true, prepareDataDirectory: (folder, clock) =>
        {
            StreetFixtures.Write("ledger", folder, clock);
            File.Copy(Path.Combine(folder, DataCenter.SAVE_NAME), Path.Combine(folder, DataCenter.SAVE_NAME + SaveFileStore.BackupSuffix));
            var at = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(at)!);
            File.Delete(at);
            File.CreateSymbolicLink(at, decoy);
        });

        host.StepUntilStreetReady();
        host.TapStore(0);
        host.StepSeconds(2);
        host.LeaveFor(TimeSpan.FromMinutes(5));
        host.StepSeconds(2);
        host.Host.GameServices.ReportScore(12345, ReleaseSettings.leaderboard_number_of_raises_given, _ => { });
        host.Step(3);
        host.Host.Quit();

        Assert.Equal(DecoyBytes, File.ReadAllBytes(decoy));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(decoy));
        Assert.Null(SaveCheck.Problem(PlayerDataReader.Read(File.ReadAllBytes(Path.Combine(host.DataDirectory, DataCenter.SAVE_NAME)))));
        foreach (var written in new[] { DataCenter.SAVE_NAME, Path.Combine(LocalGameServices.CloudFolderName, Slot), Path.Combine(LocalGameServices.CloudFolderName, LocalGameServices.LeaderboardFileName) })
        {
            if (name == AtomicFile.TemporaryPath(written))
                continue;
            var file = new FileInfo(Path.Combine(host.DataDirectory, written));
            Assert.True(file.Exists && file.LinkTarget is null && file.Length > 0, $"{written} is not a plain file the game wrote");
        }
    }
}
