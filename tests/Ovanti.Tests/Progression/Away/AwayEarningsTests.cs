/*
 * Checks the money AwayEarnings works out for a time away, on plain store values and without a
 * running game. Earn splits the time into air-time phases and passes them on with the stores; it
 * gets back one sum as a value and a tier, plus one outcome per store. Each tier is a factor of a
 * thousand, so values are compared within a tolerance and tiers exactly.
 */
using Ovanti.Bonuses.Radio;
using Ovanti.Progression.Away;

namespace Ovanti.Tests.Progression.Away;

public sealed class AwayEarningsTests
{
    private static readonly TimeSpan TenYears = TimeSpan.FromDays(3652);

    private static AwayStore Managed(float fillTime, float award = 10, int tier = 0, float fill = 0) => new(true, true, fillTime, fill, award, tier);

    /// <summary>
    /// A fill above 0 means a bar that was already running when the player left; at 0 the store is
    /// idle and earns nothing.
    /// </summary>
    private static AwayStore Tapped(float fillTime, float fill, float award = 10) => new(true, false, fillTime, fill, award, 0);

    private static (float value, int tier, AwayStoreOutcome[] outcomes) Earn(TimeSpan away, TimeSpan airTime, int level, params AwayStore[] stores)
    {
        // Outcomes match the stores by index, so the array needs one place for each store.
        var outcomes = new AwayStoreOutcome[stores.Length];
        var (value, tier) = AwayEarnings.Earn(AdPhase.Of(AirTimePhases.Split(airTime, away)), level, stores, outcomes);
        return (value, tier, outcomes);
    }

    /// <summary>
    /// The store's award already contains the multiplier of Level: an award of 20 at level 2 pays
    /// 10 a fill once the air time is over.
    /// </summary>
    public sealed record Case(string Name, double AwaySeconds, AwayStore Store, float Earned, int Tier, float Fill, AwayBar Bar, double AirHours = 0, int Level = 1)
    {
        /// <summary>
        /// Shows the case by its name in the test list instead of by all its values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// With 10 s fills, 26 s on top of half a bar make 3.1 fills: three are paid and 0.1 stays. A
    /// tapped bar at 0.6 reaches 1.1 after 5 s, pays once and drops the rest. One that reaches
    /// exactly 1 is not paid yet and stays full. Twice float.MaxValue is about 6.80564e38, which is
    /// 680.564 at tier 12.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("away exactly one fill time", 3, Managed(3), 10, 0, 0, AwayBar.Managed),
        new("a fill and a half carries the half", 26, Managed(10, fill: 0.5f), 30, 0, 0.1f, AwayBar.Managed),
        new("zero seconds", 0, Managed(3, fill: 0.25f), 0, 0, 0.25f, AwayBar.Managed),
        new("a manager hired for a lot not built", 1000, new AwayStore(false, true, 3, 0, 10, 0), 0, 0, 0, AwayBar.Untouched),
        new("an idle store without a manager", 1000, Tapped(3, 0), 0, 0, 0, AwayBar.Untouched),
        new("a tapped bar moves on", 3, Tapped(10, 0.6f), 0, 0, 0.9f, AwayBar.StillRunning),
        new("a tapped bar completes once and stops", 5, Tapped(10, 0.6f), 10, 0, 0, AwayBar.Completed),
        new("a tapped bar ten years later still pays once", TenYears.TotalSeconds, Tapped(10, 0.6f), 10, 0, 0, AwayBar.Completed),
        new("a tapped bar with its remaining time exactly gone waits to pay", 5, Tapped(10, 0.5f), 0, 0, 1, AwayBar.StillRunning),
        // 1.5 h fills, 2 h of air at ×2, away 3 h: one fill inside the air time (20 carries ×2), the second after it (10).
        new("a fill that ends after the air time is paid at the level after it", 3 * 3600, Managed(5400, award: 20), 30, 0, 0, AwayBar.Managed, AirHours: 2, Level: 2),
        new("a bar that completes after the air time is paid without the multiplier", 5 * 3600, Tapped(10800, 0.1f, award: 20), 10, 0, 0, AwayBar.Completed, AirHours: 2, Level: 2),
        new("a bar that completes inside the air time keeps the multiplier", 3600, Tapped(10800, 0.9f, award: 20), 20, 0, 0, AwayBar.Completed, AirHours: 2, Level: 2),
        // half-second fills for ten years: 631,065,600 fills of $999 K
        new("ten years away", TenYears.TotalSeconds, Managed(0.5f, award: 999, tier: 1), 630.4345f, 4, 0, AwayBar.Managed),
        new("a store paying past the float range", 2, Managed(1, award: float.MaxValue), 680.564f, 12, 0, AwayBar.Managed),
        new("awards of a high tier", TenYears.TotalSeconds, Managed(1, award: 999, tier: 200), 315.2173f, 203, 0, AwayBar.Managed),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Earnings_of_one_store(Case c)
    {
        var (value, tier, outcomes) = Earn(TimeSpan.FromSeconds(c.AwaySeconds), TimeSpan.FromHours(c.AirHours), c.Level, c.Store);
        Assert.True(float.IsFinite(value));
        // The tolerance grows with the expected value, with a floor of 1e-6 for the cases that
        // earn nothing.
        Assert.Equal(c.Earned, value, Math.Max(c.Earned * 1e-5f, 1e-6f));
        Assert.Equal(c.Tier, tier);
        Assert.Equal(c.Fill, outcomes[0].FillAmount, 1e-5f);
        Assert.Equal(c.Bar, outcomes[0].Bar);
    }

    [Fact]
    public void The_street_sums_its_stores_across_tiers_and_the_phases_of_the_air_time()
    {
        // level 3 with 8 h of air: 2 h at ×3, 6 h at ×2, then 2 h at ×1; awards carry ×3.
        var (value, tier, outcomes) = Earn(TimeSpan.FromHours(10), TimeSpan.FromHours(8), 3,
            Managed(3600, award: 3, tier: 2),
            Managed(1800, award: 300, tier: 1),
            Tapped(60, 0.5f, award: 3),
            new AwayStore(false, true, 1, 0, 999, 9));
        // store 0: 2 fills of 3 M + 6 of 2 M + 2 of 1 M = 20 M
        // store 1: 4 fills of 300 K + 12 of 200 K + 4 of 100 K = 4 M; store 2: once, $3
        Assert.Equal(24f, value, 1e-3f);
        // The unbuilt store has by far the highest tier and must not lift that of the sum. The $3
        // of the tapped store is 0.000003 at tier 2, well within the tolerance above.
        Assert.Equal(2, tier);
        Assert.Equal([AwayBar.Managed, AwayBar.Managed, AwayBar.Completed, AwayBar.Untouched], outcomes.Select(o => o.Bar));
    }

    /// <summary>
    /// 150 × 7 = 1050 passes a thousand and becomes 1.05 one tier up, while 0.5 × 5 = 2.5 stays at
    /// tier 0.
    /// </summary>
    [Theory]
    [InlineData(150f, 2, 7, 1.05f, 3)]
    [InlineData(999f, 5, 4, 3.996f, 6)]
    [InlineData(0.5f, 0, 5, 2.5f, 0)]
    public void The_offers_multiply_at_the_same_tier_and_only_ever_move_up(float value, int tier, int factor, float expected, int expectedTier)
    {
        var (v, t) = AwayEarnings.Times(value, tier, factor);
        Assert.Equal(expected, v, 1e-4f);
        Assert.Equal(expectedTier, t);
    }
}
