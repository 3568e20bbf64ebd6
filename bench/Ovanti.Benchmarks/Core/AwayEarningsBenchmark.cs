using BenchmarkDotNet.Attributes;
using Ovanti.Bonuses.Radio;
using Ovanti.Platform;
using Ovanti.Progression.Away;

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
    private BenchStreet street = null!;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < stores.Length; i++)
            stores[i] = new AwayStore(true, true, 0.5f + i * 97, 0.25f, 100 + i, i);
        clock = new ManualClock(new DateTime(2026, 1, 1));
        street = BenchStreet.Managed(clock);
        host = street.host;
        var state = host.DataCenter;
        host.Step(60);
        awards = [.. state.awardAmounts];
        awardTiers = [.. state.awardAmountTiers];
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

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
