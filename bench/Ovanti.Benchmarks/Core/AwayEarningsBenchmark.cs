/*
 * Rule times the earnings calculation alone on hand-made stores, while ReturnToTheStreet times the
 * same absence through a real GameHost. Setup builds both, and keeps a copy of the street's awards
 * so that each return can start from the same state. Cleanup deletes the host's temporary data
 * folder.
 */
using BenchmarkDotNet.Attributes;
using Ovanti.Bonuses.Radio;
using Ovanti.Core.Away;
using Ovanti.Platform;

namespace Ovanti.Benchmarks.Core;

/// <summary>
/// The earnings of one absence, from ten seconds to ten years: the rule alone (eleven managed stores,
/// the air time running out part-way, three phases), and the whole return on a running street
/// (bars set, the multiplier lowered, the cash credited and its counter rewritten).
/// </summary>
[MemoryDiagnoser]
public class AwayEarningsBenchmark
{
    [Params(10d, 3600d, 315_576_000d)]
    public double awaySeconds;

    private readonly AwayStore[] stores = new AwayStore[11];
    private readonly AwayStoreOutcome[] outcomes = new AwayStoreOutcome[11];

    private float[] awards = [];
    private int[] awardTiers = [];

    private GameHost host = null!;
    private ManualClock clock = null!;
    private string dataDirectory = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The stores differ in their third value, from 0.5 for the first to 970.5 for the
        // eleventh, so they are not eleven copies of one case.
        for (int i = 0; i < stores.Length; i++)
            stores[i] = new AwayStore(true, true, 0.5f + i * 97, 0.25f, 100 + i, i);
        dataDirectory = Path.Combine(Path.GetTempPath(), "ovanti-bench-" + Guid.NewGuid().ToString("N"));
        clock = new ManualClock(new DateTime(2026, 1, 1));
        host = new GameHost(new GameHostOptions(clock, 1, dataDirectory));
        host.Step(1);
        var state = host.DataCenter;
        for (int s = 0; s < state.buildingHasBeenPurchased.Length; s++)
        {
            state.buildingHasBeenPurchased[s] = true;
            state.hasAutoCollect[s] = true;
        }
        host.Game.SetupGameWorldFromLoad();
        host.Step(60);
        // The spreads make new arrays, so these copies keep the settled street's values when a
        // return changes the state's own arrays.
        awards = [.. state.awardAmounts];
        awardTiers = [.. state.awardAmountTiers];
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDirectory, recursive: true);

    [Benchmark]
    public float Rule()
    {
        // Seven hours are 25,200 seconds, so of the three absences only the ten-year one outlasts
        // the air time.
        var phases = AdPhase.Of(AirTimePhases.Split(TimeSpan.FromHours(7), TimeSpan.FromSeconds(awaySeconds)));
        return AwayEarnings.Earn(phases, 3, stores, outcomes).value;
    }

    [Benchmark]
    public float ReturnToTheStreet()
    {
        var state = host.DataCenter;
        // Everything set here is put back before each return, since the last one changed it;
        // copying into the existing arrays allocates nothing.
        awards.CopyTo(state.awardAmounts, 0);
        awardTiers.CopyTo(state.awardAmountTiers, 0);
        state.totalAdMultiplier = 3;
        state.totalAdMultiplierTimespanEarned = TimeSpan.FromHours(7);
        state.dateAndTimeAdMultiplierTimerChecked = clock.Now;
        // The absence comes from moving the saved time back, not the clock forward.
        state.mostRecentlySavedDateAndTime = clock.Now - TimeSpan.FromSeconds(awaySeconds);
        host.Game.CheckMoneyEarnedWhileAwayAndSetBuildingBars();
        return host.Game.moneyEarnedWhileAway;
    }
}
