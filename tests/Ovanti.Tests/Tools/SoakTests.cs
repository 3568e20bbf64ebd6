using Ovanti.Tools;

namespace Ovanti.Tests.Tools;

/// <summary>
/// Two simulated days of restless play on one folder, which must move forward: earnings within ten
/// minutes of play, stores bought, never more earned than the street could. A month: Ovanti.Tools soak.
/// Its memory check reads the whole process's heap, so it runs with no other test beside it.
/// </summary>
[Collection(MeasuresWholeProcessCollection.Name)]
public sealed class SoakTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each seed, so the GUID keeps the runs in separate folders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-soak-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(14)]
    [InlineData(1)]
    public void Two_days_of_taps_drags_focus_changes_restarts_and_clock_jumps_leave_the_game_whole_and_moving_forward(int seed)
    {
        var report = new Soak(seed, folder).Run(hours: 48);

        Assert.True(report.problems.Count == 0, string.Join("\n", report.problems));
        Assert.True(report.simulated >= TimeSpan.FromHours(48));
        Assert.True(report.restarts >= 3, report.Summary());
        Assert.True(report.taps > 100 && report.drags > 10 && report.focusChanges > 0, report.Summary());
        Assert.InRange(report.largestPool, 1, Soak.PoolBound);
        Assert.True(report.storesOwned >= 6 && report.lifeTimeEarningsTier >= 2, report.Summary());
    }
}
